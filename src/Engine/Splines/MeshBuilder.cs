using System.Numerics;

namespace PetDash.Engine.Splines;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>
/// Fills rings of vertices and joins consecutive rings into quads, straight into arrays of the final size, so
/// building a road takes no more memory than the road.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly int rings;
    private readonly int perRing;
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Colour32[] colors;
    private int count;

    public MeshBuilder(int rings, int perRing)
    {
        this.rings = rings;
        this.perRing = perRing;
        positions = new Vector3[rings * perRing];
        normals = new Vector3[positions.Length];
        colors = new Colour32[positions.Length];
    }

    public void Add(Vector3 position, Vector3 normal, Colour color)
    {
        positions[count] = position;
        normals[count] = normal;
        colors[count] = color;
        count++;
    }

    /// <summary>Hands the rings, joined, to <paramref name="mesh"/>.</summary>
    public void WriteTo(Mesh mesh)
    {
        var indices = new int[(rings - 1) * (perRing - 1) * 6];
        var n = 0;
        for (var r = 0; r < rings - 1; r++)
            for (var k = 0; k < perRing - 1; k++)
            {
                var a = r * perRing + k;
                var b = a + perRing;
                indices[n++] = a; indices[n++] = a + 1; indices[n++] = b;
                indices[n++] = a + 1; indices[n++] = b + 1; indices[n++] = b;
            }
        mesh.Positions = positions;
        mesh.Normals = normals;
        mesh.Colours = colors;
        mesh.Indices = indices;
        mesh.MarkChanged();
    }
}
