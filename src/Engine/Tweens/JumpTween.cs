using System.Numerics;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Scene;

/// <summary>
/// Moves a transform to a point in a number of hops: X, Y and Z follow the eased progress in a straight
/// line while each hop adds a parabola on Y that peaks at the height halfway through it (rising
/// decelerating, falling accelerating).
/// </summary>
internal sealed class JumpTween : Tween
{
    private Transform transform = null!;
    private bool local;
    private Vector3 from, endSetting, change;
    private float height;
    private int jumps;

    internal void Setup(Transform t, bool inLocalSpace, Vector3 end, float jumpHeight, int jumpCount)
    {
        transform = t;
        local = inLocalSpace;
        endSetting = end;
        height = jumpHeight;
        jumps = Math.Max(1, jumpCount);
    }

    private protected override void Begin()
    {
        from = local ? transform.LocalPosition : transform.Position;
        change = (IsRelative ? from + endSetting : endSetting) - from;
    }

    private protected override void Apply(float progress, int increments)
    {
        var hop = progress * jumps;
        var s = hop - MathF.Floor(hop);
        var p = from + change * (increments + progress) + new Vector3(0, height * 4f * s * (1f - s), 0);
        if (progress == 1f && increments == 0) p = from + change;
        if (local) transform.LocalPosition = p;
        else transform.Position = p;
    }

    internal override void Reset()
    {
        base.Reset();
        transform = null!;
    }
}
