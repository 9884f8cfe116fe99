/*
 * Builds each piece of decoration from a few primitive shapes and hands them to the caller's
 * DecorMesh, which draws nothing until it is attached to a scene object. The class keeps no state
 * beyond its colour tables, so calls may come in any order. Positions are in the frame of that
 * DecorMesh and mark the foot of the piece, except for a hill, where they mark the centre. Tree
 * hands its low kind on to Bush, and Tint derives lighter and darker shades from one base colour.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>Still decoration built into a <see cref="DecorMesh"/>: trees, rocks, flowers, grass, hills, fences.</summary>
public static class Decor
{
    public static readonly Colour Trunk = Colour.FromHex("#8D5A32");
    /// <summary>
    /// Tree picks by variant and Palm takes entries 1 and 3 directly, so the table must keep at
    /// least four entries.
    /// </summary>
    public static readonly Colour[] Leaves = { Colour.FromHex("#3A9E43"), Colour.FromHex("#4DB049"), Colour.FromHex("#2B8F53"), Colour.FromHex("#72B843") };
    public static readonly Colour[] Blossoms = { Colour.FromHex("#FF6B9A"), Colour.FromHex("#FFD54F"), Colour.FromHex("#B388FF"), Colour.White, Colour.FromHex("#FF8A65") };
    private static readonly Colour rockLight = Colour.FromHex("#B9BCC8");
    private static readonly Colour rockDark = Colour.FromHex("#8E93A3");
    private static readonly Colour snow = Colour.FromHex("#F4F8FF");
    private static readonly Colour fenceWhite = Colour.FromHex("#FFF8EE");

    /// <summary>A tree of one of four kinds: round, tall pine, blossom, or a low bushy one.</summary>
    public static void Tree(DecorMesh d, Vector3 at, float size, int variant)
    {
        var s = new Vector3(size);
        // With four colours and four kinds, both indices are the same number: each kind keeps one
        // leaf colour, and the blossom kind ignores it for its pinks. The variant must not be
        // negative, because % keeps the sign and the array index would throw.
        var leaf = Leaves[variant % Leaves.Length];
        switch (variant % 4)
        {
            case 0:
                d.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.8f, 0) * size, new Vector3(0.35f, 1.6f, 0.35f) * s, Trunk, detail: MeshDetail.Low);
                d.Add(PrimitiveShape.Sphere, at + new Vector3(0, 2.3f, 0) * size, new Vector3(2.1f) * s, leaf);
                d.Add(PrimitiveShape.Sphere, at + new Vector3(0.5f, 3.0f, 0.2f) * size, new Vector3(1.3f) * s, Tint(leaf, 1.1f), detail: MeshDetail.Low);
                d.Add(PrimitiveShape.Sphere, at + new Vector3(-0.6f, 2.6f, -0.3f) * size, new Vector3(1.2f) * s, Tint(leaf, 0.92f), detail: MeshDetail.Low);
                break;
            case 1:
                d.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.6f, 0) * size, new Vector3(0.35f, 1.2f, 0.35f) * s, Trunk, detail: MeshDetail.Low);
                // Three cones get narrower and lighter going up. At size 1 they are 2.4, 1.8 and
                // 1.2 wide and span heights 0.8 to 2.6, 1.85 to 3.65 and 2.9 to 4.7, so each hides
                // the tip of the one below.
                for (var k = 0; k < 3; k++)
                    d.Add(PrimitiveShape.Cone, at + new Vector3(0, 1.7f + k * 1.05f, 0) * size, new Vector3(2.4f - k * 0.6f, 1.8f, 2.4f - k * 0.6f) * s, Tint(leaf, 0.9f + k * 0.08f), detail: MeshDetail.Low);
                break;
            case 2:
                d.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.7f, 0) * size, new Vector3(0.3f, 1.4f, 0.3f) * s, Trunk, detail: MeshDetail.Low);
                d.Add(PrimitiveShape.Sphere, at + new Vector3(0, 2.1f, 0) * size, new Vector3(2.2f, 1.8f, 2.2f) * s, Colour.FromHex("#FFB3CF"));
                d.Add(PrimitiveShape.Sphere, at + new Vector3(0.3f, 2.8f, 0) * size, new Vector3(1.3f) * s, Colour.FromHex("#FFD1E2"), detail: MeshDetail.Low);
                break;
            default:
                Bush(d, at, 1.6f * size, leaf);
                break;
        }
    }

    /// <summary>A palm with a leaning trunk and drooping leaves.</summary>
    public static void Palm(DecorMesh d, Vector3 at, float yaw)
    {
        var turn = Rotation.Euler(0, yaw, 0);
        // The trunk leans by shifting upright segments 0.1 sideways per step. Each is 0.85 tall
        // but only 0.8 above the last, and that 0.05 overlap keeps the joints closed.
        for (var i = 0; i < 5; i++)
            d.Add(PrimitiveShape.Cylinder, at + Vector3.Transform(new Vector3(i * 0.1f, 0.45f + i * 0.8f, 0), turn), new Vector3(0.42f - i * 0.04f, 0.85f, 0.42f - i * 0.04f), Tint(Trunk, 1 + i * 0.05f));
        var top = at + Vector3.Transform(new Vector3(0.45f, 4.1f, 0), turn);
        for (var k = 0; k < 6; k++)
        {
            // The same angle turns both the leaf's offset and the leaf itself; if they differed,
            // the leaves would no longer point out from the top. Each is 2.4 long but centred only
            // 1.0 out, so the inner ends meet at the top.
            var a = yaw + k * 60;
            d.Add(PrimitiveShape.Box, top + Vector3.Transform(new Vector3(0, -0.3f, 1.0f), Rotation.Euler(0, a, 0)), new Vector3(0.55f, 0.08f, 2.4f), Leaves[k % 2 == 0 ? 1 : 3], new Vector3(22, a, 0));
        }
        d.Add(PrimitiveShape.Sphere, top, new Vector3(0.5f), Colour.FromHex("#6D4C2F"), detail: MeshDetail.Low);
    }

    /// <summary>
    /// Two flattened stones sit partly in the ground: at size 1 the large one reaches 0.125 below
    /// it. The smaller one's offset is turned by yaw too, so the pair turns as one rock.
    /// </summary>
    public static void Rock(DecorMesh d, Vector3 at, float size, float yaw)
    {
        d.Add(PrimitiveShape.Sphere, at + new Vector3(0, size * 0.25f, 0), new Vector3(1.3f, 0.75f, 1f) * size, rockLight, new Vector3(0, yaw, 0), MeshDetail.Low);
        var side = Vector3.Transform(new Vector3(0.55f, 0, 0.2f) * size, Rotation.Euler(0, yaw, 0));
        d.Add(PrimitiveShape.Sphere, at + side + new Vector3(0, size * 0.15f, 0), new Vector3(0.7f, 0.5f, 0.6f) * size, rockDark, new Vector3(0, yaw + 40, 0), MeshDetail.Low);
    }

    /// <summary>
    /// Three overlapping balls, all measured in units of size. There is no yaw, so the lighter ball
    /// is on the +X side of every bush.
    /// </summary>
    public static void Bush(DecorMesh d, Vector3 at, float size, Colour leaf)
    {
        d.Add(PrimitiveShape.Sphere, at + new Vector3(0, 0.45f, 0) * size, new Vector3(1.1f, 0.9f, 1.1f) * size, leaf, detail: MeshDetail.Low);
        d.Add(PrimitiveShape.Sphere, at + new Vector3(0.45f, 0.35f, 0.2f) * size, new Vector3(0.75f) * size, Tint(leaf, 1.1f), detail: MeshDetail.Low);
        d.Add(PrimitiveShape.Sphere, at + new Vector3(-0.4f, 0.3f, -0.15f) * size, new Vector3(0.7f) * size, Tint(leaf, 0.9f), detail: MeshDetail.Low);
    }

    /// <summary>A clump of flower heads on a leafy base.</summary>
    public static void Flowers(DecorMesh d, Vector3 at, float radius, EngineRandom r)
    {
        d.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.04f, 0), new Vector3(radius * 2.2f, 0.08f, radius * 2.2f), Colour.FromHex("#4FA843"), detail: MeshDetail.Low);
        // The count grows with the radius and never falls below two for a radius of zero or more:
        // 1.2 gives (int)4.8 + 2 = 6 heads.
        var count = (int)(radius * 4) + 2;
        for (var i = 0; i < count; i++)
        {
            var p = r.InsideUnitCircle * radius;
            d.Add(PrimitiveShape.Sphere, at + new Vector3(p.X, 0.22f, p.Y), new Vector3(0.28f), Blossoms[r.Range(0, Blossoms.Length)], detail: MeshDetail.Low);
        }
    }

    /// <summary>Three blades of tall grass.</summary>
    public static void Tuft(DecorMesh d, Vector3 at, float size, Colour colour)
    {
        for (var k = 0; k < 3; k++)
        {
            // The outer blades tilt 18 degrees in opposite senses and the middle one stands
            // straight; the 120 degree turns spread them around the clump.
            var lean = new Vector3(k == 1 ? 0 : (k - 1) * 18, k * 120, 0);
            d.Add(PrimitiveShape.Cone, at + new Vector3((k - 1) * 0.12f, 0.25f, 0) * size, new Vector3(0.22f, 0.5f, 0.22f) * size, Tint(colour, 0.95f + k * 0.05f), lean, MeshDetail.Low);
        }
    }

    /// <summary>A rounded hill, mostly below the ground.</summary>
    public static void Hill(DecorMesh d, Vector3 at, float radius, float height, Colour colour) =>
        d.Add(PrimitiveShape.Sphere, at, new Vector3(radius * 2, height * 2, radius * 2), colour);

    /// <summary>A far mountain with a snowy top.</summary>
    public static void Mountain(DecorMesh d, Vector3 at, float radius, float height, Colour colour)
    {
        d.Add(PrimitiveShape.Cone, at + new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2), colour);
        // The cap repeats the mountain's slope. It covers heights 0.72 to 1.0, where the big cone
        // is 2 * 0.28 = 0.56 radii wide, and the factor 1.01 lifts it just clear so the two
        // surfaces don't flicker through each other.
        d.Add(PrimitiveShape.Cone, at + new Vector3(0, height * 0.86f, 0), new Vector3(radius * 0.56f, height * 0.28f, radius * 0.56f) * 1.01f, snow);
    }

    /// <summary>The look of a picket fence from a to b.</summary>
    public static void Fence(DecorMesh d, Vector3 a, Vector3 b)
    {
        var dir = b - a;
        var len = dir.Length();
        var yaw = MathF.Atan2(dir.X, dir.Z) * Mathx.Rad2Deg;
        // This counts gaps, so the loop places one post more. A length of 5 gives 3 gaps and 4
        // posts about 1.67 apart; the minimum of 1 keeps the division below valid when a and b are
        // close or equal.
        var posts = Math.Max(1, (int)(len / 1.4f));
        for (var i = 0; i <= posts; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)posts);
            d.Add(PrimitiveShape.Box, p + new Vector3(0, 0.5f, 0), new Vector3(0.22f, 1f, 0.22f), fenceWhite, new Vector3(0, yaw, 0));
            d.Add(PrimitiveShape.Box, p + new Vector3(0, 1.02f, 0), new Vector3(0.16f, 0.16f, 0.16f), fenceWhite, new Vector3(45, yaw, 0));
        }
        // Each rail is a single box over the whole length, turned by yaw only, so it lies level: a
        // and b should be at the same height.
        foreach (var h in new[] { 0.35f, 0.75f })
            d.Add(PrimitiveShape.Box, (a + b) / 2 + new Vector3(0, h, 0), new Vector3(0.1f, 0.14f, len), Tint(fenceWhite, 0.96f), new Vector3(0, yaw, 0));
    }

    /// <summary>Lighter or darker, still opaque.</summary>
    public static Colour Tint(Colour c, float k) => new(MathF.Min(c.R * k, 1), MathF.Min(c.G * k, 1), MathF.Min(c.B * k, 1), c.A);
}
