using System.Numerics;
using Raylib_cs;
using static PetDash.Desktop.Drawing.Icons.IconsSdf;

namespace PetDash.Desktop.Drawing.Interface;

using PetDash.Desktop.Drawing.Icons;

/// <summary>Rounded panels and their soft shadows, drawn as nine stretched slices of two pictures in the interface atlas.</summary>
public sealed class UiPanels
{
    private const int Size = 160;
    private const float PanelRadius = 64f;
    private const float PanelBorder = 66f;
    private const float ShadowCore = 48f;
    private const float ShadowBlur = 44f;
    private const float ShadowBorder = 76f;

    private readonly UiArt shadow;

    /// <summary>The two pictures ready for the atlas: the panel's face and its shadow.</summary>
    public readonly record struct Pictures(ArtLevels Face, ArtLevels Shadow);

    public UiPanels(UiAtlas atlas, Pictures pictures)
    {
        Panel = atlas.AddArt(pictures.Face);
        var full = Panel.Full.Source;
        White = Panel.Full with { Source = new Rectangle(full.X + Size * 0.5f - 2, full.Y + Size * 0.5f - 2, 4, 4) };
        shadow = atlas.AddArt(pictures.Shadow);
    }

    /// <summary>Paints both pictures; plain memory, so on any thread.</summary>
    public static Pictures Paint()
    {
        var face = new IconsCanvas(Size);
        var half = 0.5f - 2f / Size;
        face.Paint(Box(0.5f, 0.5f, half, half, PanelRadius / Size), UiPalette.White);
        var soft = new IconsCanvas(Size);
        var core = 0.5f - ShadowCore / Size;
        soft.PaintSoft(Box(0.5f, 0.5f, core, core, 16f / Size), UiPalette.White, ShadowBlur / Size);
        return new Pictures(
            UiAtlas.Prepare(face.ToPixels(UiPalette.White), Size, UiPalette.White),
            UiAtlas.Prepare(soft.ToPixels(UiPalette.White), Size, UiPalette.White));
    }

    /// <summary>The white rounded rectangle (for tinting and radial fills).</summary>
    public UiArt Panel { get; }

    /// <summary>A patch of the panel's solid middle: plain rectangles drawn from it stay in the atlas's batch.</summary>
    public UiSprite White { get; }

    /// <summary>
    /// A rounded rectangle with corners of <paramref name="radius"/> pixels. When an opaque rounded panel
    /// (<paramref name="cover"/>, corners of <paramref name="coverRadius"/>) will be drawn over it, the part that
    /// panel hides is left out: on a software renderer filling pixels is most of the interface's cost.
    /// </summary>
    public void DrawPanel(Rectangle dest, float radius, Color tint, Rectangle? cover = null, float coverRadius = 0f)
    {
        if (dest.Width <= 0 || dest.Height <= 0 || tint.A == 0) return;
        NineSlice(Panel, PanelBorder, dest, radius * PanelBorder / PanelRadius, tint, new Hidden(cover, coverRadius));
    }

    /// <summary>A soft shadow spreading <paramref name="blur"/> pixels around <paramref name="dest"/>, less what an opaque <paramref name="cover"/> hides.</summary>
    public void DrawShadow(Rectangle dest, float blur, Color tint, Rectangle? cover = null, float coverRadius = 0f)
    {
        if (tint.A == 0) return;
        var k = MathF.Max(blur, 1f) / ShadowBlur;
        var grow = (ShadowCore - ShadowBlur * 0.45f) * k;
        var r = new Rectangle(dest.X - grow, dest.Y - grow, dest.Width + 2 * grow, dest.Height + 2 * grow);
        NineSlice(shadow, ShadowBorder, r, ShadowBorder * k, tint, new Hidden(cover, coverRadius));
    }

    private static void NineSlice(UiArt art, float border, Rectangle dest, float destBorder, Color tint, in Hidden hidden)
    {
        var d = MathF.Min(destBorder, MathF.Min(dest.Width, dest.Height) * 0.5f);
        // The copy whose corners are about as large as drawn; its borders shrink with it.
        var sprite = art.For(border / MathF.Max(d, 1e-3f));
        var s = sprite.Source.Width;
        border *= s / Size;
        ReadOnlySpan<float> sx = stackalloc float[] { 0, border, s - border, s };
        ReadOnlySpan<float> dx = stackalloc float[] { dest.X, dest.X + d, dest.X + dest.Width - d, dest.X + dest.Width };
        ReadOnlySpan<float> dy = stackalloc float[] { dest.Y, dest.Y + d, dest.Y + dest.Height - d, dest.Y + dest.Height };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var w = dx[col + 1] - dx[col];
                var h = dy[row + 1] - dy[row];
                if (w <= 0.01f || h <= 0.01f) continue;
                var src = new Rectangle(sprite.Source.X + sx[col], sprite.Source.Y + sx[row], sx[col + 1] - sx[col], sx[row + 1] - sx[row]);
                var dst = new Rectangle(dx[col], dy[row], w, h);
                if (hidden.Any) Outside(sprite.Texture, src, dst, tint, hidden.Across, hidden.Down);
                else Raylib.DrawTexturePro(sprite.Texture, src, dst, Vector2.Zero, 0, tint);
            }
    }

    /// <summary>Draws the parts of a slice outside both rectangles, each with the matching part of its source.</summary>
    private static void Outside(Texture2D t, Rectangle src, Rectangle dst, Color tint, Rectangle a, Rectangle b)
    {
        Span<Rectangle> pieces = stackalloc Rectangle[4];
        Span<Rectangle> rest = stackalloc Rectangle[4];
        var n = Subtract(dst, a, pieces);
        for (var i = 0; i < n; i++)
        {
            var m = Subtract(pieces[i], b, rest);
            for (var j = 0; j < m; j++)
            {
                var p = rest[j];
                var part = new Rectangle(
                    src.X + (p.X - dst.X) / dst.Width * src.Width, src.Y + (p.Y - dst.Y) / dst.Height * src.Height,
                    p.Width / dst.Width * src.Width, p.Height / dst.Height * src.Height);
                Raylib.DrawTexturePro(t, part, p, Vector2.Zero, 0, tint);
            }
        }
    }

    /// <summary>Splits what of <paramref name="r"/> lies outside <paramref name="cut"/> into up to four rectangles.</summary>
    private static int Subtract(Rectangle r, Rectangle cut, Span<Rectangle> into)
    {
        var left = MathF.Max(r.X, cut.X);
        var right = MathF.Min(r.X + r.Width, cut.X + cut.Width);
        var top = MathF.Max(r.Y, cut.Y);
        var bottom = MathF.Min(r.Y + r.Height, cut.Y + cut.Height);
        if (right - left <= 0.01f || bottom - top <= 0.01f)
        {
            into[0] = r;
            return 1;
        }
        var n = 0;
        if (top - r.Y > 0.01f) into[n++] = new Rectangle(r.X, r.Y, r.Width, top - r.Y);
        if (r.Y + r.Height - bottom > 0.01f) into[n++] = new Rectangle(r.X, bottom, r.Width, r.Y + r.Height - bottom);
        if (left - r.X > 0.01f) into[n++] = new Rectangle(r.X, top, left - r.X, bottom - top);
        if (r.X + r.Width - right > 0.01f) into[n++] = new Rectangle(right, top, r.X + r.Width - right, bottom - top);
        return n;
    }

    /// <summary>
    /// Where an opaque rounded panel drawn later hides what is under it: a band across between its corners'
    /// arcs and a band down between them, each kept clear of its soft edge.
    /// </summary>
    private readonly struct Hidden
    {
        public Hidden(Rectangle? cover, float radius)
        {
            Any = cover is { Width: > 0, Height: > 0 };
            if (cover is not { } c) return;
            var r = MathF.Min(radius, MathF.Min(c.Width, c.Height) * 0.5f);
            var edge = 1.5f + 3f * r / PanelRadius;
            var corner = r + edge;
            Across = new Rectangle(c.X + edge, c.Y + corner, c.Width - 2 * edge, c.Height - 2 * corner);
            Down = new Rectangle(c.X + corner, c.Y + edge, c.Width - 2 * corner, c.Height - 2 * edge);
        }

        public bool Any { get; }
        public Rectangle Across { get; }
        public Rectangle Down { get; }
    }
}
