namespace PetDash.Desktop.Drawing.Text;
/// <summary>
/// One glyph's coverage (0..255, a byte per pixel, rows top down) cut to its covered pixels, and where it sits:
/// <see cref="OffsetX"/> and <see cref="OffsetY"/> from the pen's top-left, <see cref="Advance"/> to the next pen
/// position, in face pixels. Glyphs are made while drawing (the first time a size needs one) and go straight
/// to the atlas, so a bitmap is a working buffer that each glyph reuses.
/// </summary>
public sealed class GlyphBitmap
{
    private static float[] nearest = Array.Empty<float>();
    private static byte[] grown = Array.Empty<byte>();

    private byte[] coverage = Array.Empty<byte>();

    public ReadOnlySpan<byte> Coverage => coverage.AsSpan(0, Width * Height);
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int OffsetX { get; private set; }
    public int OffsetY { get; private set; }
    public float Advance { get; private set; }

    /// <summary>Holds a <paramref name="width"/> x <paramref name="height"/> coverage image cut to its covered pixels (a space keeps only its advance).</summary>
    public void Set(ReadOnlySpan<byte> image, int width, int height, int offsetX, int offsetY, float advance)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (image[y * width + x] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        Advance = advance;
        if (right < 0)
        {
            Width = Height = 0;
            OffsetX = offsetX;
            OffsetY = offsetY;
            return;
        }
        Width = right - left + 1;
        Height = bottom - top + 1;
        OffsetX = offsetX + left;
        OffsetY = offsetY + top;
        if (coverage.Length < Width * Height) coverage = new byte[Width * Height * 2];
        for (var y = 0; y < Height; y++) image.Slice((top + y) * width + left, Width).CopyTo(coverage.AsSpan(y * Width, Width));
    }

    /// <summary>
    /// Puts into <paramref name="into"/> this glyph grown by a disc of <paramref name="radius"/> pixels (fractions
    /// too), with a smooth edge: an outline's outer shape. A partly covered pixel counts as an edge that far
    /// inside it, so the grown edge stays round and even, and it stays centred on the original.
    /// </summary>
    public void DilateInto(float radius, GlyphBitmap into)
    {
        // One pixel more than the radius on each side: the spread below reaches that far (and leaves it empty).
        var reach = (int)MathF.Ceiling(radius) + 1;
        var w = Width + 2 * reach;
        var h = Height + 2 * reach;
        var side = 2 * reach + 1;
        Span<float> distance = stackalloc float[side * side];
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++) distance[(dy + reach) * side + dx + reach] = MathF.Sqrt(dx * dx + dy * dy);
        // Distance from each pixel's centre to the glyph's edge. Only pixels on the glyph's rim can be nearest
        // to a pixel outside it, so each of those spreads its distance over the pixels within reach.
        if (nearest.Length < w * h) nearest = new float[w * h * 2];
        nearest.AsSpan(0, w * h).Fill(float.MaxValue);
        for (var qy = 0; qy < Height; qy++)
            for (var qx = 0; qx < Width; qx++)
            {
                var c = coverage[qy * Width + qx];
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
        if (grown.Length < w * h) grown = new byte[w * h * 2];
        for (var i = 0; i < w * h; i++)
            grown[i] = (byte)MathF.Round(Math.Clamp(radius + 0.5f - nearest[i], 0f, 1f) * 255f);
        into.Set(grown.AsSpan(0, w * h), w, h, OffsetX - reach, OffsetY - reach, Advance);
    }

    /// <summary>True when a pixel and all eight around it are fully covered.</summary>
    private bool Inside(int x, int y)
    {
        if (x == 0 || y == 0 || x == Width - 1 || y == Height - 1) return false;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (coverage[(y + dy) * Width + x + dx] != 255) return false;
        return true;
    }
}
