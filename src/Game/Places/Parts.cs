using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>Primitive building blocks for laying out the places: shapes, trees, fences, signs.</summary>
public static class Parts
{
    public static readonly Colour Grass = Colour.FromHex("#7BD36A");
    public static readonly Colour GrassDark = Colour.FromHex("#63BE57");
    public static readonly Colour Stone = Colour.FromHex("#E8DCC8");
    public static readonly Colour Wood = Colour.FromHex("#B5793F");
    public static readonly Colour Water = Colour.FromHex("#4FC3F7");
    public static readonly Colour Sand = Colour.FromHex("#F6E2A8");
    public static readonly Colour Rock = Colour.FromHex("#A7A9B4");
    private static readonly Colour trunk = Colour.FromHex("#8D5A32");
    private static readonly Colour[] leaves = { Colour.FromHex("#3FAE49"), Colour.FromHex("#5CC95A"), Colour.FromHex("#2E9E5B") };
    private static readonly Colour[] flowers = { Colour.FromHex("#FF6B9A"), Colour.FromHex("#FFD54F"), Colour.FromHex("#B388FF"), Colour.White };

    /// <summary>A shape of <paramref name="size"/> at a local position under <paramref name="parent"/>.</summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour, float yaw = 0)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        if (yaw != 0) o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        o.AddComponent(new MeshRenderer { Shape = shape, Material = new Material(colour) { Transparent = colour.A < 1 } });
        return o;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 at, Vector3 size, Colour colour, float yaw = 0) =>
        Shape(parent, name, PrimitiveShape.Box, at, size, colour, yaw);

    /// <summary>Flat ground that agents may walk on.</summary>
    public static SceneObject Floor(SceneObject parent, string name, Vector3 at, Vector3 size, Colour colour, bool round = false)
    {
        var o = Shape(parent, name, round ? PrimitiveShape.Cylinder : PrimitiveShape.Box, at - new Vector3(0, 0.25f, 0), new Vector3(size.X, 0.5f, size.Z), colour);
        var area = parent.CreateChild(name + " Walkable");
        area.Transform.LocalPosition = at;
        area.AddComponent(new NavArea { Shape = round ? NavAreaShape.Circle : NavAreaShape.Box, Size = size });
        return o;
    }

    public static SceneObject Tree(SceneObject parent, Vector3 at, float size, int variant)
    {
        var t = parent.CreateChild("Tree");
        t.Transform.LocalPosition = at;
        t.Transform.LocalScale = new Vector3(size);
        Shape(t, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.35f, 1.6f, 0.35f), trunk);
        var leaf = leaves[variant % leaves.Length];
        if (variant % 2 == 0)
        {
            Shape(t, "Crown", PrimitiveShape.Sphere, new Vector3(0, 2.2f, 0), new Vector3(2f, 2f, 2f), leaf);
            Shape(t, "Crown Top", PrimitiveShape.Sphere, new Vector3(0.3f, 3f, 0.1f), new Vector3(1.3f), leaf * 1.08f);
        }
        else
        {
            Shape(t, "Crown", PrimitiveShape.Cone, new Vector3(0, 2.4f, 0), new Vector3(2f, 2.6f, 2f), leaf);
            Shape(t, "Crown Top", PrimitiveShape.Cone, new Vector3(0, 3.5f, 0), new Vector3(1.4f, 1.8f, 1.4f), leaf * 1.08f);
        }
        return t;
    }

    public static SceneObject Palm(SceneObject parent, Vector3 at, float yaw)
    {
        var t = parent.CreateChild("Palm");
        t.Transform.LocalPosition = at;
        t.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        for (var i = 0; i < 5; i++)
            Shape(t, "Trunk", PrimitiveShape.Cylinder, new Vector3(i * 0.08f, 0.45f + i * 0.8f, 0), new Vector3(0.4f - i * 0.03f, 0.85f, 0.4f - i * 0.03f), trunk * (1 + i * 0.04f));
        for (var k = 0; k < 5; k++)
        {
            var leaf = Shape(t, "Leaf", PrimitiveShape.Box, new Vector3(0.4f, 4.1f, 0), new Vector3(0.5f, 0.08f, 2.4f), leaves[1]);
            leaf.Transform.LocalEulerAngles = new Vector3(25, k * 72, 0);
            leaf.Transform.LocalPosition += Vector3.Transform(new Vector3(0, 0, 0.9f), Rotation.Euler(0, k * 72, 0));
        }
        return t;
    }

    public static SceneObject RockAt(SceneObject parent, Vector3 at, float size, float yaw) =>
        Shape(parent, "Rock", PrimitiveShape.Sphere, at + new Vector3(0, size * 0.3f, 0), new Vector3(size * 1.3f, size * 0.7f, size), Rock, yaw);

    public static void FlowerPatch(SceneObject parent, Vector3 at, int seed)
    {
        var r = new EngineRandom(seed);
        for (var i = 0; i < 7; i++)
        {
            var p = at + new Vector3(r.Range(-1.2f, 1.2f), 0.12f, r.Range(-1.2f, 1.2f));
            Shape(parent, "Flower", PrimitiveShape.Sphere, p, new Vector3(0.25f), flowers[r.Range(0, flowers.Length)]);
        }
    }

    /// <summary>A straight fence of posts and two rails from a to b.</summary>
    public static void Fence(SceneObject parent, Vector3 a, Vector3 b)
    {
        var d = b - a;
        var len = d.Length();
        var yaw = MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg;
        var posts = Math.Max(1, (int)(len / 2.5f));
        for (var i = 0; i <= posts; i++)
            Box(parent, "Fence Post", Vector3.Lerp(a, b, i / (float)posts) + new Vector3(0, 0.55f, 0), new Vector3(0.22f, 1.1f, 0.22f), Colour.White);
        foreach (var h in new[] { 0.45f, 0.85f })
            Box(parent, "Fence Rail", (a + b) / 2 + new Vector3(0, h, 0), new Vector3(0.12f, 0.12f, len), Colour.FromHex("#F5F5F5"), yaw);
        var block = parent.CreateChild("Fence Block");
        block.Transform.LocalPosition = (a + b) / 2;
        block.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        block.AddComponent(new NavArea { Blocks = true, Size = new Vector3(0.6f, 0, len) });
    }

    /// <summary>A sign board with text that faces the camera.</summary>
    public static SceneObject Sign(SceneObject parent, string name, Vector3 at, string text, Colour board)
    {
        var s = parent.CreateChild(name);
        s.Transform.LocalPosition = at;
        Box(s, "Pole", new Vector3(0, 0.7f, 0), new Vector3(0.15f, 1.4f, 0.15f), Wood);
        Box(s, "Board", new Vector3(0, 1.7f, 0), new Vector3(2.2f, 0.9f, 0.15f), board);
        var label = s.CreateChild("Text");
        label.Transform.LocalPosition = new Vector3(0, 1.7f, -0.12f);
        label.AddComponent(new TextLabel3D { Text = text, FontSize = 40, Color = Colour.White, FaceCamera = false });
        return s;
    }

    /// <summary>An empty marker (spawn points, camera anchors, path points).</summary>
    public static SceneObject Marker(SceneObject parent, string name, Vector3 at, float yaw = 0)
    {
        var m = parent.CreateChild(name);
        m.Transform.LocalPosition = at;
        m.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return m;
    }
}
