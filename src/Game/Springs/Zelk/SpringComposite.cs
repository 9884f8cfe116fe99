namespace Zelk;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// One spring whose value chases <see cref="targetPos"/>; each frame its normalised value drives every entry of
/// <see cref="springs"/>, in order.
/// </summary>
public sealed class SpringComposite : Component
{
    public ISpring[] springs = Array.Empty<ISpring>();
    public tDampedSpringMotionParams td = new();
    public float frequency = 5f;
    public float damping = 0.5f;
    public float minPos;
    public float maxPos = 1f;
    public float targetPos;
    public float hitPos;
    public float pos;
    public float vel;

    /// <summary>Sets the rest point, limited to 0..1.</summary>
    public void SetTarget(float target) => targetPos = Mathx.Clamp01(target);

    public void AddForce() => vel += hitPos;

    protected override void OnFrame()
    {
        SpringUtils.CalcDampedSpringMotionParams(td, World.Time.DeltaTime, frequency, damping);
        SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, targetPos, td);
        var t = (pos - minPos) / (maxPos - minPos);
        foreach (var spring in springs) spring.OnValueChangeApply(t);
    }
}
