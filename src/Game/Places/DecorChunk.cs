using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>
/// The shapes of one <see cref="DecorMesh"/> cell, merged into meshes small enough for 16-bit indices, each with a
/// coarse twin (every round shape at low detail) for when the camera is far.
/// </summary>
internal sealed class DecorChunk
{
    // Below the 16-bit index limit, so every mesh uploads indexed.
    private const int MaxVertices = 60000;

    private readonly List<(Mesh Near, Mesh Far)> done = new();
    private readonly MergedShapes near = new();
    private readonly MergedShapes far = new();

    public void Add(PrimitiveShape shape, MeshDetail detail, in Matrix4x4 m, Colour colour)
    {
        var src = PrimitiveMeshes.Get(shape, detail);
        // The coarse twin never holds more vertices than the fine one, so both close together.
        if (near.VertexCount + src.Positions.Length > MaxVertices) Flush();
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        near.Add(src, m, normalMatrix, colour);
        far.Add(PrimitiveMeshes.Get(shape, MeshDetail.Low), m, normalMatrix, colour);
    }

    /// <summary>Every mesh pair gathered, the last one closed.</summary>
    public List<(Mesh Near, Mesh Far)> Finish()
    {
        Flush();
        return done;
    }

    private void Flush()
    {
        if (near.VertexCount == 0) return;
        done.Add((near.ToMesh(), far.ToMesh()));
    }
}
