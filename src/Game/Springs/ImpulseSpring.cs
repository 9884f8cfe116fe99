namespace PetDash.Game.Springs;

using PetDash.Engine.Scene;

/// <summary>A self-contained spring that a script kicks with <see cref="AddForce"/>; each frame its value is applied to the object.</summary>
public abstract class ImpulseSpring : Component
{
    public float frequency = 5f;
    public float damping = 0.5f;
    public float targetPos = 1f;
    public float hitForce = 10f;
    public tDampedSpringMotionParams td = new();
    public float pos;
    public float vel;

    /// <summary>An impulse on the velocity.</summary>
    public void AddForce() => vel += hitForce;

    protected abstract void Apply(float value);

    protected override void OnFrame()
    {
        SpringUtils.CalcDampedSpringMotionParams(td, World.Time.DeltaTime, frequency, damping);
        SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, targetPos, td);
        Apply(pos);
    }
}
