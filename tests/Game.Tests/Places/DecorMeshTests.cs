/*
 * Checks how DecorMesh merges many coloured primitives into a few meshes. Each test adds shapes,
 * calls AttachTo once on a holder object and then reads the MeshRenderers back from the holder's
 * children. The meshes must keep every shape's place and colour, stay small enough to index and be
 * split by the ground they cover.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Game.Places;
using PetDash.Game.Tests;

public class DecorMeshTests
{
    [Fact]
    public void Merged_shapes_stand_where_they_were_placed_in_their_own_colours()
    {
        using var world = new TestWorldBuilder().Build();
        // The matrix shifts every shape by 10 along X. The box, centred at 1 and 2 wide, therefore
        // spans 10 to 12, and the sphere's centre lands at (10, 5, 0).
        var look = new DecorMesh(Matrix4x4.CreateTranslation(10, 0, 0));
        look.Add(PrimitiveShape.Box, new Vector3(1, 0, 0), new Vector3(2), Colour.Red);
        look.Add(PrimitiveShape.Sphere, new Vector3(0, 5, 0), new Vector3(1), Colour.Blue);
        var holder = world.CreateObject("Holder");
        look.AttachTo(holder, "Decor");

        var renderers = new List<MeshRenderer>();
        holder.GetComponentsInChildren(renderers);
        var mesh = Assert.Single(renderers).Mesh!;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            // Colour tells which shape a vertex came from. Those that are not red must lie about
            // 0.5 from the sphere's centre, half its size of 1.
            if (mesh.Colours[i] == Colour.Red) Assert.InRange(p.X, 9.999f, 12.001f);
            else Assert.InRange(Vector3.Distance(p, new Vector3(10, 5, 0)), 0.49f, 0.51f);
        }
        // Without this the loop would also pass if the sphere were missing altogether.
        Assert.Contains((Colour32)Colour.Blue, mesh.Colours);
    }

    [Fact]
    public void A_large_batch_is_split_into_meshes_small_enough_to_index()
    {
        using var world = new TestWorldBuilder().Build();
        var look = new DecorMesh();
        // All in one patch of ground, so only the vertex limit splits them.
        for (var i = 0; i < 400; i++) look.Add(PrimitiveShape.Sphere, new Vector3(i * 0.03f, 0, 0), Vector3.One, Colour.White, detail: MeshDetail.High);
        var holder = world.CreateObject("Holder");
        look.AttachTo(holder, "Decor");

        var meshes = new List<MeshRenderer>();
        holder.GetComponentsInChildren(meshes);
        Assert.True(meshes.Count > 1);
        var vertices = 0;
        foreach (var m in meshes)
        {
            Assert.True(m.Mesh!.Positions.Length <= ushort.MaxValue);
            // Indices count from the start of their own mesh, so a split must renumber them; one
            // kept from the whole batch could point past the end.
            Assert.All(m.Mesh.Indices, index => Assert.InRange(index, 0, m.Mesh.Positions.Length - 1));
            vertices += m.Mesh.Positions.Length;
        }
        // The total shows that the split neither dropped nor repeated any vertices.
        Assert.Equal(400 * PrimitiveMeshes.Get(PrimitiveShape.Sphere).Positions.Length, vertices);
    }

    [Fact]
    public void Shapes_are_grouped_by_the_ground_they_stand_on_so_far_groups_can_be_left_undrawn()
    {
        using var world = new TestWorldBuilder().Build();
        var look = new DecorMesh();
        // Two red spheres stand close together, the blue one is about 90 away, and the box is 400
        // wide. That makes three meshes: the reds together, the blue alone and the box apart,
        // although its centre is right by the reds.
        look.Add(PrimitiveShape.Sphere, new Vector3(1, 0, 1), Vector3.One, Colour.Red);
        look.Add(PrimitiveShape.Sphere, new Vector3(3, 0, 2), Vector3.One, Colour.Red);
        look.Add(PrimitiveShape.Sphere, new Vector3(1, 0, 90), Vector3.One, Colour.Blue);
        look.Add(PrimitiveShape.Box, new Vector3(1, -1, 1), new Vector3(400, 1, 400), Colour.Green);
        var holder = world.CreateObject("Holder");
        look.AttachTo(holder, "Decor");

        var renderers = new List<MeshRenderer>();
        holder.GetComponentsInChildren(renderers);
        Assert.Equal(3, renderers.Count);
        // One colour per mesh proves the grouping, since each expected group was given its own
        // colour.
        Assert.All(renderers, r => Assert.Single(r.Mesh!.Colours.Distinct()));
        // Round shapes get a coarse twin for the distance; a box is as coarse as it gets.
        var spheres = renderers.First(r => r.Mesh!.Colours[0] == Colour.Red);
        // The coarse twin must have some vertices but fewer than the near mesh.
        Assert.InRange(spheres.FarMesh!.Positions.Length, 1, spheres.Mesh!.Positions.Length - 1);
        Assert.Null(renderers.First(r => r.Mesh!.Colours[0] == Colour.Green).FarMesh);
    }
}
