using System.Numerics;
using PetDash.Engine;

namespace PetDash.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    public static TheoryData<PrimitiveShape> Shapes() => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_the_unit_cube_and_its_faces_wind_clockwise_from_outside(PrimitiveShape shape)
    {
        var mesh = PrimitiveMeshes.Get(shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.Equal(0.5f, max.X, 3);
        Assert.Equal(-0.5f, min.X, 3);
        Assert.Equal(0.5f, max.Z, 3);
        Assert.Equal(-0.5f, min.Z, 3);
        Assert.True(max.Y <= 0.5f + 1e-4f && min.Y >= -0.5f - 1e-4f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (face.LengthSquared() < 1e-12f) continue;
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, outward) < 0, $"{shape} triangle {i / 3} winds the wrong way");
        }
    }
}
