using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The level's look and ground: road stretches, the walkable band, bridges over water, pillars and trees.</summary>
internal static class LevelScenery
{
    private static readonly Colour grass = Colour.FromHex("#7BD36A");
    private static readonly Colour water = Colour.FromHex("#4FC3F7").WithAlpha(0.85f);
    private static readonly Colour wood = Colour.FromHex("#B5793F");
    private static readonly Colour trunk = Colour.FromHex("#8D5A32");
    private static readonly Colour[] leaves = { Colour.FromHex("#3FAE49"), Colour.FromHex("#5CC95A"), Colour.FromHex("#2E9E5B") };
    private static readonly Colour rock = Colour.FromHex("#A7A9B4");

    public static void Build(LevelBuildContext c, LevelFile level, LevelSegment[] segments)
    {
        var road = Colour.FromHex(level.RoadColor);
        var kerb = Colour.FromHex(level.KerbColor);
        for (var i = 0; i < segments.Length; i++)
        {
            var s = segments[i];
            var from = c.Resolve(s.From!.Value) / c.Path.Length;
            var to = c.Resolve(s.To!.Value) / c.Path.Length;
            var o = c.Root.CreateChild(s.Bridge ? "Bridge" : "Road");
            o.AddComponent(new MeshRenderer { Material = new Material(s.Bridge ? wood : road) });
            o.AddComponent(new SplineMesh { Spline = c.Path, Width = s.Width!.Value, ClipFrom = from, ClipTo = to, KerbColor = s.Bridge ? wood * 0.8f : kerb });
            o.AddComponent(new NavArea { Shape = NavAreaShape.Path, Path = c.Path, Size = new Vector3(s.Width!.Value, 0, 0), From = from, To = to });
            if (s.Bridge) Bridge(c, s);
        }
        Ground(c);
        Pillars(c);
        Trees(c);
    }

    private static void Ground(LevelBuildContext c)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c.Path.Samples)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        var g = c.Root.CreateChild("Ground");
        var centre = (min + max) / 2;
        g.Transform.LocalPosition = new Vector3(centre.X, -0.3f, centre.Y);
        g.Transform.LocalScale = new Vector3(max.X - min.X + 60, 0.5f, max.Y - min.Y + 60);
        g.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = new Material(grass) });
    }

    private static void Bridge(LevelBuildContext c, LevelSegment s)
    {
        var from = c.Resolve(s.From!.Value);
        var to = c.Resolve(s.To!.Value);
        var half = s.Width!.Value * 0.5f + 0.4f;
        for (var d = from; d <= to; d += 2.5f)
            foreach (var side in new[] { -half, half })
            {
                var post = c.CreateAt("Post", d, side, 0.5f);
                post.Transform.LocalScale = new Vector3(0.2f, 1f, 0.2f);
                post.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = new Material(wood * 0.85f) });
            }
        foreach (var side in new[] { -half, half })
            for (var d = from; d < to; d += 2.5f)
            {
                var rail = c.CreateAt("Rail", d + 1.25f, side, 1f);
                rail.Transform.LocalScale = new Vector3(0.15f, 0.15f, 2.6f);
                rail.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = new Material(wood) });
            }
        var mid = (from + to) / 2;
        var w = c.CreateAt("Water", mid, 0, -0.02f);
        w.Transform.Position = new Vector3(w.Transform.Position.X, -0.02f, w.Transform.Position.Z);
        w.Transform.LocalScale = new Vector3(s.Width!.Value + 40, 0.05f, to - from + 6);
        w.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = new Material(water) { Transparent = true } });
    }

    private static void Pillars(LevelBuildContext c)
    {
        for (var d = 3f; d < c.Path.Length; d += 6f)
        {
            var s = c.Path.EvaluateAtDistance(d);
            if (s.Position.Y < 0.8f) continue;
            var p = c.Root.CreateChild("Pillar");
            p.Transform.LocalPosition = new Vector3(s.Position.X, s.Position.Y / 2 - 0.2f, s.Position.Z);
            p.Transform.LocalScale = new Vector3(1.2f, s.Position.Y, 1.2f);
            p.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Cylinder, Material = new Material(rock) });
        }
    }

    /// <summary>Trees and rocks on both sides, placed the same way every time for a given level.</summary>
    private static void Trees(LevelBuildContext c)
    {
        var random = new EngineRandom(c.FileName.GetHashCode(StringComparison.Ordinal));
        for (var d = 0f; d < c.Path.Length - 10; d += random.Range(4f, 9f))
        {
            var side = random.Value < 0.5f ? -1 : 1;
            var x = side * (c.RoadWidthAt(d) * 0.5f + random.Range(3f, 12f));
            var (pos, _) = c.Place(d, x);
            pos.Y = 0;
            if (random.Value < 0.75f) Tree(c.Root, pos, random);
            else Rock(c.Root, pos, random);
        }
    }

    private static void Tree(SceneObject root, Vector3 at, EngineRandom random)
    {
        var t = root.CreateChild("Tree");
        t.Transform.LocalPosition = at;
        var size = random.Range(0.8f, 1.4f);
        t.Transform.LocalScale = new Vector3(size);
        var stem = t.CreateChild("Trunk");
        stem.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        stem.Transform.LocalScale = new Vector3(0.35f, 1.6f, 0.35f);
        stem.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Cylinder, Material = new Material(trunk) });
        var crown = t.CreateChild("Crown");
        crown.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        crown.Transform.LocalScale = new Vector3(1.8f, 2.2f, 1.8f);
        crown.AddComponent(new MeshRenderer { Shape = random.Value < 0.5f ? PrimitiveShape.Sphere : PrimitiveShape.Cone, Material = new Material(leaves[random.Range(0, leaves.Length)]) });
    }

    private static void Rock(SceneObject root, Vector3 at, EngineRandom random)
    {
        var r = root.CreateChild("Rock");
        r.Transform.LocalPosition = at + new Vector3(0, 0.3f, 0);
        r.Transform.LocalScale = new Vector3(random.Range(0.8f, 1.8f), random.Range(0.5f, 1.1f), random.Range(0.8f, 1.6f));
        r.Transform.LocalEulerAngles = new Vector3(0, random.Range(0f, 360f), 0);
        r.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Sphere, Material = new Material(rock) });
    }
}
