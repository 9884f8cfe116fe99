namespace PetDash.Desktop.Drawing.Text;

using PetDash.Desktop.Drawing.Interface;

/// <summary>
/// The interface's fonts, regular and bold, at each pixel size they are drawn at, their glyphs in one atlas.
/// Without font files raylib's built-in font stands in, so a missing font never stops the game.
/// </summary>
public sealed class FontCache
{
    private const int MinPixelSize = 2;
    private const int MaxPixelSize = 240;
    private const int BuiltInSize = 10;
    private static readonly HashSet<int> supported = new(BuildCodepoints());

    private readonly Dictionary<int, FontFace> faces = new();
    private readonly UiAtlas atlas;
    private readonly GlyphSource? regular;
    private readonly GlyphSource? bold;
    private FontFace? builtIn;

    public FontCache(UiAtlas atlas, FontFiles files)
    {
        this.atlas = atlas;
        regular = files.Regular;
        bold = files.Bold;
    }

    /// <summary>True for the characters faces have glyphs for; others are drawn as "?".</summary>
    public static bool Supports(int codepoint) => supported.Contains(codepoint);

    /// <summary>
    /// The face for a pixel size, made on first use; its glyphs are made as text needs them. Sizes are grouped
    /// (finer when small) so a label that grows and shrinks in a tween, or with its distance in the scene, reuses
    /// a few faces: glyphs are drawn within a few percent of their own size, which bilinear filtering keeps sharp.
    /// </summary>
    public FontFace Get(float pixelSize, bool bold)
    {
        var source = bold ? this.bold : regular;
        if (source == null) return builtIn ??= new FontFace(atlas, new BuiltInGlyphs(), BuiltInSize);
        var size = Math.Clamp(Bucket(pixelSize), MinPixelSize, MaxPixelSize);
        var key = size * 2 + (bold ? 1 : 0);
        if (faces.TryGetValue(key, out var face)) return face;
        face = new FontFace(atlas, source, size);
        faces[key] = face;
        return face;
    }

    private static int Bucket(float px)
    {
        var step = px <= 16 ? 1 : px <= 48 ? 2 : px <= 96 ? 4 : 8;
        return (int)MathF.Round(px / step) * step;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface writes.</summary>
    private static IEnumerable<int> BuildCodepoints()
    {
        for (var c = 32; c < 127; c++) yield return c;
        for (var c = 160; c < 256; c++) yield return c;
        foreach (var c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713 }) yield return c;
    }
}
