using System.Numerics;
using System.Runtime.InteropServices;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>
/// The shapes of one <see cref="DecorMesh"/> cell, merged into meshes small enough for 16-bit indices, each with a
/// coarse twin (every round shape at low detail) for when the camera is far, where that is coarser at all.
/// </summary>
internal sealed class DecorChunk
{
    // Below the 16-bit index limit, so every mesh uploads indexed.
    private const int MaxVertices = 60000;

    private readonly List<ShapePlacement> shapes = new();

    public void Add(PrimitiveShape shape, MeshDetail detail, in Matrix4x4 m, Colour colour) => shapes.Add(new ShapePlacement(shape, detail, m, colour));

    /// <summary>Adds the merged meshes (near, and far or null) to <paramref name="into"/>.</summary>
    public void Finish(List<(Mesh Near, Mesh? Far)> into)
    {
        var all = CollectionsMarshal.AsSpan(shapes);
        var start = 0;
        var vertices = 0;
        for (var i = 0; i < all.Length; i++)
        {
            var n = all[i].Source(false).Positions.Length;
            if (vertices + n > MaxVertices && vertices > 0)
            {
                into.Add(Merge(all[start..i]));
                start = i;
                vertices = 0;
            }
            vertices += n;
        }
        if (vertices > 0) into.Add(Merge(all[start..]));
    }

    private static (Mesh Near, Mesh? Far) Merge(ReadOnlySpan<ShapePlacement> part)
    {
        var near = MergedShapes.Merge(part, coarse: false);
        // The coarse twin never holds more vertices than the fine one.
        var far = MergedShapes.VertexCount(part, coarse: true) < near.Positions.Length ? MergedShapes.Merge(part, coarse: true) : null;
        return (near, far);
    }
}
