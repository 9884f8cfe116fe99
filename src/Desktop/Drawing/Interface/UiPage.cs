using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;
/// <summary>
/// One texture of the atlas, made at its full size on first use: growing it later would hold the old and the new
/// texture and a copy at once, more than the rows it saves. Texels nothing has been put on are white and clear,
/// so filtering at a picture's edge never darkens it; rows are cleared in bands as packing reaches them, not all
/// on the first frame.
/// </summary>
public sealed unsafe class UiPage : IDisposable
{
    /// <summary>Rows cleared at a time, from one small buffer rather than a whole page in memory.</summary>
    private const int Band = 16;

    private readonly int width;
    private readonly int height;
    private byte[]? clear;
    private int cleared;

    public UiPage(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>The page's texture; none (id 0) until something is placed on it.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Makes the first <paramref name="rows"/> of the page ready to take pictures.</summary>
    public void Reach(int rows)
    {
        if (rows <= cleared) return;
        if (Texture.Id == 0) Texture = Create();
        if (clear == null)
        {
            clear = new byte[width * Band * 4];
            for (var i = 0; i < clear.Length; i += 4) clear[i] = clear[i + 1] = clear[i + 2] = 255;
        }
        for (; cleared < rows && cleared < height; cleared += Band)
            fixed (byte* p = clear) Raylib.UpdateTextureRec(Texture, new Rectangle(0, cleared, width, Math.Min(Band, height - cleared)), p);
    }

    private Texture2D Create()
    {
        // Draw what is queued first: a new page must not land in the middle of a batch.
        Rlgl.DrawRenderBatchActive();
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
