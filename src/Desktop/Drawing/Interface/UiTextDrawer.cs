using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;

using PetDash.Desktop.Drawing.Text;
using PetDash.Engine.UI;

/// <summary>Lays out and draws interface texts: line breaks, wrapping, alignment and outlines, without allocating.</summary>
public sealed class UiTextDrawer
{
    private const float LineSpacing = 1.16f;
    private const int MaxOutline = 32;

    private readonly FontCache fonts;
    private readonly List<(int Start, int Length)> lines = new();

    public UiTextDrawer(FontCache fonts) => this.fonts = fonts;

    /// <summary>Draws a label inside <paramref name="box"/> (window pixels); <paramref name="scale"/> is pixels per reference pixel.</summary>
    public void Draw(UiText label, Rectangle box, float scale, Color fill, Color outline)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || fill.A == 0) return;
        var px = label.FontSize * scale;
        if (px < 2f) return;
        var face = fonts.Get(px, label.Bold);
        BreakLines(text, face, px, label.Wrap ? box.Width : float.MaxValue);
        var lineHeight = px * LineSpacing;
        var total = lines.Count * lineHeight - (lineHeight - px);
        var top = Vertical(label.Alignment) switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - total) * 0.5f,
            _ => box.Y + box.Height - total,
        };
        var ow = label.OutlineWidth * scale;
        // The outline is one pass of the face's grown glyphs, its width in half face pixels.
        var ring = ow >= 0.5f && outline.A > 0 ? face.Outlined(OutlineRadius(ow, px, face)) : null;
        for (var pass = ring != null ? 0 : 1; pass < 2; pass++)
            for (var li = 0; li < lines.Count; li++)
            {
                var (start, length) = lines[li];
                var width = face.Measure(text, start, length, px);
                var x = Horizontal(label.Alignment) switch
                {
                    0 => box.X,
                    1 => box.X + (box.Width - width) * 0.5f,
                    _ => box.X + box.Width - width,
                };
                var at = new Vector2(x, top + li * lineHeight);
                (pass == 0 ? ring! : face).Draw(text, start, length, at, px, pass == 0 ? outline : fill);
            }
    }

    /// <summary>Splits at line breaks, and at spaces where a line would pass <paramref name="maxWidth"/>.</summary>
    private void BreakLines(string text, FontFace face, float px, float maxWidth)
    {
        lines.Clear();
        var lineStart = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i - lineStart));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            if (c == ' ') lastSpace = i;
            width += face.Advance(c, px);
            if (width > maxWidth && lastSpace > lineStart)
            {
                lines.Add((lineStart, lastSpace - lineStart));
                lineStart = lastSpace + 1;
                lastSpace = -1;
                width = face.Measure(text, lineStart, i + 1 - lineStart, px);
            }
        }
        lines.Add((lineStart, text.Length - lineStart));
    }

    private static int Vertical(UiTextAlignment a) => (int)a / 3;
    private static int Horizontal(UiTextAlignment a) => (int)a % 3;

    /// <summary>An outline of <paramref name="width"/> window pixels in half pixels of a face drawn at <paramref name="px"/>.</summary>
    public static int OutlineRadius(float width, float px, FontFace face) =>
        Math.Clamp((int)MathF.Round(width * 2f * face.BaseSize / px, MidpointRounding.AwayFromZero), 1, MaxOutline);
}
