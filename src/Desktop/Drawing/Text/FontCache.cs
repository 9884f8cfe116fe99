using System.Diagnostics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Text;

using PetDash.Desktop.Drawing.Interface;

/// <summary>
/// The interface's TrueType fonts, regular and bold, at each pixel size they are drawn at, their glyphs in one
/// atlas. The files are found through fontconfig or the usual font folders; without them raylib's built-in font
/// stands in, so a missing font never stops the game.
/// </summary>
public sealed class FontCache : IDisposable
{
    private const int MinPixelSize = 2;
    private const int MaxPixelSize = 240;
    private const int BuiltInSize = 10;
    private static readonly int[] codepoints = BuildCodepoints();
    private static readonly HashSet<int> supported = new(codepoints);
    private static readonly string[] fallbackFolders = { "/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts" };

    private readonly Dictionary<int, FontFace> faces = new();
    private readonly Dictionary<int, Font> sceneFonts = new();
    private readonly UiAtlas atlas;
    private readonly bool ownsAtlas;
    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly GlyphSource? regular;
    private readonly GlyphSource? bold;
    private FontFace? builtIn;

    /// <param name="atlas">Where glyphs are packed; without one the cache keeps an atlas of its own.</param>
    public FontCache(UiAtlas? atlas = null)
    {
        ownsAtlas = atlas == null;
        this.atlas = atlas ?? new UiAtlas(pageSize: 1024);
        regularPath = Find("sans", "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "arial.ttf", "Arial.ttf");
        boldPath = Find("sans:bold", "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf") ?? regularPath;
        regular = Load(regularPath);
        bold = boldPath == regularPath ? regular : Load(boldPath) ?? regular;
    }

    /// <summary>True when a TrueType file was found (else the built-in font draws everything).</summary>
    public bool HasTrueType => regular != null;

    /// <summary>True for the characters faces have glyphs for; others are drawn as "?".</summary>
    public static bool Supports(int codepoint) => supported.Contains(codepoint);

    /// <summary>
    /// The face for a pixel size, made on first use. Sizes are grouped (finer when small) so a label that grows
    /// and shrinks in a tween, or with its distance in the scene, reuses a few faces: glyphs are drawn within a
    /// few percent of their own size, which bilinear filtering keeps sharp.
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

    /// <summary>
    /// A whole raylib font with a texture of its own, for letters laid in the scene where they shrink with
    /// distance (the atlas's glyphs must not shrink). Loaded once per size; the cache unloads it.
    /// </summary>
    public Font SceneFont(int pixelSize, bool bold)
    {
        var path = bold ? boldPath : regularPath;
        if (path == null) return Raylib.GetFontDefault();
        var key = pixelSize * 2 + (bold ? 1 : 0);
        if (sceneFonts.TryGetValue(key, out var font)) return font;
        // Draw what is queued first: the new texture must not land in the middle of a batch.
        Rlgl.DrawRenderBatchActive();
        font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        sceneFonts[key] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var f in sceneFonts.Values) Raylib.UnloadFont(f);
        sceneFonts.Clear();
        faces.Clear();
        if (ownsAtlas) atlas.Dispose();
    }

    private static int Bucket(float px)
    {
        var step = px <= 16 ? 1 : px <= 48 ? 2 : px <= 96 ? 4 : 8;
        return (int)MathF.Round(px / step) * step;
    }

    private static GlyphSource? Load(string? path)
    {
        if (path == null) return null;
        try
        {
            return new TrueTypeGlyphs(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? Find(string pattern, params string[] names)
    {
        var matched = FcMatch(pattern);
        if (matched != null && File.Exists(matched) && IsTrueType(matched)) return matched;
        foreach (var folder in fallbackFolders)
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var name in names)
            {
                try
                {
                    var hit = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
                    if (hit != null) return hit;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // An unreadable folder just means no font from there.
                }
            }
        }
        return null;
    }

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            return p.WaitForExit(2000) && p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface writes.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713 });
        return list.ToArray();
    }
}
