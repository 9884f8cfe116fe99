using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Icons;

using PetDash.Desktop.Drawing.Interface;

/// <summary>
/// A square picture painted layer by layer from signed-distance shapes, with smooth edges, then handed to the
/// interface atlas. Painting happens once, at load.
/// </summary>
public sealed class IconsCanvas
{
    private readonly Vector4[] pixels;

    public IconsCanvas(int size)
    {
        Size = size;
        pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>Composites a shape in a colour over what is painted (premultiplied, so edges stay clean).</summary>
    public void Paint(IconsSdf.Shape shape, Color color, float opacity = 1f)
    {
        var px = 1f / Size;
        var c = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, 1f) * (color.A / 255f * opacity);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = shape(new Vector2((x + 0.5f) * px, (y + 0.5f) * px));
                var cover = Math.Clamp(0.5f - d / px, 0f, 1f);
                if (cover <= 0) continue;
                ref var dst = ref pixels[y * Size + x];
                var src = c * cover;
                dst = src + dst * (1f - src.W);
            }
    }

    /// <summary>Paints the shape with an ink outline of <paramref name="outline"/> icon units around it.</summary>
    public void PaintOutlined(IconsSdf.Shape shape, Color fill, float outline = 0.035f)
    {
        Paint(IconsSdf.Grow(shape, outline), UiPalette.Ink);
        Paint(shape, fill);
    }

    /// <summary>Paints a soft-edged shape: coverage falls off over <paramref name="blur"/> icon units outside it.</summary>
    public void PaintSoft(IconsSdf.Shape shape, Color color, float blur)
    {
        var px = 1f / Size;
        var c = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, 1f) * (color.A / 255f);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = shape(new Vector2((x + 0.5f) * px, (y + 0.5f) * px));
                var t = Math.Clamp(1f - d / blur, 0f, 1f);
                var cover = t * t * (3f - 2f * t);
                if (cover <= 0) continue;
                ref var dst = ref pixels[y * Size + x];
                var src = c * cover;
                dst = src + dst * (1f - src.W);
            }
    }

    /// <summary>
    /// The picture as RGBA bytes with straight alpha, as raylib blends. Empty pixels take the
    /// <paramref name="bleed"/> colour so edges shrunk in mipmaps do not darken.
    /// </summary>
    public byte[] ToPixels(Color bleed)
    {
        var bytes = new byte[Size * Size * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var a = p.W;
            if (a < 1e-4f)
            {
                bytes[i * 4] = bleed.R;
                bytes[i * 4 + 1] = bleed.G;
                bytes[i * 4 + 2] = bleed.B;
                continue;
            }
            var k = 255f / a;
            bytes[i * 4] = (byte)Math.Clamp(p.X * k, 0, 255);
            bytes[i * 4 + 1] = (byte)Math.Clamp(p.Y * k, 0, 255);
            bytes[i * 4 + 2] = (byte)Math.Clamp(p.Z * k, 0, 255);
            bytes[i * 4 + 3] = (byte)Math.Clamp(a * 255f, 0, 255);
        }
        return bytes;
    }
}
