using System.Text;

namespace PetDash.Desktop.Window;

using PetDash.Engine.Storage;

/// <summary>
/// The OpenGL renderer the last window was drawn by. Multisampling has to be chosen before a window exists, and on
/// a renderer that draws on the CPU it costs more than it gives; remembering the renderer saves opening a hidden
/// window to ask. Until a first window has told us, multisampling stays off.
/// </summary>
public static class RendererMemo
{
    public const string FileName = "renderer.cache";
    private const string Key = "gl renderer";

    /// <summary>The renderer seen last time, or null when none was seen (or <paramref name="cacheFolder"/> is null).</summary>
    public static string? Read(string? cacheFolder)
    {
        if (cacheFolder == null) return null;
        var bytes = CacheFile.Read(Path.Combine(cacheFolder, FileName), Key, out _);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Notes the renderer this window has, when it is not the one remembered.</summary>
    public static void Remember(string? cacheFolder, string? known, string? seen)
    {
        if (cacheFolder == null || seen == null || seen == known) return;
        CacheFile.Write(Path.Combine(cacheFolder, FileName), Key, Encoding.UTF8.GetBytes(seen));
    }

    /// <summary>Multisampling for a renderer: on for a graphics card, off for a software renderer or one not yet seen.</summary>
    public static bool WantsMultisampling(string? renderer) => renderer != null && !GlInfo.IsSoftware(renderer);
}
