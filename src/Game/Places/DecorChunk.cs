using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The shapes of one <see cref="DecorMesh"/> cell, merged into meshes small enough for 16-bit indices.</summary>
internal sealed class DecorChunk
{
    // Below the 16-bit index limit, so every mesh uploads indexed.
    private const int MaxVertices = 60000;

    private readonly List<Mesh> done = new();
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Colour> colours = new();
    private readonly List<int> indices = new();

    public void Add(Mesh src, in Matrix4x4 m, Colour colour)
    {
        if (positions.Count + src.Positions.Length > MaxVertices) Flush();
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        for (var i = 0; i < src.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(src.Positions[i], m));
            normals.Add(Mathx.NormalizeSafe(Vector3.TransformNormal(src.Normals[i], normalMatrix)));
            colours.Add(colour);
        }
        foreach (var index in src.Indices) indices.Add(first + index);
    }

    /// <summary>Every mesh gathered, the last one closed.</summary>
    public List<Mesh> Finish()
    {
        Flush();
        return done;
    }

    private void Flush()
    {
        if (positions.Count == 0) return;
        var mesh = new Mesh { Positions = positions.ToArray(), Normals = normals.ToArray(), Colors = colours.ToArray(), Indices = indices.ToArray(), DoubleSided = false };
        mesh.MarkChanged();
        done.Add(mesh);
        positions.Clear();
        normals.Clear();
        colours.Clear();
        indices.Clear();
    }
}
