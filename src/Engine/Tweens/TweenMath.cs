using System.Numerics;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Maths;

/// <summary>The arithmetic a value tween needs: a change between two values, and a start plus a scaled change.</summary>
internal interface ITweenMath<T>
{
    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Change(T from, T to);

    /// <summary><paramref name="from"/> moved by <paramref name="k"/> times <paramref name="change"/>.</summary>
    static abstract T Add(T from, T change, float k);
}

internal struct FloatMath : ITweenMath<float>
{
    public static float Change(float from, float to) => to - from;
    public static float Add(float from, float change, float k) => from + change * k;
}

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public static Vector2 Add(Vector2 from, Vector2 change, float k) => from + change * k;
}

internal struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public static Vector3 Add(Vector3 from, Vector3 change, float k) => from + change * k;
}

internal struct ColourMath : ITweenMath<Colour>
{
    public static Colour Change(Colour from, Colour to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
    public static Colour Add(Colour from, Colour change, float k) => from + change * k;
}

/// <summary>Rotations take the short way: the change is the smallest turn between the two, scaled by angle.</summary>
internal struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Change(Quaternion from, Quaternion to)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        return d.W < 0 ? Quaternion.Negate(d) : d;
    }

    public static Quaternion Add(Quaternion from, Quaternion change, float k)
    {
        var sinHalf = MathF.Sqrt(change.X * change.X + change.Y * change.Y + change.Z * change.Z);
        if (sinHalf < 1e-7f) return from;
        var angle = 2f * MathF.Atan2(sinHalf, change.W) * k;
        var axis = new Vector3(change.X, change.Y, change.Z) / sinHalf;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle) * from);
    }
}
