/*
 * Builds a static outdoor backdrop out of coloured primitives plus one spline road. Build is the
 * entry point: it lays the ground, then calls Road, Trees and Flowers, which share nothing but the
 * world and the colour fields. Shape is the common helper through which ground, trees, flowers and
 * rocks are made. Trees and Flowers each create their own generator with a fixed seed, so the
 * layout does not depend on the world's random state.
 */
using System.Numerics;

namespace PetDash.Game.Demo;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;

/// <summary>The showcase's surroundings: meadow, a winding road with a scrolling guide line, trees, flowers and rocks.</summary>
public static class ShowcaseScenery
{
    private static readonly Colour grass = Colour.FromHex("#6CC15A");
    private static readonly Colour road = Colour.FromHex("#F7D9A8");
    private static readonly Colour[] leaves = { Colour.FromHex("#3FAE49"), Colour.FromHex("#5CC95A"), Colour.FromHex("#2E9E5B") };

    public static void Build(World world)
    {
        // Centred half a unit below zero with a height of 1, the box has its top face at y = 0,
        // the level that the road, trees and flowers are placed against.
        Shape(world, null, "Ground", PrimitiveShape.Box, new Vector3(0, -0.5f, 60), new Vector3(400, 1, 400), grass);
        Road(world);
        Trees(world);
        Flowers(world);
    }

    /// <summary>A primitive in one colour, placed and sized in its parent.</summary>
    public static MeshRenderer Shape(World world, Transform? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Colour colour)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        return o.AddComponent(new MeshRenderer { Shape = shape, Material = new Material(colour) }) as MeshRenderer ?? throw new InvalidOperationException();
    }

    private static void Road(World world)
    {
        var o = world.CreateObject("Road");
        var path = o.AddComponent<SplinePath>();
        // The points lie 0.02 above the ground's top so that the two surfaces do not flicker
        // through each other.
        path.SetPoints(new[] { new Vector3(0, 0.02f, 3), new Vector3(0.5f, 0.02f, 14), new Vector3(-4, 0.02f, 28), new Vector3(3, 0.02f, 46), new Vector3(-2, 0.02f, 80) });
        o.AddComponent(new MeshRenderer { Material = new Material(road) });
        o.AddComponent(new SplineMesh { Spline = path, Width = 4.5f, KerbColor = Colour.White });

        var guide = world.CreateObject("Guide Line").AddComponent<LineRenderer>();
        guide.Dashed = true;
        guide.Width = 0.28f;
        guide.DashLength = 0.6f;
        guide.GapLength = 0.5f;
        guide.ScrollSpeed = 1.6f;
        guide.Colour = Colour.White.WithAlpha(0.9f);
        const int points = 40;
        guide.PositionCount = points;
        // Samples the path from 0.02 (i = 0) to 0.52 (i = 39); dividing by points - 1 makes the
        // last point land exactly on the end. The extra 0.05 of height keeps the line above the
        // road surface.
        for (var i = 0; i < points; i++) guide.SetPosition(i, path.Evaluate(0.02 + 0.5 * i / (points - 1)).Position + new Vector3(0, 0.05f, 0));
    }

    private static void Trees(World world)
    {
        // Each tree draws z, x and then height from this one sequence, so an added, removed or
        // reordered draw shifts the trees that follow.
        var random = new EngineRandom(7);
        for (var i = 0; i < 26; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = 6 + i * 2.6f + random.Range(-1f, 1f);
            var x = side * random.Range(6.5f, 16f);
            var tree = world.CreateObject("Tree");
            tree.Transform.Position = new Vector3(x, 0, z);
            var h = random.Range(1.6f, 2.6f);
            Shape(world, tree.Transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, h * 0.25f, 0), new Vector3(0.35f, h * 0.5f, 0.35f), Colour.FromHex("#8D5A32"));
            var leaf = leaves[i % leaves.Length];
            // With three leaf colours, i % 3 also picks the colour, so cones get the first and
            // spheres the other two. Changing the number of colours breaks that pairing.
            if (i % 3 == 0) Shape(world, tree.Transform, "Crown", PrimitiveShape.Cone, new Vector3(0, h * 0.95f, 0), new Vector3(1.8f, h, 1.8f), leaf);
            else Shape(world, tree.Transform, "Crown", PrimitiveShape.Sphere, new Vector3(0, h * 0.8f, 0), new Vector3(2f, 1.8f, 2f), leaf);
        }
    }

    private static void Flowers(World world)
    {
        var random = new EngineRandom(11);
        Colour[] petals = { Colour.FromHex("#FFFFFF"), Colour.FromHex("#FFE066"), Colour.FromHex("#FF8FAB"), Colour.FromHex("#B8E0FF") };
        for (var i = 0; i < 40; i++)
        {
            var x = random.Range(-7f, 7f);
            var z = random.Range(-9f, 6f);
            // Keeps the middle strip clear: x = 1, z = 3 is skipped, while x = 1, z = -5 is kept.
            // A skipped flower is not replaced, so 40 is an upper limit.
            if (MathF.Abs(x) < 2.6f && z > -1f) continue;
            var size = random.Range(0.14f, 0.24f);
            Shape(world, null, "Flower", PrimitiveShape.Sphere, new Vector3(x, size * 0.4f, z), new Vector3(size, size * 0.7f, size), petals[i % petals.Length]);
        }
        // The rocks continue the flowers' random sequence, so changing the flower loop moves them
        // too.
        for (var i = 0; i < 8; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * random.Range(3.5f, 7f);
            var z = random.Range(-8f, 2f);
            var s = random.Range(0.4f, 0.8f);
            Shape(world, null, "Rock", PrimitiveShape.Sphere, new Vector3(x, s * 0.2f, z), new Vector3(s * 1.3f, s * 0.7f, s), Colour.FromHex("#B9BCC8"));
        }
    }
}
