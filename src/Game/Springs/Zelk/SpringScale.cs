namespace Zelk;
/// <summary>Drives the object's local scale between <see cref="GenericSpring{T}.minPos"/> and <see cref="GenericSpring{T}.maxPos"/>, unclamped.</summary>
public sealed class SpringScale : GenericSpring<System.Numerics.Vector3>
{
    public override void OnValueChangeApply(float t) => Transform.LocalScale = minPos + (maxPos - minPos) * t;
}
