using System.Numerics;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Scene;

/// <summary>Jumps of a transform to a point: a straight move with <c>jumps</c> hops of <c>height</c> on Y.</summary>
public static class JumpTweens
{
    public static Tween JumpTo(this Transform t, Vector3 end, float height, int jumps, float duration) => Jump(t, false, end, height, jumps, duration);

    /// <summary>In the parent's space; a jump from zero to zero is a hop on the spot.</summary>
    public static Tween JumpLocalTo(this Transform t, Vector3 end, float height, int jumps, float duration) => Jump(t, true, end, height, jumps, duration);

    private static Tween Jump(Transform t, bool local, Vector3 end, float height, int jumps, float duration)
    {
        var tween = TweenEngine.Of(t.SceneObject).Rent<JumpTween>(duration);
        tween.Setup(t, local, end, height, jumps);
        return tween.SetTarget(t);
    }
}
