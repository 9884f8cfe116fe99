using Raylib_cs;

namespace PetDash.Desktop.Drawing.Text;
/// <summary>Glyphs copied out of raylib's built-in font, for when no TrueType file is found; it has one size.</summary>
public sealed unsafe class BuiltInGlyphs : GlyphSource
{
    public BuiltInGlyphs() => Font = Raylib.GetFontDefault();

    public Font Font { get; }

    public override bool Load(int codepoint, int pixelSize, GlyphBitmap into)
    {
        var i = Raylib.GetGlyphIndex(Font, codepoint);
        if (i < 0 || i >= Font.GlyphCount) return false;
        var g = Font.Glyphs[i];
        var w = g.Image.Width;
        var h = g.Image.Height;
        var coverage = new byte[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) coverage[y * w + x] = Raylib.GetImageColor(g.Image, x, y).A;
        into.Set(coverage, w, h, g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width);
        return true;
    }
}
