/*
 * Lays out what surrounds a level's path: road and bridge stretches become child objects with
 * their own walkable areas, while the still scenery is gathered as coloured shapes in one
 * DecorMesh and attached to the root at the end. Build runs the steps and needs the context's
 * RoadWidthAt to be set beforehand, since the steps and RoadClearance read it. One random
 * generator, seeded from the file name, passes through the steps in turn, so adding, removing or
 * reordering a draw changes the scenery placed after it.
 */
using System.Numerics;

namespace PetDash.Game.Track.Levels;

using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Splines;
using PetDash.Game.Places;

/// <summary>
/// The level's look and ground: road stretches, the walkable band, bridges over water, pillars, the start plaza,
/// and the countryside on both sides (meadow patches, fences, bushes, woods, ponds, hills and far mountains).
/// Everything that stands still is merged into a few meshes; it is placed the same way every time for a level.
/// </summary>
internal static class LevelScenery
{
    private static readonly Colour water = Colour.FromHex("#4FC3F7").WithAlpha(0.85f);
    private static readonly Colour[] hills = { Colour.FromHex("#6CC25A"), Colour.FromHex("#5AAE55"), Colour.FromHex("#7FCB63") };
    private static readonly Colour mountain = Colour.FromHex("#8FA8C8");
    private static readonly Colour plaza = Colour.FromHex("#B7A5D9");
    private static readonly Colour plazaRing = Colour.FromHex("#FFF1DA");
    private static readonly Colour candy = Colour.FromHex("#FF5C93");

    public static void Build(LevelBuildContext c, LevelFile level, LevelSegment[] segments)
    {
        var road = Colour.FromHex(level.RoadColor);
        var kerb = Colour.FromHex(level.KerbColor);
        var look = new DecorMesh();
        for (var i = 0; i < segments.Length; i++)
        {
            var s = segments[i];
            // The mesh and the walkable area take shares of the path's length, not metres: 30 to
            // 60 m on a 120 m path becomes 0.25 to 0.5.
            var from = c.Resolve(s.From!.Value) / c.Path.Length;
            var to = c.Resolve(s.To!.Value) / c.Path.Length;
            var o = c.Root.CreateChild(s.Bridge ? "Bridge" : "Road");
            o.AddComponent(new MeshRenderer { Material = new Material(s.Bridge ? Parts.Wood : road) });
            o.AddComponent(new SplineMesh { Spline = c.Path, Width = s.Width!.Value, ClipFrom = from, ClipTo = to, KerbColor = s.Bridge ? Parts.Wood * 0.8f : kerb });
            o.AddComponent(new NavArea { Shape = NavAreaShape.Path, Path = c.Path, Size = new Vector3(s.Width!.Value, 0, 0), From = from, To = to });
            if (s.Bridge) Bridge(c, s, look);
        }
        var random = new EngineRandom(Seed(c.FileName));
        var clear = new RoadClearance(c);
        Ground(c, look, random);
        Pillars(c, look);
        StartPlaza(c, look, random);
        Roadside(c, look, random, clear);
        Countryside(c, look, random, clear);
        look.AttachTo(c.Root, "Scenery");
    }

    private static void Ground(LevelBuildContext c, DecorMesh look, EngineRandom random)
    {
        // Starting from the extremes lets the first sample replace both corners. These vectors are
        // ground coordinates, so their Y holds the world's Z.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c.Path.Samples)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        // The margin gives the countryside ground to stand on: a straight path from Z -200 to 0 at
        // X 0 gets a box 180 m wide and 380 m long.
        min -= new Vector2(90);
        max += new Vector2(90);
        var centre = (min + max) / 2;
        look.Add(PrimitiveShape.Box, new Vector3(centre.X, -0.3f, centre.Y), new Vector3(max.X - min.X, 0.5f, max.Y - min.Y), Parts.Grass);
        // Large soft patches of lighter and darker grass break up the plain green.
        for (var d = 0f; d < c.Path.Length; d += random.Range(8f, 16f))
        {
            var side = random.Value < 0.5f ? -1 : 1;
            var (p, _) = c.Place(d, side * (c.RoadWidthAt(d) * 0.5f + random.Range(4f, 18f)));
            // Patches lie flat at ground level even where the path beside them climbs; this height
            // is just above the ground box's top at -0.05, so they show.
            p.Y = -0.04f;
            look.Add(PrimitiveShape.Cylinder, p, new Vector3(random.Range(6f, 13f), 0.02f, random.Range(5f, 10f)), random.Value < 0.5f ? Parts.GrassLight : Parts.GrassDark,
                new Vector3(0, random.Range(0f, 180f), 0), MeshDetail.Low);
        }
    }

    private static void Bridge(LevelBuildContext c, LevelSegment s, DecorMesh look)
    {
        var from = c.Resolve(s.From!.Value);
        var to = c.Resolve(s.To!.Value);
        // Railings stand 0.4 m outside the road's edge, so a 4 m wide bridge has them 2.4 m from
        // the middle.
        var half = s.Width!.Value * 0.5f + 0.4f;
        for (var d = from; d <= to; d += 2.5f)
            foreach (var side in new[] { -half, half })
            {
                var (p, r) = c.Place(d, side, 0.5f);
                look.Add(PrimitiveShape.Box, Matrix4x4.CreateScale(0.2f, 1f, 0.2f) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p), Decor.Tint(Parts.Wood, 0.85f));
                // A post with no further post inside the bridge gets no rail. A 10 m bridge has
                // five posts a side and four rails between them.
                if (d + 2.5f > to) continue;
                // The rail takes its position and turn from halfway between two posts, so it
                // follows bends; at 2.6 m it is slightly longer than the 2.5 m gap and leaves no
                // opening at the posts.
                var (q, qr) = c.Place(d + 1.25f, side, 1f);
                look.Add(PrimitiveShape.Box, Matrix4x4.CreateScale(0.15f, 0.15f, 2.6f) * Matrix4x4.CreateFromQuaternion(qr) * Matrix4x4.CreateTranslation(q), Parts.Wood);
            }
        var mid = (from + to) / 2;
        var w = c.CreateAt("Water", mid, 0, -0.02f);
        // The height is set again in world terms, so the water stays at ground level however high
        // the bridge is.
        w.Transform.Position = new Vector3(w.Transform.Position.X, -0.02f, w.Transform.Position.Z);
        // One flat sheet reaches 20 m past each side and 3 m past each end: a bridge 4 m wide and
        // 10 m long gets 44 by 16 m.
        w.Transform.LocalScale = new Vector3(s.Width!.Value + 40, 0.05f, to - from + 6);
        w.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = new Material(water) { Transparent = true } });
    }

    private static void Pillars(LevelBuildContext c, DecorMesh look)
    {
        for (var d = 3f; d < c.Path.Length; d += 6f)
        {
            var s = c.Path.EvaluateAtDistance(d);
            // Where the road runs less than 0.8 m above the ground no pillar is placed.
            if (s.Position.Y < 0.8f) continue;
            // The lowered centre keeps the top 0.2 m under the path so it doesn't poke through the
            // road: at height 4 the pillar spans -0.2 to 3.8.
            look.Add(PrimitiveShape.Cylinder, new Vector3(s.Position.X, s.Position.Y / 2 - 0.2f, s.Position.Z), new Vector3(1.2f, s.Position.Y, 1.2f), Parts.Rock);
        }
    }

    /// <summary>A round plaza where the runner starts and the first eggs stand, ringed with flowers.</summary>
    private static void StartPlaza(LevelBuildContext c, DecorMesh look, EngineRandom random)
    {
        var (at, turn) = c.Place(0, 0);
        var back = Vector3.Transform(-Vector3.UnitZ, turn);
        // The centre lies 3 m behind the path's first point, so the runner starts on the front
        // half of the plaza.
        var centre = at + back * 3f;
        centre.Y = 0;
        // Each of the four discs is smaller and 0.02 m higher than the one before, so the wider
        // ones show only as rings and their tops don't flicker in the same plane.
        look.Add(PrimitiveShape.Cylinder, centre + new Vector3(0, 0.03f, 0), new Vector3(10.6f, 0.06f, 10.6f), plazaRing, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, centre + new Vector3(0, 0.05f, 0), new Vector3(9.8f, 0.06f, 9.8f), plaza, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, centre + new Vector3(0, 0.07f, 0), new Vector3(6.7f, 0.06f, 6.7f), plazaRing, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, centre + new Vector3(0, 0.09f, 0), new Vector3(6.4f, 0.06f, 6.4f), Decor.Tint(plaza, 0.92f), detail: MeshDetail.High);
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14;
            var p = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 6.2f;
            // Leaves the ring open where the road goes out: a dot product above 0.8 means within
            // about 37 degrees of straight ahead.
            if (Vector3.Dot(Vector3.Normalize(p - centre), -back) > 0.8f) continue;
            if (i % 2 == 0) Decor.Flowers(look, p, 0.8f, random);
            else Decor.Bush(look, p, 1.1f, Decor.Leaves[i % Decor.Leaves.Length]);
        }
        StartPillars(c, look);
        // Blossom trees either side frame the egg choice.
        var right = Vector3.Transform(Vector3.UnitX, turn);
        foreach (var side in new[] { -1, 1 })
        {
            Decor.Tree(look, centre + right * side * 8.5f - back * 1.5f, 1.1f, 2);
            Decor.Tree(look, centre + right * side * 9.5f + back * 4f, 1.3f, side > 0 ? 0 : 1);
        }
    }

    /// <summary>Candy pillars either side of the road just past the start; they frame the egg choice and stay out of the start screen's view.</summary>
    private static void StartPillars(LevelBuildContext c, DecorMesh look)
    {
        const float at = 4f;
        var half = c.RoadWidthAt(at) * 0.5f + 0.7f;
        var (centre, turn) = c.Place(at, 0);
        // Lets the shapes below be placed in the road's own axes, X across and Y up. Matrices
        // apply from left to right, so this frame must come last.
        var frame = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(centre);
        foreach (var side in new[] { -half, half })
        {
            look.Add(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.8f, 4.6f, 0.8f) * Matrix4x4.CreateTranslation(side, 2.3f, 0) * frame, plazaRing);
            // The ball is 1.1 m across and the pillar's top is at 4.6 m, so a centre at 5.2 m
            // rests it just above the pillar.
            look.Add(PrimitiveShape.Sphere, Matrix4x4.CreateScale(1.1f) * Matrix4x4.CreateTranslation(side, 5.2f, 0) * frame, candy);
            for (var k = 0; k < 3; k++)
                look.Add(PrimitiveShape.Torus, Matrix4x4.CreateScale(0.95f, 0.7f, 0.95f) * Matrix4x4.CreateTranslation(side, 0.8f + k * 1.4f, 0) * frame, candy);
        }
    }

    /// <summary>Fences, bushes, tufts and flowers in the first few metres beside the road.</summary>
    private static void Roadside(LevelBuildContext c, DecorMesh look, EngineRandom random, RoadClearance clear)
    {
        var end = c.Path.Length - 12;
        for (var d = 6f; d < end; d += 24f)
            foreach (var side in new[] { -1, 1 })
            {
                // Each side has a 55% chance of a fence. Runs are at most 18 m and starts are 24 m
                // apart, so two on the same side never overlap.
                if (random.Value < 0.45f) continue;
                var x = side * (c.RoadWidthAt(d) * 0.5f + 1.4f);
                var length = random.Range(10f, 18f);
                var a = c.Place(d, x).position;
                for (var k = 3f; k <= length; k += 3f)
                {
                    var b = c.Place(d + k, x).position;
                    // The offset is fixed at the run's start, so the fence ends at the first panel
                    // that comes too near any stretch of road or leaves the ground. If the road
                    // widens from 4 to 5 m, a fence 3.4 m out falls short of the 3.7 m needed.
                    if (!clear.Far(a, 1.2f) || !clear.Far(b, 1.2f) || b.Y > 0.2f || a.Y > 0.2f) break;
                    Decor.Fence(look, a with { Y = 0 }, b with { Y = 0 });
                    a = b;
                }
            }
        for (var d = 2f; d < end; d += random.Range(1.5f, 3.5f))
        {
            var side = random.Value < 0.5f ? -1 : 1;
            var (p, _) = c.Place(d, side * (c.RoadWidthAt(d) * 0.5f + random.Range(2.2f, 6f)));
            // Checked before the height is flattened: a raised spot means the road is raised here,
            // and plants on the ground below would look detached from it.
            if (p.Y > 0.2f || !clear.Far(p, 2f)) continue;
            p.Y = 0;
            // One roll picks the plant: half are tufts, a quarter flowers and a quarter bushes.
            var roll = random.Value;
            if (roll < 0.5f) Decor.Tuft(look, p, random.Range(0.8f, 1.2f), random.Value < 0.5f ? Parts.Grass : Parts.GrassLight);
            else if (roll < 0.75f) Decor.Flowers(look, p, random.Range(0.4f, 0.8f), random);
            else Decor.Bush(look, p, random.Range(0.8f, 1.3f), Decor.Leaves[random.Range(0, Decor.Leaves.Length)]);
        }
    }

    /// <summary>Woods, rocks and ponds further out; hills and snowy mountains far off, where the fog softens them.</summary>
    private static void Countryside(LevelBuildContext c, DecorMesh look, EngineRandom random, RoadClearance clear)
    {
        var end = c.Path.Length - 8;
        for (var d = -20f; d < end; d += random.Range(1.6f, 3.2f))
        {
            var side = random.Value < 0.5f ? -1 : 1;
            var (p, _) = c.Place(Math.Max(d, 0), side * (c.RoadWidthAt(d) * 0.5f + random.Range(4.5f, 30f)));
            // Distances before the start are placed at the path's first point and then pushed back
            // along its heading, so d = -20 plants 20 m behind the start.
            if (d < 0) p += Vector3.Transform(new Vector3(0, 0, d), c.Place(0, 0).rotation);
            p.Y = 0;
            if (!clear.Far(p, 3.8f) || InHome(p)) continue;
            if (random.Value < 0.86f) Decor.Tree(look, p, random.Range(0.9f, 1.7f), random.Range(0, 8));
            else Decor.Rock(look, p, random.Range(0.7f, 1.8f), random.Range(0f, 360f));
        }
        for (var d = 30f; d < end; d += random.Range(50f, 90f))
        {
            var side = random.Value < 0.5f ? -1 : 1;
            var (p, _) = c.Place(d, side * (c.RoadWidthAt(d) * 0.5f + random.Range(14f, 22f)));
            p.Y = 0;
            // The wide margin covers the pond's own size: 5 m of water, its sand rim and the rocks
            // around it still leave some metres to the road.
            if (!clear.Far(p, 10f) || InHome(p)) continue;
            Pond(look, p, random.Range(3f, 5f), random);
        }
        for (var d = -40f; d < c.Path.Length + 40; d += random.Range(22f, 34f))
            foreach (var side in new[] { -1, 1 })
            {
                // Clamping keeps hills beside both ends of the path: steps before the start gather
                // at its first point and differ only in how far out they stand.
                var (p, _) = c.Place(Math.Clamp(d, 0, c.Path.Length), side * random.Range(48f, 70f));
                var radius = random.Range(14f, 22f);
                // The margin grows with the hill, so a radius of 20 needs 24 m from the road's
                // edge. A rejected hill also drops the mountain behind it.
                if (!clear.Far(p, radius * 0.7f + 10) || InHome(p)) continue;
                Decor.Hill(look, p with { Y = -3.5f }, radius, random.Range(8f, 16f), hills[random.Range(0, hills.Length)]);
                var (q, _) = c.Place(Math.Clamp(d + 12, 0, c.Path.Length), side * random.Range(85f, 110f));
                if (clear.Far(q, 40)) Decor.Mountain(look, q with { Y = 0 }, random.Range(18f, 28f), random.Range(28f, 48f), mountain);
            }
    }

    private static void Pond(DecorMesh look, Vector3 at, float radius, EngineRandom random)
    {
        // The sand is 1.2 m larger each way and slightly lower than the water, leaving a 0.6 m
        // shore: radius 4 gives 9.2 by 7.6 m of sand around 8 by 6.4 m of water.
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, -0.01f, 0), new Vector3(radius * 2 + 1.2f, 0.06f, radius * 1.6f + 1.2f), Parts.Sand);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.03f, 0), new Vector3(radius * 2, 0.04f, radius * 1.6f), Parts.Water);
        for (var i = 0; i < 5; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            Decor.Rock(look, at + new Vector3(MathF.Cos(a) * (radius + 0.5f), 0, MathF.Sin(a) * (radius * 0.8f + 0.5f)), random.Range(0.4f, 0.9f), random.Range(0f, 360f));
        }
        Decor.Tuft(look, at + new Vector3(radius * 0.7f, 0, radius * 0.5f), 1.4f, Parts.GrassDark);
    }

    /// <summary>A seed from the file name that is the same in every run (string hashes change from run to run).</summary>
    private static int Seed(string fileName)
    {
        // Each character is mixed in by xor and multiplication that wraps at 32 bits, so order and
        // letter case matter, and renaming a level file rearranges its scenery.
        var h = 2166136261u;
        foreach (var ch in fileName) h = (h ^ ch) * 16777619u;
        return (int)h;
    }

    /// <summary>The home area and its wood stand past the track's end (the origin); leave that ground to them.</summary>
    private static bool InHome(Vector3 p) => p.Z > -8 && MathF.Abs(p.X) < 45;
}
