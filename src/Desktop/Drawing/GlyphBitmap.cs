namespace PetDash.Desktop.Drawing;

/// <summary>
/// One glyph's coverage (0..255, a byte per pixel, rows top down) and where it sits: <see cref="OffsetX"/> and
/// <see cref="OffsetY"/> from the pen's top-left, <see cref="Advance"/> to the next pen position, in face pixels.
/// </summary>
public sealed class GlyphBitmap
{
    public GlyphBitmap(byte[] coverage, int width, int height, int offsetX, int offsetY, float advance)
    {
        Coverage = coverage;
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Advance = advance;
    }

    public byte[] Coverage { get; }
    public int Width { get; }
    public int Height { get; }
    public int OffsetX { get; }
    public int OffsetY { get; }
    public float Advance { get; }

    /// <summary>
    /// The glyph grown by a disc of <paramref name="radius"/> pixels (fractions too), with a smooth edge: an outline's outer
    /// shape. A partly covered pixel counts as an edge that far inside it, so the grown edge stays round and
    /// even. The result is larger on every side and moved so it stays centred on the original.
    /// </summary>
    public GlyphBitmap Dilated(float radius)
    {
        // One pixel more than the radius on each side: the spread below reaches that far (and leaves it empty).
        var reach = (int)MathF.Ceiling(radius) + 1;
        var w = Width + 2 * reach;
        var h = Height + 2 * reach;
        var side = 2 * reach + 1;
        var distance = new float[side * side];
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++) distance[(dy + reach) * side + dx + reach] = MathF.Sqrt(dx * dx + dy * dy);
        // Distance from each pixel's centre to the glyph's edge. Only pixels on the glyph's rim can be nearest
        // to a pixel outside it, so each of those spreads its distance over the pixels within reach.
        var nearest = new float[w * h];
        Array.Fill(nearest, float.MaxValue);
        for (var qy = 0; qy < Height; qy++)
            for (var qx = 0; qx < Width; qx++)
            {
                var c = Coverage[qy * Width + qx];
                if (c == 0) continue;
                if (c == 255 && Inside(qx, qy))
                {
                    nearest[(qy + reach) * w + qx + reach] = -0.5f;
                    continue;
                }
                var inset = 0.5f - c / 255f;
                for (var dy = -reach; dy <= reach; dy++)
                {
                    var row = (qy + reach + dy) * w + qx + reach;
                    var table = (dy + reach) * side + reach;
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var d = distance[table + dx] + inset;
                        if (d < nearest[row + dx]) nearest[row + dx] = d;
                    }
                }
            }
        var result = new byte[w * h];
        for (var i = 0; i < result.Length; i++)
            result[i] = (byte)MathF.Round(Math.Clamp(radius + 0.5f - nearest[i], 0f, 1f) * 255f);
        return new GlyphBitmap(result, w, h, OffsetX - reach, OffsetY - reach, Advance);
    }

    /// <summary>True when a pixel and all eight around it are fully covered.</summary>
    private bool Inside(int x, int y)
    {
        if (x == 0 || y == 0 || x == Width - 1 || y == Height - 1) return false;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (Coverage[(y + dy) * Width + x + dx] != 255) return false;
        return true;
    }

    /// <summary>The glyph cut down to its covered pixels (a space keeps its advance and nothing else).</summary>
    public GlyphBitmap Trimmed()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (Coverage[y * Width + x] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) return new GlyphBitmap(Array.Empty<byte>(), 0, 0, OffsetX, OffsetY, Advance);
        var w = right - left + 1;
        var h = bottom - top + 1;
        if (w == Width && h == Height) return this;
        var cut = new byte[w * h];
        for (var y = 0; y < h; y++) Array.Copy(Coverage, (top + y) * Width + left, cut, y * w, w);
        return new GlyphBitmap(cut, w, h, OffsetX + left, OffsetY + top, Advance);
    }
}
