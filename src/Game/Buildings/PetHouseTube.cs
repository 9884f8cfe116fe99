using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The pet house's progress bar: a tube along a path, built only up to <see cref="clipTo"/> (0..1). The mesh keeps
/// a fixed number of rings and rewrites them in place, so growing it every frame allocates nothing. The path lies in
/// one plane; rings stand across it around <see cref="Side"/> (its normal, in this object's space), which stays
/// steady where the path runs straight up. Like every code-built mesh it is written in world space.
/// </summary>
public sealed class PetHouseTube : Component
{
    private const int Rings = 40;
    private const int Sides = 10;

    public SplinePath? Spline;
    public float Radius = 0.14f;

    /// <summary>The normal of the path's plane, in this object's space.</summary>
    public Vector3 Side = Vector3.UnitZ;
    public double clipTo;

    public Mesh Mesh { get; } = new();

    protected override void OnCreate()
    {
        var r = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        r.Mesh = Mesh;
        Mesh.Positions = new Vector3[Rings * (Sides + 1)];
        Mesh.Normals = new Vector3[Mesh.Positions.Length];
        Mesh.Colours = new Colour32[Mesh.Positions.Length];
        Array.Fill(Mesh.Colours, Colour.White);
        Mesh.Indices = new int[(Rings - 1) * Sides * 6];
        var n = 0;
        for (var ring = 0; ring < Rings - 1; ring++)
            for (var k = 0; k < Sides; k++)
            {
                var a = ring * (Sides + 1) + k;
                var b = a + Sides + 1;
                Mesh.Indices[n++] = a; Mesh.Indices[n++] = a + 1; Mesh.Indices[n++] = b;
                Mesh.Indices[n++] = a + 1; Mesh.Indices[n++] = b + 1; Mesh.Indices[n++] = b;
            }
        Rebuild();
    }

    /// <summary>Lays the rings from the path's start to <see cref="clipTo"/>; at 0 they all sit in the start point, unseen.</summary>
    public void Rebuild()
    {
        if (Spline == null || Spline.Length <= 0 || Mesh.Positions.Length == 0) return;
        var to = Math.Clamp(clipTo, 0, 1);
        var radius = to <= 0 ? 0 : Radius;
        // Code-built meshes are drawn in world space.
        var side = Vector3.Normalize(Transform.TransformDirection(Side));
        for (var ring = 0; ring < Rings; ring++)
        {
            var s = Spline.Evaluate(to * ring / (Rings - 1));
            var across = Vector3.Cross(s.Forward, side);
            across = across.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(across);
            for (var k = 0; k <= Sides; k++)
            {
                var a = k * MathF.Tau / Sides;
                var normal = side * MathF.Cos(a) + across * MathF.Sin(a);
                var i = ring * (Sides + 1) + k;
                Mesh.Positions[i] = s.Position + normal * radius;
                Mesh.Normals[i] = normal;
            }
        }
        Mesh.MarkChanged();
    }
}
