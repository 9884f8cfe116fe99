using System.Runtime.InteropServices;
using Raylib_cs;

namespace PetDash.Desktop.Drawing;

/// <summary>
/// The interface's pictures and glyphs in as few textures as possible: on a software renderer every texture
/// switch in raylib's batch is a separate draw. Painted art goes in first, one square cell each, and the first
/// page is uploaded with mipmaps when <see cref="FinishArt"/> is called; glyphs added later fill the rest of that
/// page and then further pages. Glyph regions have no mipmaps of their own, so text is always drawn at or
/// above its face's size (see <see cref="FontCache"/>).
/// </summary>
public sealed class UiAtlas : IDisposable
{
    /// <summary>Side of the cell a painted picture sits in; the spare border keeps mip levels apart.</summary>
    public const int ArtCell = 256;

    private const int Gap = 1;

    private readonly List<Texture2D> pages = new();
    private readonly int pageSize;
    private byte[]? art;
    private int artCells;
    private ShelfPacker? packer;

    public UiAtlas(int pageSize = 2048) => this.pageSize = pageSize;

    /// <summary>
    /// Puts a painted RGBA picture (<paramref name="size"/> square, straight alpha) in the middle of a cell of
    /// its own; the rest of the cell takes the picture's <paramref name="bleed"/> colour, fully transparent.
    /// </summary>
    public Rectangle AddArt(byte[] rgba, int size, Color bleed)
    {
        if (pages.Count > 0) throw new InvalidOperationException("Art goes in before the atlas is first drawn from.");
        if (size > ArtCell) throw new ArgumentOutOfRangeException(nameof(size));
        art ??= new byte[pageSize * pageSize * 4];
        var perRow = pageSize / ArtCell;
        var cx = artCells % perRow * ArtCell;
        var cy = artCells / perRow * ArtCell;
        if (cy + ArtCell > pageSize) throw new InvalidOperationException("The atlas page is out of room for art.");
        artCells++;
        for (var y = 0; y < ArtCell; y++)
            for (var x = 0; x < ArtCell; x++)
            {
                var o = ((cy + y) * pageSize + cx + x) * 4;
                art[o] = bleed.R;
                art[o + 1] = bleed.G;
                art[o + 2] = bleed.B;
            }
        var m = (ArtCell - size) / 2;
        for (var y = 0; y < size; y++)
            Array.Copy(rgba, y * size * 4, art, ((cy + m + y) * pageSize + cx + m) * 4, size * 4);
        return new Rectangle(cx + m, cy + m, size, size);
    }

    /// <summary>Uploads the art with its mipmaps; the places <see cref="AddArt"/> gave are on <see cref="Page"/>.</summary>
    public unsafe void FinishArt()
    {
        if (pages.Count > 0) return;
        if (art == null)
        {
            pages.Add(NewPage());
            packer = new ShelfPacker(pageSize, pageSize);
            return;
        }
        var image = Raylib.GenImageColor(pageSize, pageSize, Color.Blank);
        Marshal.Copy(art, 0, (nint)image.Data, art.Length);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pages.Add(texture);
        var rows = (artCells + pageSize / ArtCell - 1) / (pageSize / ArtCell);
        packer = new ShelfPacker(pageSize, pageSize, rows * ArtCell);
        art = null;
    }

    /// <summary>The first page, where the art is.</summary>
    public Texture2D Page
    {
        get
        {
            FinishArt();
            return pages[0];
        }
    }

    /// <summary>Packs an RGBA block (straight alpha) into a page and uploads it; pages are added as they fill.</summary>
    public unsafe UiSprite Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        FinishArt();
        if (width <= 0 || height <= 0) return new UiSprite(pages[^1], default);
        if (width + Gap > pageSize || height + Gap > pageSize) throw new ArgumentOutOfRangeException(nameof(width));
        if (!packer!.TryPlace(width + Gap, height + Gap, out var x, out var y))
        {
            pages.Add(NewPage());
            packer = new ShelfPacker(pageSize, pageSize);
            packer.TryPlace(width + Gap, height + Gap, out x, out y);
        }
        var page = pages[^1];
        var at = new Rectangle(x, y, width, height);
        fixed (byte* p = rgba) Raylib.UpdateTextureRec(page, at, p);
        return new UiSprite(page, at);
    }

    private Texture2D NewPage()
    {
        var image = Raylib.GenImageColor(pageSize, pageSize, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in pages) Raylib.UnloadTexture(t);
        pages.Clear();
    }
}
