/*
 * Rasterises one codepoint per call through raylib and passes its coverage and metrics to the
 * caller's bitmap, releasing raylib's glyph array on the way out.
 */
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Text;
/// <summary>Glyphs rasterised from a TrueType file held in memory.</summary>
public sealed unsafe class TrueTypeGlyphs : GlyphSource
{
    private readonly byte[] file;

    public TrueTypeGlyphs(byte[] file) => this.file = file;

    public override bool Load(int codepoint, int pixelSize, GlyphBitmap into)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file) glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, &codepoint, 1, FontType.Default);
        if (glyphs == null) return false;
        try
        {
            var g = glyphs[0];
            // An image without data counts as 0 by 0, so the span below stays empty instead of
            // wrapping a null pointer.
            var w = g.Image.Data == null ? 0 : g.Image.Width;
            var h = g.Image.Data == null ? 0 : g.Image.Height;
            // Raylib rasterises plain fonts one byte per pixel.
            var coverage = w * h > 0 ? new ReadOnlySpan<byte>(g.Image.Data, w * h) : default;
            // The span points into raylib's memory, valid only until the finally block frees it. A
            // zero advance falls back to the bitmap width.
            into.Set(coverage, w, h, g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : w);
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }
}
