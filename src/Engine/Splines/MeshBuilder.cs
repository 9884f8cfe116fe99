using System.Numerics;

namespace PetDash.Engine.Splines;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>Collects rings of vertices and joins consecutive rings into quads.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Colour> colors = new();
    private readonly List<int> indices = new();

    public void Add(Vector3 position, Vector3 normal, Colour color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
    }

    public void Stitch(int rings, int perRing)
    {
        for (var r = 0; r < rings - 1; r++)
            for (var k = 0; k < perRing - 1; k++)
            {
                var a = r * perRing + k;
                var b = a + perRing;
                indices.Add(a); indices.Add(a + 1); indices.Add(b);
                indices.Add(a + 1); indices.Add(b + 1); indices.Add(b);
            }
    }

    public void WriteTo(Mesh mesh)
    {
        mesh.Positions = positions.ToArray();
        mesh.Normals = normals.ToArray();
        mesh.Colours = colors.ToArray();
        mesh.Indices = indices.ToArray();
        mesh.MarkChanged();
    }
}
