namespace PetDash.Desktop.Drawing;

/// <summary>Where a face's glyphs come from: rasterised one by one, the first time each is needed.</summary>
public abstract class GlyphSource
{
    /// <summary>The glyph of <paramref name="codepoint"/> at <paramref name="pixelSize"/>, or null when the font has none.</summary>
    public abstract GlyphBitmap? Load(int codepoint, int pixelSize);
}
