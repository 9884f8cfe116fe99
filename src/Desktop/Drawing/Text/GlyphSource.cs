namespace PetDash.Desktop.Drawing.Text;
/// <summary>Where a face's glyphs come from: rasterised one by one, the first time each is needed.</summary>
public abstract class GlyphSource
{
    /// <summary>Puts the glyph of <paramref name="codepoint"/> at <paramref name="pixelSize"/> into <paramref name="into"/>; false when the font has none.</summary>
    public abstract bool Load(int codepoint, int pixelSize, GlyphBitmap into);
}
