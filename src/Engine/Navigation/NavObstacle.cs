using System.Numerics;

namespace PetDash.Engine.Navigation;

using PetDash.Engine.Scene;

/// <summary>Closes the ground under it while shown (a gate not yet built). Moving it takes effect at once.</summary>
public sealed class NavObstacle : Component
{
    public Vector3 Size = new(2, 0, 2);
    private NavigationSurface? surface;
    private Vector3 stampedAt;
    private bool stamped;

    protected override void OnEnable()
    {
        surface = World.FindComponent<NavigationSurface>();
        Stamp(1);
    }

    protected override void OnDisable() => Stamp(-1);

    protected override void OnAfterFrame()
    {
        if (stamped && Transform.Position != stampedAt)
        {
            Stamp(-1);
            Stamp(1);
        }
    }

    /// <summary>Called by the surface after a bake, which clears every obstacle.</summary>
    internal void Restamp(NavigationSurface owner)
    {
        surface = owner;
        stamped = false;
        if (!IsActiveAndEnabled) return;
        Stamp(1);
    }

    private void Stamp(int delta)
    {
        if (surface == null || (delta < 0 && !stamped)) return;
        var at = delta > 0 ? Transform.Position : stampedAt;
        surface.Grid.StampBlock(at, Size * 0.5f, delta);
        stamped = delta > 0;
        stampedAt = at;
    }
}
