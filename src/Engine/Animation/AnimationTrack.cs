using System.Numerics;

namespace PetDash.Engine.Animation;
/// <summary>
/// The motion of one part in a clip, relative to the part's rest pose: a position offset, an Euler rotation
/// offset in degrees (so spins past 360 stay spins) and a scale factor. Missing channels leave the rest pose.
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string part, AnimationKey[]? position, AnimationKey[]? rotation, AnimationKey[]? scale, KeyCurve curve)
    {
        Part = part;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Curve = curve;
    }

    public string Part { get; }
    public AnimationKey[]? Position { get; }
    public AnimationKey[]? Rotation { get; }
    public AnimationKey[]? Scale { get; }
    public KeyCurve Curve { get; }

    /// <summary>The channel's value at <paramref name="time"/>, held flat before the first and after the last key.</summary>
    public static Vector3 Sample(AnimationKey[] keys, float time, KeyCurve curve)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1f : (time - a.Time) / span;
            if (curve == KeyCurve.Smooth) t = t * t * (3f - 2f * t);
            return Vector3.Lerp(a.Value, b.Value, t);
        }
        return keys[^1].Value;
    }
}
