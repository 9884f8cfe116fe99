using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>Shapes placed by their matrices and gathered into one vertex-coloured mesh.</summary>
internal sealed class MergedShapes
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Colour> colours = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public void Add(Mesh src, in Matrix4x4 m, in Matrix4x4 normalMatrix, Colour colour)
    {
        var first = positions.Count;
        for (var i = 0; i < src.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(src.Positions[i], m));
            normals.Add(Mathx.NormalizeSafe(Vector3.TransformNormal(src.Normals[i], normalMatrix)));
            colours.Add(colour);
        }
        foreach (var index in src.Indices) indices.Add(first + index);
    }

    /// <summary>What was gathered, as a closed mesh wound like the primitives; starts empty again.</summary>
    public Mesh ToMesh()
    {
        var mesh = new Mesh { Positions = positions.ToArray(), Normals = normals.ToArray(), Colours = colours.ToArray(), Indices = indices.ToArray(), DoubleSided = false };
        mesh.MarkChanged();
        positions.Clear();
        normals.Clear();
        colours.Clear();
        indices.Clear();
        return mesh;
    }
}
