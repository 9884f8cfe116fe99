namespace PetDash.Desktop.Drawing.Interface;
/// <summary>
/// A painted picture kept in the atlas at its full size and at each half size down to a few pixels. Drawing
/// picks the copy nearest the size on screen, so plain bilinear filtering stays smooth: the atlas needs no
/// mipmaps, which a software renderer would pay for on every pixel, text and panels included.
/// </summary>
public sealed class UiArt
{
    private readonly UiSprite[] levels;

    public UiArt(UiSprite[] levels) => this.levels = levels;

    /// <summary>The full-size copy.</summary>
    public UiSprite Full => levels[0];

    /// <summary>The copy for drawing <paramref name="texelsPerPixel"/> full-size texels into each window pixel.</summary>
    public UiSprite For(float texelsPerPixel)
    {
        if (!(texelsPerPixel > 1.41f)) return levels[0];
        var k = (int)MathF.Round(MathF.Log2(texelsPerPixel));
        return levels[Math.Clamp(k, 0, levels.Length - 1)];
    }

    /// <summary>The copy for a square picture drawn <paramref name="pixels"/> wide.</summary>
    public UiSprite ForSize(float pixels) => For(levels[0].Source.Width / MathF.Max(pixels, 1e-3f));
}
