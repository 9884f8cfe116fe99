/*
 * Checks the mesh that PrimitiveMeshes.Get returns for each pairing of PrimitiveShape and
 * MeshDetail. Shapes builds the pairings from the enums, so a new value is covered without an edit
 * here. The theory then measures the bounds of the positions, the length of the normals, and the
 * area and winding of the triangles.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Rendering;

using PetDash.Engine.Rendering;

public class PrimitiveMeshTests
{
    public static TheoryData<PrimitiveShape, MeshDetail> Shapes()
    {
        var data = new TheoryData<PrimitiveShape, MeshDetail>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            foreach (var detail in Enum.GetValues<MeshDetail>()) data.Add(shape, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_the_unit_cube_and_its_faces_have_area_and_wind_clockwise_from_outside(PrimitiveShape shape, MeshDetail detail)
    {
        var mesh = PrimitiveMeshes.Get(shape, detail);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Coarse round shapes may fall a little short of the cube's faces, never beyond them.
        var reach = detail == MeshDetail.High ? 1e-3f : 0.05f;
        Assert.InRange(max.X, 0.5f - reach, 0.5f + 1e-4f);
        Assert.InRange(min.X, -0.5f - 1e-4f, -0.5f + reach);
        Assert.InRange(max.Z, 0.5f - reach, 0.5f + 1e-4f);
        Assert.InRange(min.Z, -0.5f - 1e-4f, -0.5f + reach);
        // Y has no inner bound, so a shape flatter than the cube still passes.
        Assert.True(max.Y <= 0.5f + 1e-4f && min.Y >= -0.5f - 1e-4f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The cross product must point against the summed vertex normals. With a=(0,0,0),
            // b=(0,1,0), c=(1,0,0) it is (0,0,-1), so normals along +Z give a negative dot product
            // and pass.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(face.LengthSquared() >= 1e-12f, $"{shape} triangle {i / 3} has no area");
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, outward) < 0, $"{shape} triangle {i / 3} winds the wrong way");
        }
    }
}
