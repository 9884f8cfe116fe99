using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;
/// <summary>
/// One texture of the atlas, as wide as a full page but only as tall as what is packed on it: it grows by whole
/// bands when something is placed lower down, keeping what it holds at the same pixels. Texels nothing has
/// been put on are white and clear, so filtering at a picture's edge never darkens it.
/// </summary>
public sealed unsafe class UiPage : IDisposable
{
    /// <summary>Rows a page grows by: few copies while the interface fills it, little left unused.</summary>
    private const int Band = 256;

    /// <summary>Rows cleared per upload, from one small buffer rather than a whole page in memory.</summary>
    private const int ClearRows = 16;

    private readonly int width;
    private readonly int maxHeight;
    private readonly byte[] clear;

    public UiPage(int width, int maxHeight)
    {
        this.width = width;
        this.maxHeight = maxHeight;
        clear = new byte[width * ClearRows * 4];
        for (var i = 0; i < clear.Length; i += 4) clear[i] = clear[i + 1] = clear[i + 2] = 255;
    }

    /// <summary>The page's texture; none (id 0) until something is placed on it.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Makes the texture at least <paramref name="rows"/> tall, copying what it already holds.</summary>
    public void Reach(int rows)
    {
        if (Texture.Id != 0 && rows <= Texture.Height) return;
        var height = Math.Min(maxHeight, (rows + Band - 1) / Band * Band);
        // Queued draws still name the old texture: they go out before it is replaced.
        Rlgl.DrawRenderBatchActive();
        var grown = Create(height);
        var old = Texture;
        if (old.Id != 0)
        {
            var pixels = Rlgl.ReadTexturePixels(old.Id, old.Width, old.Height, old.Format);
            Raylib.UpdateTextureRec(grown, new Rectangle(0, 0, old.Width, old.Height), pixels);
            Raylib.MemFree(pixels);
            Raylib.UnloadTexture(old);
        }
        for (var y = old.Height; y < height; y += ClearRows)
            fixed (byte* p = clear) Raylib.UpdateTextureRec(grown, new Rectangle(0, y, width, Math.Min(ClearRows, height - y)), p);
        Texture = grown;
    }

    private Texture2D Create(int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var id = Rlgl.LoadTexture(null, width, height, format, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
