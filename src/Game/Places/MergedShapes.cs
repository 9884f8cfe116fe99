using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>
/// Shapes placed by their matrices gathered into one vertex-coloured mesh. The sizes are counted first, so the
/// mesh's arrays are the only memory a merge takes.
/// </summary>
internal static class MergedShapes
{
    /// <summary>Vertices of <paramref name="shapes"/> at their own detail or all coarse.</summary>
    public static int VertexCount(ReadOnlySpan<ShapePlacement> shapes, bool coarse)
    {
        var count = 0;
        foreach (var s in shapes) count += s.Source(coarse).Positions.Length;
        return count;
    }

    /// <summary>The shapes as a closed mesh wound like the primitives.</summary>
    public static Mesh Merge(ReadOnlySpan<ShapePlacement> shapes, bool coarse)
    {
        var vertices = VertexCount(shapes, coarse);
        var indexCount = 0;
        foreach (var s in shapes) indexCount += s.Source(coarse).Indices.Length;
        var mesh = new Mesh { Positions = new Vector3[vertices], Normals = new Vector3[vertices], Colours = new Colour32[vertices], Indices = new int[indexCount], DoubleSided = false };
        var v = 0;
        var k = 0;
        foreach (var s in shapes)
        {
            var src = s.Source(coarse);
            Colour32 colour = s.Colour;
            Matrix4x4.Invert(s.Matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            foreach (var index in src.Indices) mesh.Indices[k++] = v + index;
            for (var i = 0; i < src.Positions.Length; i++, v++)
            {
                mesh.Positions[v] = Vector3.Transform(src.Positions[i], s.Matrix);
                mesh.Normals[v] = Mathx.NormalizeSafe(Vector3.TransformNormal(src.Normals[i], normalMatrix));
                mesh.Colours[v] = colour;
            }
        }
        mesh.MarkChanged();
        return mesh;
    }
}
