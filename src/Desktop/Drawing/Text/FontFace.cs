using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Text;

using PetDash.Desktop.Drawing.Interface;

/// <summary>
/// One font at one size. Glyphs are rasterised the first time they are needed and packed into the interface
/// atlas, so a run of text is drawn from one texture. <see cref="Outlined"/> gives a sibling whose glyphs are
/// these grown by a disc: drawing it under the text makes an outline in one pass.
/// </summary>
public sealed class FontFace
{
    /// <summary>Clear pixels drawn around each glyph, so its quad takes in the whole filtered edge.</summary>
    private const int Border = 1;

    /// <summary>What is uploaded around a glyph: its border and the atlas's clear frame outside it.</summary>
    private const int Pad = Border + 1;

    private static readonly GlyphBitmap rasterised = new();
    private static readonly GlyphBitmap outlined = new();
    private static byte[] upload = Array.Empty<byte>();

    private readonly UiAtlas atlas;
    private readonly GlyphSource? source;
    private readonly FontFace? plain;
    private readonly float radius;
    private readonly Entry[] ascii = new Entry[128];
    private readonly Dictionary<int, Entry> others = new();
    private readonly Dictionary<int, FontFace> outlines = new();

    public FontFace(UiAtlas atlas, GlyphSource source, int baseSize)
    {
        this.atlas = atlas;
        this.source = source;
        BaseSize = baseSize;
    }

    private FontFace(FontFace plain, float radius)
    {
        atlas = plain.atlas;
        this.plain = plain;
        this.radius = radius;
        BaseSize = plain.BaseSize;
    }

    /// <summary>The pixel size the glyphs were rasterised at; drawn larger they are stretched.</summary>
    public int BaseSize { get; }

    /// <summary>The glyphs grown by <paramref name="halfPixels"/> halves of a face pixel, made on first use.</summary>
    public FontFace Outlined(int halfPixels)
    {
        if (plain != null) return plain.Outlined(halfPixels);
        if (outlines.TryGetValue(halfPixels, out var face)) return face;
        face = new FontFace(this, halfPixels * 0.5f);
        outlines[halfPixels] = face;
        return face;
    }

    /// <summary>The glyph of a character, made on first use.</summary>
    public FaceGlyph Glyph(char c) => Find(c).Glyph;

    /// <summary>Horizontal advance of one character at a pixel size.</summary>
    public float Advance(char c, float pixelSize) => Find(c).Glyph.Advance * pixelSize / BaseSize + Spacing(pixelSize);

    public float Measure(string text, int start, int length, float pixelSize)
    {
        var w = 0f;
        for (var i = start; i < start + length; i++) w += Advance(text[i], pixelSize);
        return length > 0 ? w - Spacing(pixelSize) : 0f;
    }

    /// <summary>Draws a run of characters with its top-left corner at <paramref name="position"/> (window pixels).</summary>
    public void Draw(string text, int start, int length, Vector2 position, float pixelSize, Color tint)
    {
        var scale = pixelSize / BaseSize;
        var x = position.X;
        for (var i = start; i < start + length; i++)
        {
            var g = Find(text[i]).Glyph;
            var src = g.Sprite.Source;
            if (src.Width > 0)
            {
                var dst = new Rectangle(x + g.X * scale, position.Y + g.Y * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(g.Sprite.Texture, src, dst, Vector2.Zero, 0, tint);
            }
            x += g.Advance * scale + Spacing(pixelSize);
        }
    }

    private static float Spacing(float pixelSize) => pixelSize * 0.02f;

    private ref Entry Find(char c)
    {
        if (c == '\t') c = ' ';
        if (!FontCache.Supports(c)) c = '?';
        ref var e = ref c < 128 ? ref ascii[c] : ref CollectionsMarshal.GetValueRefOrAddDefault(others, c, out _);
        if (!e.Loaded) Load(c, ref e);
        return ref e;
    }

    private void Load(char c, ref Entry e)
    {
        e.Loaded = true;
        // Outlined faces rasterise the glyph again rather than keep every plain one.
        if (!(plain?.source ?? source)!.Load(c, BaseSize, rasterised)) return;
        var bitmap = rasterised;
        if (plain != null)
        {
            rasterised.DilateInto(radius, outlined);
            bitmap = outlined;
        }
        var sprite = bitmap.Width > 0 ? atlas.Add(Padded(bitmap), bitmap.Width + 2 * Pad, bitmap.Height + 2 * Pad) : default;
        e.Glyph = new FaceGlyph(sprite, bitmap.OffsetX - Border, bitmap.OffsetY - Border, bitmap.Advance);
    }

    /// <summary>White pixels whose alpha is the glyph's coverage, so any tint colours them (in a buffer kept for the next glyph).</summary>
    private static ReadOnlySpan<byte> Padded(GlyphBitmap g)
    {
        var w = g.Width + 2 * Pad;
        var size = w * (g.Height + 2 * Pad) * 4;
        if (upload.Length < size) upload = new byte[size * 2];
        var rgba = upload.AsSpan(0, size);
        for (var i = 0; i < size; i += 4)
        {
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = 0;
        }
        var coverage = g.Coverage;
        for (var y = 0; y < g.Height; y++)
            for (var x = 0; x < g.Width; x++) rgba[((y + Pad) * w + x + Pad) * 4 + 3] = coverage[y * g.Width + x];
        return rgba;
    }

    private struct Entry
    {
        public bool Loaded;
        public FaceGlyph Glyph;
    }
}
