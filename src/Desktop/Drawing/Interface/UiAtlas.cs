using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;
/// <summary>
/// The interface's pictures and glyphs in as few textures as possible: on a software renderer every texture
/// switch in raylib's batch is a separate draw. Everything is packed as low as it goes into a page; a full page
/// is followed by another. Pages are filtered bilinearly without mipmaps: art brings its own smaller copies
/// (<see cref="UiArt"/>) and text is drawn at about its face's size. Each block brings a frame of clear texels,
/// the only texels outside it that filtering reads, so the rest of a page is never written.
/// </summary>
public sealed class UiAtlas : IDisposable
{
    private const int SmallestArt = 6;
    private const int PageSize = 2048;

    private readonly List<Texture2D> pages = new();
    private SkylinePacker? packer;

    /// <summary>Adds a picture and its half-size copies, made beforehand by <see cref="Prepare"/>.</summary>
    public UiArt AddArt(ArtLevels art)
    {
        var levels = new UiSprite[art.Framed.Length];
        var size = art.Size;
        for (var i = 0; i < levels.Length; i++, size /= 2) levels[i] = Add(art.Framed[i], size + 2, size + 2);
        return new UiArt(levels);
    }

    /// <summary>
    /// The copies of a painted RGBA picture (<paramref name="size"/> square, straight alpha) that <see cref="AddArt"/>
    /// uploads: it and its half sizes, each framed by a texel of the picture's <paramref name="bleed"/> colour, fully
    /// transparent, so filtering at its edge finds nothing of a neighbour. Plain memory, made on any thread.
    /// </summary>
    public static ArtLevels Prepare(ReadOnlySpan<byte> rgba, int size, Color bleed)
    {
        var framed = new List<byte[]>();
        var full = size;
        while (true)
        {
            framed.Add(Framed(rgba, size, bleed));
            if (size % 2 != 0 || size / 2 < SmallestArt) break;
            rgba = Half(rgba, size, bleed);
            size /= 2;
        }
        return new ArtLevels(framed.ToArray(), full);
    }

    /// <summary>
    /// Packs an RGBA block (straight alpha) into a page and uploads it; pages are added as they fill. The block's
    /// outer ring of texels is its frame, clear: the sprite is what lies inside it.
    /// </summary>
    public unsafe UiSprite Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width > PageSize || height > PageSize) throw new ArgumentOutOfRangeException(nameof(width));
        if (packer == null || !packer.TryPlace(width, height, out var x, out var y))
        {
            pages.Add(NewPage());
            packer = new SkylinePacker(PageSize, PageSize);
            packer.TryPlace(width, height, out x, out y);
        }
        var page = pages[^1];
        fixed (byte* p = rgba) Raylib.UpdateTextureRec(page, new Rectangle(x, y, width, height), p);
        return new UiSprite(page, new Rectangle(x + 1, y + 1, width - 2, height - 2));
    }

    /// <summary>A page without a CPU copy: the renderer's own storage is all it takes.</summary>
    private static unsafe Texture2D NewPage()
    {
        // Draw what is queued first: a new page must not land in the middle of a batch.
        Rlgl.DrawRenderBatchActive();
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, format, 1);
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static byte[] Framed(ReadOnlySpan<byte> rgba, int size, Color bleed)
    {
        var w = size + 2;
        var framed = new byte[w * w * 4];
        for (var i = 0; i < framed.Length; i += 4)
        {
            framed[i] = bleed.R;
            framed[i + 1] = bleed.G;
            framed[i + 2] = bleed.B;
        }
        for (var y = 0; y < size; y++) rgba.Slice(y * size * 4, size * 4).CopyTo(framed.AsSpan(((y + 1) * w + 1) * 4));
        return framed;
    }

    /// <summary>A picture at half size, each texel the average of four weighted by their opacity.</summary>
    private static byte[] Half(ReadOnlySpan<byte> rgba, int size, Color bleed)
    {
        var h = size / 2;
        var half = new byte[h * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < h; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < 2; dy++)
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var o = ((2 * y + dy) * size + 2 * x + dx) * 4;
                        var w = rgba[o + 3];
                        r += rgba[o] * w;
                        g += rgba[o + 1] * w;
                        b += rgba[o + 2] * w;
                        a += w;
                    }
                var t = (y * h + x) * 4;
                if (a <= 0f)
                {
                    half[t] = bleed.R;
                    half[t + 1] = bleed.G;
                    half[t + 2] = bleed.B;
                    continue;
                }
                half[t] = (byte)MathF.Round(r / a);
                half[t + 1] = (byte)MathF.Round(g / a);
                half[t + 2] = (byte)MathF.Round(b / a);
                half[t + 3] = (byte)MathF.Round(a / 4f);
            }
        return half;
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
    }
}
