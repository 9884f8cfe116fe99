/*
 * Picks a regular and a bold font file on this machine and wraps each one's bytes in a glyph
 * source. The parameterless Find is the way in: for each style it asks fontconfig first, searches
 * fixed folders by file name if that gives no usable path, then loads the result. A missing or
 * unreadable file becomes null instead of an exception, and FontCache draws with raylib's built-in
 * font wherever a source is null.
 */
using System.Diagnostics;

namespace PetDash.Desktop.Drawing.Text;
/// <summary>
/// The interface's TrueType fonts, regular and bold, found through fontconfig or the usual font folders and read
/// into memory. Finding them starts other programs, so it runs off the main thread while the game starts.
/// </summary>
public sealed class FontFiles
{
    private static readonly string[] fallbackFolders = { "/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts" };

    private FontFiles(GlyphSource? regular, GlyphSource? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>The regular face; null when no font file was found.</summary>
    public GlyphSource? Regular { get; }

    /// <summary>The bold face, else the regular one.</summary>
    public GlyphSource? Bold { get; }

    public static FontFiles Find()
    {
        var regularPath = Find("sans", "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "arial.ttf", "Arial.ttf");
        var boldPath = Find("sans:bold", "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf") ?? regularPath;
        var regular = Load(regularPath);
        // Equal paths, two nulls included, share one source, so the same file is not read twice.
        var bold = boldPath == regularPath ? regular : Load(boldPath) ?? regular;
        return new FontFiles(regular, bold);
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
        // fontconfig answers with its nearest match, which may be another format, so the extension
        // is checked before the path is accepted.
        if (matched != null && File.Exists(matched) && IsTrueType(matched)) return matched;
        // Folder order outranks name order: arial.ttf in the first folder wins over DejaVuSans.ttf
        // in the second.
        foreach (var folder in fallbackFolders)
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var name in names)
            {
                try
                {
                    // The search is lazy and can throw while it walks, so FirstOrDefault has to
                    // run inside the try.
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
        // Starting a program that is not installed throws Win32Exception; null then sends Find on
        // to the folders.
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
            // ExitCode throws while the process is still running, so the wait must be tested
            // first.
            return p.WaitForExit(2000) && p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
