using System.Numerics;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Scene;

/// <summary>
/// Shakes and punches of a transform's local position, rotation and scale. They start and end where the
/// transform was when they began and run linearly unless eased otherwise (see <see cref="ShakeTween"/>).
/// </summary>
public static class ShakeTweens
{
    /// <param name="strength">Largest offset per axis, in metres.</param>
    /// <param name="vibrato">Number of stops over the whole shake.</param>
    /// <param name="randomness">0..180 degrees of freedom from a straight back-and-forth.</param>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, ShakeTween.Channel.Position, duration, strength, vibrato, randomness, fadeOut);

    /// <param name="strength">Largest turn per axis, in degrees.</param>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, ShakeTween.Channel.Rotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Swings the scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, each swing <paramref name="elasticity"/> of the last.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Rent(t, duration);
        tween.SetupPunch(t, ShakeTween.Channel.Scale, punch, vibrato, elasticity);
        return tween.SetTarget(t);
    }

    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Rent(t, duration);
        tween.SetupPunch(t, ShakeTween.Channel.Position, punch, vibrato, elasticity);
        return tween.SetTarget(t);
    }

    private static Tween Shake(Transform t, ShakeTween.Channel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var tween = Rent(t, duration);
        tween.SetupShake(t, channel, strength, vibrato, randomness, fadeOut);
        return tween.SetTarget(t);
    }

    private static ShakeTween Rent(Transform t, float duration)
    {
        var tween = TweenEngine.Of(t.SceneObject).Rent<ShakeTween>(duration);
        tween.SetEase(Ease.Linear);
        return tween;
    }
}
