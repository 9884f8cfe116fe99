/*
 * Holds the recipes for the settings rows, which IconsArt appends to its own list, so they are
 * painted and looked up by name like the others. Each recipe joins its parts into one shape and
 * outlines that once, so no ink runs between them; darker details follow on top.
 */
using static PetDash.Desktop.Drawing.Icons.IconsSdf;

namespace PetDash.Desktop.Drawing.Icons;

using PetDash.Desktop.Drawing.Interface;

/// <summary>The pictures of the settings switches, drawn white to sit on the coloured discs of their rows.</summary>
public static class SettingIconsArt
{
    /// <summary>
    /// A name also used in IconsArt would replace that picture, as these are added later.
    /// </summary>
    public static readonly (string Name, Action<IconsCanvas> Paint)[] All =
    {
        ("sound", Sound), ("music", Music), ("vibrate", Vibrate), ("bell", Bell),
    };

    private static void Sound(IconsCanvas c)
    {
        var speaker = Union(Box(0.25f, 0.5f, 0.09f, 0.12f, 0.03f), Polygon(new(0.26f, 0.4f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.26f, 0.6f)));
        var wave = Subtract(Circle(0.5f, 0.5f, 0.22f), Circle(0.5f, 0.5f, 0.15f));
        var outer = Subtract(Circle(0.5f, 0.5f, 0.36f), Circle(0.5f, 0.5f, 0.29f));
        // The wedge opens to the right from x 0.56, so only the arcs in front of the speaker
        // remain of the two full rings.
        var waves = Intersect(Union(wave, outer), Polygon(new(0.56f, 0.5f), new(1f, 0.1f), new(1f, 0.9f)));
        c.PaintOutlined(Union(speaker, waves), UiPalette.White, 0.045f);
    }

    private static void Music(IconsCanvas c)
    {
        var beam = Polygon(new(0.36f, 0.24f), new(0.8f, 0.14f), new(0.8f, 0.26f), new(0.36f, 0.36f));
        // Each stem ends at the height of its note head's centre, inside the head's right side.
        var stems = Union(Box(0.38f, 0.48f, 0.035f, 0.24f), Box(0.78f, 0.4f, 0.035f, 0.24f));
        var heads = Union(Ellipse(0.3f, 0.72f, 0.12f, 0.09f), Ellipse(0.7f, 0.64f, 0.12f, 0.09f));
        c.PaintOutlined(Union(beam, stems, heads), UiPalette.White, 0.045f);
    }

    private static void Vibrate(IconsCanvas c)
    {
        var phone = Box(0.5f, 0.5f, 0.16f, 0.3f, 0.06f);
        var screen = Box(0.5f, 0.47f, 0.1f, 0.2f, 0.02f);
        // A zigzag of four strokes sharing their end points; dir mirrors it, so the left one bends
        // to x 0.15 and the right one to 0.85.
        Shape Shake(float x, float dir) => Union(
            Capsule(x, 0.3f, x + 0.05f * dir, 0.4f, 0.025f),
            Capsule(x + 0.05f * dir, 0.4f, x, 0.5f, 0.025f),
            Capsule(x, 0.5f, x + 0.05f * dir, 0.6f, 0.025f),
            Capsule(x + 0.05f * dir, 0.6f, x, 0.7f, 0.025f));
        c.PaintOutlined(Union(phone, Shake(0.2f, -1), Shake(0.8f, 1)), UiPalette.White, 0.045f);
        c.Paint(screen, UiPalette.SteelDark, 0.5f);
        c.Paint(Circle(0.5f, 0.73f, 0.025f), UiPalette.SteelDark, 0.6f);
    }

    private static void Bell(IconsCanvas c)
    {
        // The flared part starts at the circle's centre and is as wide there as the circle (0.3 to
        // 0.7), so the sides run on without a step.
        var dome = Union(Circle(0.5f, 0.42f, 0.2f), Polygon(new(0.3f, 0.42f), new(0.7f, 0.42f), new(0.8f, 0.7f), new(0.2f, 0.7f)));
        var rim = Box(0.5f, 0.7f, 0.32f, 0.05f, 0.04f);
        var clapper = Circle(0.5f, 0.8f, 0.07f);
        var knob = Circle(0.5f, 0.2f, 0.05f);
        c.PaintOutlined(Union(dome, rim, clapper, knob), UiPalette.White, 0.045f);
        c.Paint(Intersect(dome, Ellipse(0.42f, 0.36f, 0.05f, 0.1f)), UiPalette.SteelDark, 0.25f);
    }
}
