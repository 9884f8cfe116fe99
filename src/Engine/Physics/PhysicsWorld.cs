namespace PetDash.Engine;

/// <summary>Trigger volumes, simple bodies and ray casts, stepped at the physics rate.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
    }

    internal void OnComponentEnabled(Component c) => _ = c;
    internal void OnComponentDisabled(Component c) => _ = c;
    internal void OnComponentDestroyed(Component c) => _ = c;
}
