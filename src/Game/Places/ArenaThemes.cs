/*
 * Builds both dressings of the arena at once, each under its own child object with a
 * BattleThemeModel that names its theme. BattleArena.SetTheme later shows one and hides the other
 * by switching these objects, so whatever belongs to a theme must hang below its object. Evil and
 * Ice follow the same steps: a floor disc with a ring, a circle of props just outside the pitch,
 * then the shared Banners, gathered in a DecorMesh and attached. Random values come from
 * generators with constant seeds.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>The arena's two dressings: the trainers' evil night (purple banners, torches, dark rocks, a rune) and the island's ice (crystals, snow, frost).</summary>
public static class ArenaThemes
{
    public static BattleThemeModel[] Build(SceneObject arena, float pitchRadius, float standRadius)
    {
        // SetTheme finds a dressing by its Theme value, so the order in this array does not matter
        // to it.
        return new[] { Evil(arena, pitchRadius, standRadius), Ice(arena, pitchRadius, standRadius) };
    }

    private static BattleThemeModel Evil(SceneObject arena, float pitch, float stands)
    {
        var o = arena.CreateChild("Theme Evil");
        var theme = o.AddComponent(new BattleThemeModel { Theme = BattleTheme.Evil });
        var look = new DecorMesh(o.Transform.WorldMatrix);
        var r = new EngineRandom(11);
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(6.4f, 0.02f, 6.4f), Colour.FromHex("#4A148C"), detail: MeshDetail.High);
        ArenaLayout.Circle(look, new Vector3(0, 0.01f, 0), 3.3f, 0.2f, Colour.FromHex("#E040FB"));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            // The extra 45 degrees turns each square so that a corner points outwards, making a
            // ring of diamonds.
            look.Add(PrimitiveShape.Box, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 3.1f + new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.03f, 0.5f), Colour.FromHex("#E040FB"), new Vector3(0, 45 - a * Mathx.Rad2Deg, 0));
        }
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14 + r.Range(-0.1f, 0.1f);
            // With a pitch of radius 11 the rocks stand at 12.4, on the track beyond the white rim
            // at 11.5.
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (pitch + 1.4f);
            var h = r.Range(1.2f, 2.6f);
            look.Add(PrimitiveShape.Cone, at + new Vector3(0, h / 2, 0), new Vector3(0.9f, h, 0.9f), Colour.FromHex("#3E2A4F"), new Vector3(r.Range(-10f, 10f), 0, r.Range(-10f, 10f)));
            // The smaller rock is 0.6 h high and centred at 0.3 h, so it rests on the ground
            // whatever h is: for h = 2 it is 1.2 high with its centre at 0.6.
            look.Add(PrimitiveShape.Cone, at + new Vector3(0.5f, h * 0.3f, 0.2f), new Vector3(0.5f, h * 0.6f, 0.5f), Colour.FromHex("#2A1D38"));
        }
        Banners(look, stands, Colour.FromHex("#6A1B9A"), Colour.FromHex("#212121"), Colour.FromHex("#FF1744"));
        look.AttachTo(o, "Evil Decor");
        // Torches are separate objects, since the flame's glow is set on its own renderer. At
        // about 10.7 from the centre they stand just inside the pitch edge.
        foreach (var (x, z) in new[] { (-9.5f, -5f), (9.5f, -5f), (-9.5f, 5f), (9.5f, 5f) })
            Torch(o, new Vector3(x, 0, z));
        return theme;
    }

    private static BattleThemeModel Ice(SceneObject arena, float pitch, float stands)
    {
        var o = arena.CreateChild("Theme Ice");
        var theme = o.AddComponent(new BattleThemeModel { Theme = BattleTheme.Ice });
        var look = new DecorMesh(o.Transform.WorldMatrix);
        var r = new EngineRandom(23);
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(7f, 0.02f, 7f), Colour.FromHex("#E1F5FE"), detail: MeshDetail.High);
        ArenaLayout.Circle(look, new Vector3(0, 0.01f, 0), 3.6f, 0.2f, Colour.FromHex("#4FC3F7"));
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16 + r.Range(-0.12f, 0.12f);
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (pitch + 1.4f);
            // The mound's centre lies at ground level, so just its upper half shows, as a heap
            // 0.35 high.
            look.Add(PrimitiveShape.Sphere, at, new Vector3(2.2f, 0.7f, 1.6f), Colour.White, new Vector3(0, r.Range(0f, 180f), 0));
            for (var c = 0; c < 3; c++)
            {
                var h = r.Range(0.9f, 2.4f);
                var tilt = new Vector3(r.Range(-22f, 22f), 0, r.Range(-22f, 22f));
                // Each mound carries three crystals, the first in a deeper blue. The height h is
                // drawn beforehand because both the size and the raised centre use it.
                look.Add(PrimitiveShape.Cone, at + new Vector3(r.Range(-0.5f, 0.5f), h / 2, r.Range(-0.4f, 0.4f)), new Vector3(0.45f, h, 0.45f), c == 0 ? Colour.FromHex("#81D4FA") : Colour.FromHex("#B3E5FC"), tilt, MeshDetail.Low);
            }
        }
        Banners(look, stands, Colour.FromHex("#0288D1"), Colour.White, Colour.FromHex("#B3E5FC"));
        look.AttachTo(o, "Ice Decor");
        return theme;
    }

    /// <summary>Long banners hanging from the back of the stands, with a stripe and an emblem.</summary>
    private static void Banners(DecorMesh look, float stands, Colour cloth, Colour stripe, Colour emblem)
    {
        for (var i = 0; i < 12; i++)
        {
            // The half step puts the banners at 15, 45, 75 degrees and so on, midway between the
            // flag poles, which stand at multiples of 30.
            var a = (i + 0.5f) * MathF.Tau / 12;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var yaw = new Vector3(0, 90 - a * Mathx.Rad2Deg, 0);
            // For stands of radius 18 this is 21.9, just in front of the wall face at 22.1; the
            // lower edge at 2.9 clears the top row of seats at 2.2.
            var at = outward * (stands + 3.9f) + new Vector3(0, 4.6f, 0);
            look.Add(PrimitiveShape.Box, at, new Vector3(1.5f, 3.4f, 0.06f), cloth, yaw);
            // Moving the stripe, and the emblem below, a little towards the pitch keeps them in
            // front of the cloth instead of buried in it.
            look.Add(PrimitiveShape.Box, at - outward * 0.04f + new Vector3(0, -1.1f, 0), new Vector3(1.5f, 0.3f, 0.06f), stripe, yaw);
            look.Add(PrimitiveShape.Sphere, at - outward * 0.06f + new Vector3(0, 0.4f, 0), new Vector3(0.7f, 0.7f, 0.08f), emblem, yaw);
        }
    }

    private static void Torch(SceneObject theme, Vector3 at)
    {
        Parts.Shape(theme, "Torch Post", PrimitiveShape.Cylinder, at + new Vector3(0, 0.9f, 0), new Vector3(0.25f, 1.8f, 0.25f), Colour.FromHex("#3E2723"));
        Parts.Shape(theme, "Torch Bowl", PrimitiveShape.Sphere, at + new Vector3(0, 1.9f, 0), new Vector3(0.65f, 0.3f, 0.65f), Colour.FromHex("#5D4037"));
        // The flame spans 1.95 to 2.75 in height, so its base sits inside the bowl, which reaches
        // up to 2.05.
        var flame = Parts.Shape(theme, "Torch Flame", PrimitiveShape.Cone, at + new Vector3(0, 2.35f, 0), new Vector3(0.45f, 0.8f, 0.45f), Colour.FromHex("#FF6D00"));
        flame.GetComponent<MeshRenderer>()!.Material.EmissionColour = Colour.FromHex("#FF3D00");
    }
}
