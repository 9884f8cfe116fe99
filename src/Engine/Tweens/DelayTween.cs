namespace PetDash.Engine.Tweens;
/// <summary>A tween with no value: a delayed call, or a pause inside a timeline.</summary>
internal sealed class DelayTween : Tween
{
    private protected override void Apply(float progress, int increments)
    {
    }
}
