namespace PetDash.Engine.Tests.Tweens;
/// <summary>A plain value to tween in tests.</summary>
internal sealed class Box
{
    public float V;
}
