using System.Numerics;
using Raylib_cs;
using static PetDash.Desktop.Drawing.IconsSdf;

namespace PetDash.Desktop.Drawing;

/// <summary>Rounded panels and their soft shadows, drawn as nine stretched slices of two pictures in the interface atlas.</summary>
public sealed class UiPanels
{
    private const int Size = 160;
    private const float PanelRadius = 64f;
    private const float PanelBorder = 66f;
    private const float ShadowCore = 48f;
    private const float ShadowBlur = 44f;
    private const float ShadowBorder = 76f;

    private readonly UiAtlas atlas;
    private readonly Rectangle panel;
    private readonly Rectangle shadow;

    public UiPanels(UiAtlas atlas)
    {
        this.atlas = atlas;
        var face = new IconsCanvas(Size);
        var half = 0.5f - 2f / Size;
        face.Paint(Box(0.5f, 0.5f, half, half, PanelRadius / Size), UiPalette.White);
        panel = atlas.AddArt(face.ToPixels(UiPalette.White), Size, UiPalette.White);

        var soft = new IconsCanvas(Size);
        var core = 0.5f - ShadowCore / Size;
        soft.PaintSoft(Box(0.5f, 0.5f, core, core, 16f / Size), UiPalette.White, ShadowBlur / Size);
        shadow = atlas.AddArt(soft.ToPixels(UiPalette.White), Size, UiPalette.White);
    }

    /// <summary>The white rounded rectangle (for tinting and radial fills).</summary>
    public UiSprite Panel => new(atlas.Page, panel);

    /// <summary>A patch of the panel's solid middle: plain rectangles drawn from it stay in the atlas's batch.</summary>
    public UiSprite White => new(atlas.Page, new Rectangle(panel.X + Size * 0.5f - 2, panel.Y + Size * 0.5f - 2, 4, 4));

    /// <summary>A rounded rectangle with corners of <paramref name="radius"/> pixels.</summary>
    public void DrawPanel(Rectangle dest, float radius, Color tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0 || tint.A == 0) return;
        NineSlice(Panel, PanelBorder, dest, radius * PanelBorder / PanelRadius, tint);
    }

    /// <summary>
    /// A soft shadow spreading <paramref name="blur"/> pixels around <paramref name="dest"/>. When an opaque
    /// rounded panel (<paramref name="cover"/>, corners of <paramref name="coverRadius"/>) will be drawn over it,
    /// the flat middle is left out wherever the panel hides it: on a software renderer fill is most of the cost.
    /// </summary>
    public void DrawShadow(Rectangle dest, float blur, Color tint, Rectangle? cover = null, float coverRadius = 0f)
    {
        if (tint.A == 0) return;
        var k = MathF.Max(blur, 1f) / ShadowBlur;
        var grow = (ShadowCore - ShadowBlur * 0.45f) * k;
        var r = new Rectangle(dest.X - grow, dest.Y - grow, dest.Width + 2 * grow, dest.Height + 2 * grow);
        var d = ShadowBorder * k;
        var hidden = cover is { } c && Covers(c, coverRadius, Inner(r, MathF.Min(d, MathF.Min(r.Width, r.Height) * 0.5f)));
        NineSlice(new UiSprite(atlas.Page, shadow), ShadowBorder, r, d, tint, skipMiddle: hidden);
    }

    private static Rectangle Inner(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    /// <summary>True when the rounded box holds all four corners of <paramref name="inner"/>.</summary>
    private static bool Covers(Rectangle box, float radius, Rectangle inner)
    {
        if (inner.X < box.X || inner.Y < box.Y || inner.X + inner.Width > box.X + box.Width || inner.Y + inner.Height > box.Y + box.Height) return false;
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) * 0.5f);
        // How far the inner corners lie out past the arc centres, worst side each way (so on the safe side).
        var ox = MathF.Max(MathF.Max(box.X + radius - inner.X, inner.X + inner.Width - (box.X + box.Width - radius)), 0f);
        var oy = MathF.Max(MathF.Max(box.Y + radius - inner.Y, inner.Y + inner.Height - (box.Y + box.Height - radius)), 0f);
        if (ox <= 0f || oy <= 0f) return true;
        return ox * ox + oy * oy <= radius * radius;
    }

    private static void NineSlice(UiSprite sprite, float border, Rectangle dest, float destBorder, Color tint, bool skipMiddle = false)
    {
        var d = MathF.Min(destBorder, MathF.Min(dest.Width, dest.Height) * 0.5f);
        var s = sprite.Source.Width;
        ReadOnlySpan<float> sx = stackalloc float[] { 0, border, s - border, s };
        ReadOnlySpan<float> dx = stackalloc float[] { dest.X, dest.X + d, dest.X + dest.Width - d, dest.X + dest.Width };
        ReadOnlySpan<float> dy = stackalloc float[] { dest.Y, dest.Y + d, dest.Y + dest.Height - d, dest.Y + dest.Height };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var w = dx[col + 1] - dx[col];
                var h = dy[row + 1] - dy[row];
                if (w <= 0.01f || h <= 0.01f || skipMiddle && row == 1 && col == 1) continue;
                var src = new Rectangle(sprite.Source.X + sx[col], sprite.Source.Y + sx[row], sx[col + 1] - sx[col], sx[row + 1] - sx[row]);
                Raylib.DrawTexturePro(sprite.Texture, src, new Rectangle(dx[col], dy[row], w, h), Vector2.Zero, 0, tint);
            }
    }
}
