/*
 * Pairs picture names with recipes that paint them on a canvas. IconPictures runs each recipe on a
 * canvas of its own, several at a time, so a recipe must change nothing but the canvas it is
 * given. Within a recipe the calls run back to front, as each layer covers the ones before it.
 * Icons matches the finished pictures to names by their index in All, and then resolves Aliases
 * against them, so an alias must point at a name that is already known or the lookup throws.
 */
using System.Numerics;
using Raylib_cs;
using static PetDash.Desktop.Drawing.Icons.IconsSdf;

namespace PetDash.Desktop.Drawing.Icons;

using PetDash.Desktop.Drawing.Interface;

/// <summary>The recipes of the named interface pictures, in icon units (0..1, y down), ink-outlined.</summary>
public static class IconsArt
{
    /// <summary>Every painted picture by name (the settings row pictures last); names are matched without regard to case.</summary>
    public static readonly (string Name, Action<IconsCanvas> Paint)[] All = [.. Common(), .. SettingIconsArt.All];

    /// <summary>
    /// Lists the recipes without running them. Icons looks up "badge", "circle" and "ring" by these
    /// exact names, and IconPictures.BleedOf gives "circle" and "ring" a white bleed, so renaming
    /// one means changing those places too.
    /// </summary>
    private static (string Name, Action<IconsCanvas> Paint)[] Common() =>
    [
        ("coin", Coin), ("candy", Candy), ("mushroom", Mushroom), ("egg", Egg), ("lock", Lock), ("gift", Gift),
        ("hand", Hand), ("arrow", Arrow), ("video", Video), ("cross", Cross), ("star", PaintStar), ("heart", PaintHeart),
        ("sword", Sword), ("gear", Gear), ("check", Check), ("circle", Disc), ("ring", Ring), ("badge", Badge),
    ];

    /// <summary>Other names the game uses for the same pictures.</summary>
    public static readonly (string Alias, string Name)[] Aliases =
    {
        ("gift box", "gift"), ("giftbox", "gift"), ("pointing hand", "hand"), ("pointer", "hand"), ("video badge", "video"),
        ("ads", "video"), ("close", "cross"), ("item_Candy", "candy"), ("item_Mushroom", "mushroom"), ("item_Egg", "egg"), ("item_Coin", "coin"), ("settings", "gear"), ("tick", "check"), ("health", "heart"), ("damage", "sword"),
    };

    /// <summary>
    /// Set after All, as static fields are initialised in textual order; that works because
    /// building All only stores the recipes, which read this later.
    /// </summary>
    private static readonly Color white = UiPalette.White;

    /// <summary>
    /// Clips the spot to the shape it lies on, so a spot may hang over the edge without spilling
    /// onto the ink.
    /// </summary>
    private static void Highlight(IconsCanvas c, Shape inside, Shape spot, float opacity = 0.55f) =>
        c.Paint(Intersect(inside, spot), white, opacity);

    private static void Coin(IconsCanvas c)
    {
        // With its outline the rim reaches 0.42 + 0.035 = 0.455 from the centre, which stays
        // within the canvas. The face sits 0.03 higher, so 0.10 of rim shows below it but only
        // 0.04 above, which makes the coin look thick.
        var rim = Circle(0.5f, 0.5f, 0.42f);
        c.PaintOutlined(rim, UiPalette.GoldDark);
        var face = Circle(0.5f, 0.47f, 0.35f);
        c.Paint(face, UiPalette.Gold);
        c.Paint(Subtract(Circle(0.5f, 0.47f, 0.27f), Circle(0.5f, 0.47f, 0.235f)), UiPalette.GoldDark, 0.8f);
        c.Paint(Box(0.5f, 0.47f, 0.055f, 0.14f, 0.05f), UiPalette.GoldDark);
        Highlight(c, face, Ellipse(0.36f, 0.3f, 0.13f, 0.07f));
    }

    private static void Candy(IconsCanvas c)
    {
        // The fourth point is the notch in the wrapper's outer edge. The inner tip at x 0.34 lies
        // inside the body, which starts at 0.26, so the two join without a gap.
        var left = Polygon(new(0.08f, 0.3f), new(0.34f, 0.5f), new(0.08f, 0.7f), new(0.14f, 0.5f));
        var right = Polygon(new(0.92f, 0.3f), new(0.86f, 0.5f), new(0.92f, 0.7f), new(0.66f, 0.5f));
        var body = Circle(0.5f, 0.5f, 0.24f);
        // Growing the union and inking it before the fills gives one outline around the whole;
        // outlining the parts one by one would draw ink across the joins.
        c.Paint(Grow(Union(left, right, body), 0.035f), UiPalette.Ink);
        c.Paint(left, UiPalette.PinkDark);
        c.Paint(right, UiPalette.PinkDark);
        c.Paint(body, UiPalette.Pink);
        // Three slanted stripes 0.16 apart: their upper ends are at x 0.22, 0.38 and 0.54, their
        // lower ends 0.24 further right, and the body cuts off what sticks out.
        for (var i = -1; i <= 1; i++)
            c.Paint(Intersect(body, Capsule(0.38f + i * 0.16f, 0.2f, 0.62f + i * 0.16f, 0.8f, 0.035f)), white, 0.9f);
        Highlight(c, body, Ellipse(0.42f, 0.36f, 0.09f, 0.05f));
    }

    private static void Mushroom(IconsCanvas c)
    {
        // The box covers y 0.08 to 0.52, so only the half of the ellipse above its centre is left
        // as the dome.
        var cap = Intersect(Ellipse(0.5f, 0.52f, 0.42f, 0.38f), Box(0.5f, 0.3f, 0.5f, 0.22f));
        var capRim = Box(0.5f, 0.51f, 0.42f, 0.04f, 0.04f);
        var stem = Box(0.5f, 0.7f, 0.14f, 0.19f, 0.08f);
        c.Paint(Grow(Union(cap, capRim, stem), 0.035f), UiPalette.Ink);
        // Painted before the cap, which then covers the top of the stem (y 0.51 to 0.55).
        c.Paint(stem, UiPalette.Cream);
        c.Paint(Union(cap, capRim), UiPalette.Red);
        c.Paint(Circle(0.34f, 0.36f, 0.07f), white);
        c.Paint(Circle(0.6f, 0.28f, 0.06f), white);
        c.Paint(Circle(0.68f, 0.44f, 0.045f), white);
        c.Paint(Circle(0.45f, 0.47f, 0.04f), white);
    }

    private static void Egg(IconsCanvas c)
    {
        // The lower ellipse is wider and the upper one taller, so the shell narrows towards the
        // top; together they span y 0.09 to 0.90.
        var shell = Union(Ellipse(0.5f, 0.56f, 0.32f, 0.34f), Ellipse(0.5f, 0.45f, 0.26f, 0.36f));
        c.PaintOutlined(shell, UiPalette.Cream);
        c.Paint(Intersect(shell, Circle(0.38f, 0.62f, 0.08f)), UiPalette.Teal);
        c.Paint(Intersect(shell, Circle(0.62f, 0.4f, 0.07f)), UiPalette.Teal);
        c.Paint(Intersect(shell, Circle(0.64f, 0.72f, 0.06f)), UiPalette.Teal);
        c.Paint(Intersect(shell, Circle(0.46f, 0.26f, 0.045f)), UiPalette.Teal);
        Highlight(c, shell, Ellipse(0.37f, 0.33f, 0.06f, 0.1f), 0.7f);
    }

    private static void Lock(IconsCanvas c)
    {
        // A rounded bar with a smaller one cut out, its corner radius equal to its half width so
        // the top is a half circle. The last box keeps only what is above y 0.55, which opens the
        // bottom; the leg ends are hidden by the body, painted later from y 0.42 down.
        var shackle = Intersect(Subtract(Box(0.5f, 0.36f, 0.22f, 0.24f, 0.22f), Box(0.5f, 0.4f, 0.13f, 0.18f, 0.13f)), Box(0.5f, 0.3f, 0.5f, 0.25f));
        var body = Box(0.5f, 0.66f, 0.32f, 0.24f, 0.07f);
        c.Paint(Grow(Union(shackle, body), 0.035f), UiPalette.Ink);
        c.Paint(shackle, UiPalette.Steel);
        c.Paint(body, UiPalette.Gold);
        c.Paint(Union(Circle(0.5f, 0.62f, 0.06f), Box(0.5f, 0.7f, 0.025f, 0.08f, 0.02f)), UiPalette.Ink);
        Highlight(c, body, Box(0.5f, 0.47f, 0.3f, 0.04f));
    }

    private static void Gift(IconsCanvas c)
    {
        var bowL = Ellipse(0.38f, 0.2f, 0.13f, 0.08f);
        var bowR = Ellipse(0.62f, 0.2f, 0.13f, 0.08f);
        var lid = Box(0.5f, 0.37f, 0.4f, 0.09f, 0.04f);
        var box = Box(0.5f, 0.65f, 0.34f, 0.22f, 0.04f);
        c.Paint(Grow(Union(bowL, bowR, lid, box), 0.035f), UiPalette.Ink);
        c.Paint(box, UiPalette.Red);
        c.Paint(lid, UiPalette.Tint(UiPalette.Red, 0.15f));
        c.Paint(Union(bowL, bowR), UiPalette.Gold);
        c.Paint(Subtract(Union(bowL, bowR), Union(Ellipse(0.38f, 0.2f, 0.06f, 0.03f), Ellipse(0.62f, 0.2f, 0.06f, 0.03f))), UiPalette.Gold);
        c.Paint(Ellipse(0.38f, 0.2f, 0.05f, 0.025f), UiPalette.GoldDark);
        c.Paint(Ellipse(0.62f, 0.2f, 0.05f, 0.025f), UiPalette.GoldDark);
        // The ribbon's box runs from y 0.24 to 0.88, past the lid and the box at both ends, and is
        // cut to them.
        c.Paint(Intersect(Box(0.5f, 0.56f, 0.065f, 0.32f), Union(lid, box)), UiPalette.Gold);
        c.Paint(Circle(0.5f, 0.22f, 0.05f), UiPalette.GoldDark);
        // A thin shadow along the lid's lower edge at y 0.46, painted last so that it crosses the
        // ribbon as well.
        c.Paint(Box(0.5f, 0.45f, 0.34f, 0.012f), UiPalette.RedDark, 0.6f);
    }

    private static void Hand(IconsCanvas c)
    {
        var finger = Capsule(0.4f, 0.14f, 0.4f, 0.55f, 0.075f);
        var palm = Box(0.52f, 0.66f, 0.2f, 0.19f, 0.1f);
        var k1 = Capsule(0.53f, 0.5f, 0.53f, 0.6f, 0.065f);
        var k2 = Capsule(0.64f, 0.53f, 0.64f, 0.62f, 0.06f);
        var thumb = Capsule(0.3f, 0.62f, 0.4f, 0.74f, 0.065f);
        var cuff = Box(0.55f, 0.9f, 0.19f, 0.06f, 0.03f);
        var hand = Union(finger, palm, k1, k2, thumb);
        c.Paint(Grow(Union(hand, cuff), 0.035f), UiPalette.Ink);
        c.Paint(cuff, UiPalette.Blue);
        c.Paint(hand, UiPalette.Skin);
        // The crease runs midway between the two knuckles, at x 0.53 and 0.64, which the single
        // fill above has merged.
        c.Paint(Capsule(0.585f, 0.56f, 0.585f, 0.64f, 0.006f), UiPalette.Ink, 0.5f);
        c.Paint(Ellipse(0.4f, 0.18f, 0.035f, 0.03f), white, 0.8f);
    }

    private static void Arrow(IconsCanvas c)
    {
        // The points at x 0.64 and 0.36 lie on the straight base and do not alter the outline;
        // they mark where the shaft's sides meet it.
        var head = Polygon(new(0.5f, 0.08f), new(0.88f, 0.5f), new(0.64f, 0.5f), new(0.36f, 0.5f), new(0.12f, 0.5f));
        var shaft = Box(0.5f, 0.68f, 0.14f, 0.22f, 0.05f);
        var arrow = Union(head, shaft);
        c.PaintOutlined(arrow, UiPalette.Green);
        Highlight(c, arrow, Box(0.5f, 0.4f, 0.3f, 0.06f), 0.35f);
    }

    private static void Video(IconsCanvas c)
    {
        var card = Box(0.5f, 0.5f, 0.42f, 0.3f, 0.1f);
        c.PaintOutlined(card, UiPalette.Red);
        c.Paint(Intersect(card, Box(0.5f, 0.28f, 0.42f, 0.08f)), white, 0.25f);
        // The corners average to x 0.5, so the triangle looks centred although its box reaches
        // further right than left.
        c.Paint(Polygon(new(0.42f, 0.34f), new(0.66f, 0.5f), new(0.42f, 0.66f)), white);
    }

    private static void Cross(IconsCanvas c)
    {
        var x = Union(Box(0.5f, 0.5f, 0.08f, 0.36f, 0.06f, 45), Box(0.5f, 0.5f, 0.08f, 0.36f, 0.06f, -45));
        c.Paint(Grow(x, 0.05f), UiPalette.Ink);
        c.Paint(x, white);
    }

    private static void PaintStar(IconsCanvas c)
    {
        // The centre is below the middle because a star reaches less far down than up: the tip is
        // at y 0.10 and the feet are near 0.90.
        var star = Star(0.5f, 0.54f, 0.44f, 0.2f);
        c.PaintOutlined(star, UiPalette.Gold);
        c.Paint(Intersect(star, Star(0.5f, 0.54f, 0.3f, 0.13f)), UiPalette.GoldLight, 0.6f);
    }

    private static void PaintHeart(IconsCanvas c)
    {
        var heart = Heart(0.5f, 0.52f, 0.42f);
        c.PaintOutlined(heart, UiPalette.Red);
        Highlight(c, heart, Ellipse(0.33f, 0.33f, 0.08f, 0.05f), 0.7f);
    }

    private static void Sword(IconsCanvas c)
    {
        // The unit vector along the blade, up and to the right as y points down. At(t) walks along
        // it from the middle: positive t towards the tip, negative towards the pommel.
        var u = new Vector2(0.7071f, -0.7071f);
        Vector2 At(float t) => new Vector2(0.5f, 0.5f) + u * t;
        var b = At(0.14f);
        var g = At(-0.14f);
        var h = At(-0.24f);
        var p = At(-0.34f);
        // The blade's box ends at 0.14 + 0.26 = 0.40 along the axis, where the point begins. The
        // (0.05, 0.05) steps are square to the axis and about 0.07 long, matching the blade's half
        // width.
        var blade = Union(Box(b.X, b.Y, 0.07f, 0.26f, 0.01f, 45), Polygon(At(0.4f) + new Vector2(-0.05f, -0.05f), At(0.48f), At(0.4f) + new Vector2(0.05f, 0.05f)));
        var guard = Box(g.X, g.Y, 0.2f, 0.045f, 0.03f, 45);
        var grip = Box(h.X, h.Y, 0.04f, 0.09f, 0.02f, 45);
        var pommel = Circle(p.X, p.Y, 0.06f);
        c.Paint(Grow(Union(blade, guard, grip, pommel), 0.035f), UiPalette.Ink);
        c.Paint(blade, UiPalette.Steel);
        // Shifted sideways off the axis, so the light falls on one half of the blade; it is longer
        // than the blade and cut to it.
        c.Paint(Intersect(blade, Box(b.X + 0.03f, b.Y + 0.03f, 0.03f, 0.4f, 0, 45)), white, 0.7f);
        c.Paint(grip, UiPalette.Brown);
        // Painted after the grip to cover both its ends.
        c.Paint(Union(guard, pommel), UiPalette.Gold);
    }

    private static void Gear(IconsCanvas c)
    {
        // Eight teeth and the wheel they stand on.
        var teeth = new Shape[9];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // The extra 90 degrees points a tooth's longer side outwards. Each spans 0.24 to 0.40
            // from the centre, so its foot is sunk in the wheel of radius 0.32.
            teeth[i] = Box(0.5f + MathF.Cos(a) * 0.32f, 0.5f + MathF.Sin(a) * 0.32f, 0.07f, 0.08f, 0.02f, i * 45 + 90);
        }
        teeth[8] = Circle(0.5f, 0.5f, 0.32f);
        // The hole is cut before outlining, so ink also lines its inside and leaves a clear
        // opening of radius 0.12 - 0.035 = 0.085.
        var gear = Subtract(Union(teeth), Circle(0.5f, 0.5f, 0.12f));
        c.PaintOutlined(gear, UiPalette.Steel);
        c.Paint(Subtract(Circle(0.5f, 0.5f, 0.2f), Circle(0.5f, 0.5f, 0.12f)), UiPalette.SteelDark, 0.5f);
    }

    private static void Check(IconsCanvas c)
    {
        // Both strokes share the point (0.42, 0.74), where their round ends form the corner.
        var tick = Union(Capsule(0.2f, 0.52f, 0.42f, 0.74f, 0.08f), Capsule(0.42f, 0.74f, 0.82f, 0.28f, 0.08f));
        c.PaintOutlined(tick, UiPalette.Green, 0.045f);
    }

    /// <summary>
    /// No ink here, and 0.02 is left free at the border so the smoothed edge is not cut off.
    /// </summary>
    private static void Disc(IconsCanvas c) => c.Paint(Circle(0.5f, 0.5f, 0.48f), white);

    /// <summary>
    /// Has the same outer radius as Disc, so the two line up when drawn at one size.
    /// </summary>
    private static void Ring(IconsCanvas c) => c.Paint(Subtract(Circle(0.5f, 0.5f, 0.48f), Circle(0.5f, 0.5f, 0.4f)), white);

    /// <summary>The base of pictures without art: a white disc with an ink rim, tinted per name when drawn.</summary>
    private static void Badge(IconsCanvas c)
    {
        // Radius and outline add up to 0.48, the radius of Disc.
        var disc = Circle(0.5f, 0.5f, 0.44f);
        c.PaintOutlined(disc, white, 0.04f);
        c.Paint(Subtract(disc, Circle(0.5f, 0.5f, 0.38f)), UiPalette.Shade(white, 0.82f));
        Highlight(c, disc, Ellipse(0.36f, 0.28f, 0.12f, 0.06f), 0.45f);
    }
}
