namespace PetDash.Engine.Splines;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// Builds a road or a tube along a path into a <see cref="MeshRenderer"/> on the same object. Only the part of
/// the path between <see cref="ClipFrom"/> and <see cref="ClipTo"/> (0..1) is built, so a mesh can grow along it.
/// </summary>
public sealed class SplineMesh : Component
{
    private const int TubeSides = 12;

    public SplinePath? Spline;
    public SplineMeshShape Shape = SplineMeshShape.Road;
    public float Width = 6f;
    public float KerbHeight = 0.25f;
    public float KerbWidth = 0.35f;
    public Colour KerbColor = Colour.White;
    public double ClipFrom;
    public double ClipTo = 1;

    public Mesh Mesh { get; } = new();

    protected override void OnCreate()
    {
        var r = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        r.Mesh = Mesh;
        if (Spline != null) Rebuild();
    }

    public void Rebuild()
    {
        if (Spline == null || Spline.Length <= 0) return;
        var from = Math.Clamp(ClipFrom, 0, 1);
        var to = Math.Clamp(ClipTo, from, 1);
        var rings = Math.Max(2, (int)(Spline.Length * (to - from)) + 2);
        var perRing = Shape == SplineMeshShape.Road ? roadProfile.Length : TubeSides + 1;
        var builder = new MeshBuilder(rings, perRing);
        for (var i = 0; i < rings; i++)
        {
            var s = Spline.Evaluate(from + (to - from) * i / (rings - 1));
            if (Shape == SplineMeshShape.Road) RoadRing(builder, s);
            else TubeRing(builder, s);
        }
        builder.WriteTo(Mesh);
    }

    // Road cross-section, left to right: kerb top, inner kerb wall, road surface, inner kerb wall, kerb top.
    private static readonly (float edge, float kerbWidths, float height, bool kerb)[] roadProfile =
    {
        (-1, -1, 1, true), (-1, 0, 1, true), (-1, 0, 0, false), (1, 0, 0, false), (1, 0, 1, true), (1, 1, 1, true),
    };

    private void RoadRing(MeshBuilder b, SplineSample s)
    {
        var right = s.Right;
        var half = Width * 0.5f;
        foreach (var (edge, kerbWidths, height, kerb) in roadProfile)
        {
            var p = s.Position + right * (edge * half + kerbWidths * KerbWidth) + s.Up * (height * KerbHeight);
            b.Add(p, s.Up, kerb ? KerbColor : Colour.White);
        }
    }

    private void TubeRing(MeshBuilder b, SplineSample s)
    {
        var right = s.Right;
        for (var k = 0; k <= TubeSides; k++)
        {
            var a = k * MathF.Tau / TubeSides;
            var n = right * MathF.Cos(a) + s.Up * MathF.Sin(a);
            b.Add(s.Position + n * (Width * 0.5f), n, Colour.White);
        }
    }
}
