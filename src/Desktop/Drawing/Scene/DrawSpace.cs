using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Maths;

/// <summary>
/// The world is left-handed (+X right, +Z forward) and OpenGL right-handed, so everything is drawn mirrored in X:
/// +X then shows on the right. Meshes wind clockwise in the world, which the mirror turns into OpenGL's front faces.
/// </summary>
public static class DrawSpace
{
    /// <summary>World point or direction to drawing space.</summary>
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static readonly Matrix4x4 mirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>A world matrix (System.Numerics, row vectors) as the model matrix raylib takes.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world) => Matrix4x4.Transpose(DrawingMatrix(world));

    /// <summary>A world matrix followed by the mirror, still in row vectors: points it transforms land in drawing space.</summary>
    public static Matrix4x4 DrawingMatrix(in Matrix4x4 world) => world * mirrorX;

    public static Color ToColor(Colour c) => new(
        (byte)(Mathx.Clamp01(c.R) * 255f + 0.5f), (byte)(Mathx.Clamp01(c.G) * 255f + 0.5f),
        (byte)(Mathx.Clamp01(c.B) * 255f + 0.5f), (byte)(Mathx.Clamp01(c.A) * 255f + 0.5f));

    public static Vector4 ToVector(Colour c) => new(c.R, c.G, c.B, c.A);
}
