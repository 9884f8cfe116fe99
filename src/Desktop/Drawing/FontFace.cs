/*
 * Measures and draws runs of text with a raylib font, one character at a time. The constructor
 * indexes the glyphs by codepoint, and Advance, Measure and Draw find them through Glyph. Draw
 * repeats the step that Advance computes, so the two must change together or measured widths stop
 * matching the drawn text.
 */
using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing;

/// <summary>One loaded font at one size, with a fast codepoint-to-glyph lookup and allocation-free drawing.</summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly int[] ascii = new int[128];
    private readonly Dictionary<int, int> others = new();
    private readonly bool owned;
    private readonly int fallbackGlyph;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        // -1 marks a character the font lacks, since 0 is a valid glyph index.
        Array.Fill(ascii, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if (cp >= 0 && cp < 128) ascii[cp] = i;
            else others[cp] = i;
        }
        fallbackGlyph = ascii['?'] >= 0 ? ascii['?'] : 0;
    }

    public Font Font { get; }

    /// <summary>Horizontal advance of one character at a pixel size.</summary>
    public float Advance(char c, float pixelSize)
    {
        var i = Glyph(c);
        var g = Font.Glyphs[i];
        // A zero advance falls back to the glyph's width in the atlas. With base size 20, an
        // advance of 10 drawn at 40 pixels gives 20 plus 0.8 of spacing.
        var w = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width;
        return w * pixelSize / Font.BaseSize + Spacing(pixelSize);
    }

    public float Measure(string text, int start, int length, float pixelSize)
    {
        var w = 0f;
        for (var i = start; i < start + length; i++) w += Advance(text[i], pixelSize);
        // Spacing lies between characters, so the last one's is taken off.
        return length > 0 ? w - Spacing(pixelSize) : 0f;
    }

    /// <summary>Draws a run of characters with its top-left corner at <paramref name="position"/> (window pixels).</summary>
    public void Draw(string text, int start, int length, Vector2 position, float pixelSize, Color tint)
    {
        var scale = pixelSize / Font.BaseSize;
        var pad = Font.GlyphPadding;
        var x = position.X;
        for (var i = start; i < start + length; i++)
        {
            var c = text[i];
            var gi = Glyph(c);
            var g = Font.Glyphs[gi];
            if (c != ' ' && c != '\t')
            {
                var r = Font.Recs[gi];
                // Takes in the padding around the glyph so its smoothed edge is not cut; the
                // target shifts and grows equally, keeping the glyph in place.
                var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                var dst = new Rectangle(x + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0, tint);
            }
            x += (g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[gi].Width) * scale + Spacing(pixelSize);
        }
    }

    private static float Spacing(float pixelSize) => pixelSize * 0.02f;

    private int Glyph(char c)
    {
        if (c < 128) return ascii[c] >= 0 ? ascii[c] : fallbackGlyph;
        return others.TryGetValue(c, out var i) ? i : fallbackGlyph;
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib, so FontCache passes it as not owned.
        if (owned) Raylib.UnloadFont(Font);
    }
}
