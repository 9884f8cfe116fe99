namespace PetDash.Desktop.Drawing.Icons;

using PetDash.Desktop.Drawing.Interface;
using PetDash.Engine.Storage;

/// <summary>
/// The painted pictures of <see cref="IconsArt.All"/>, made ready for the atlas off the main thread while the game
/// starts: read from the cache in the data folder, or painted in parallel and cached for the next start. Painting
/// them on the first frame was most of the start-up.
/// </summary>
public static class IconPictures
{
    public const string FileName = "icons.cache";

    private static Task<ArtLevels[]>? prepared;
    private static string? folder;

    /// <summary>Why a cache file was not used, for the log; null when it was, or when there was none yet.</summary>
    public static string? Note { get; private set; }

    /// <summary>Starts reading or painting in the background; <paramref name="cacheFolder"/> null paints without a cache.</summary>
    public static void Prepare(string? cacheFolder)
    {
        folder = cacheFolder;
        prepared ??= Task.Run(() => Load(cacheFolder));
    }

    /// <summary>
    /// The pictures in the order of <see cref="IconsArt.All"/>, waiting for them if they are still being made. They
    /// are handed over, not kept: another interface made later reads them again.
    /// </summary>
    public static ArtLevels[] Take()
    {
        var task = prepared ?? Task.Run(() => Load(folder));
        prepared = null;
        return task.GetAwaiter().GetResult();
    }

    private static int PictureBytes => Icons.TextureSize * Icons.TextureSize * 4;

    /// <summary>
    /// Names what the pictures are made from: the recipes, the palette and the painter are all code of this
    /// assembly, whose id changes with any change to it (builds are deterministic, so a rebuild keeps it).
    /// </summary>
    private static string Key => $"icons {Icons.TextureSize} {IconsArt.All.Length} {typeof(IconsArt).Assembly.ManifestModule.ModuleVersionId:N}";

    private static ArtLevels[] Load(string? cacheFolder)
    {
        var path = cacheFolder == null ? null : Path.Combine(cacheFolder, FileName);
        // One block of all the pictures; each is prepared from its slice of it, not a copy.
        var all = path == null ? Join(Paint()) : ReadOrPaint(path);
        var ready = new ArtLevels[IconsArt.All.Length];
        Parallel.For(0, ready.Length, i => ready[i] = UiAtlas.Prepare(all.AsSpan(i * PictureBytes, PictureBytes), Icons.TextureSize, BleedOf(IconsArt.All[i].Name)));
        return ready;
    }

    private static byte[] ReadOrPaint(string path)
    {
        var cached = CacheFile.Read(path, Key, out var problem);
        if (cached == null || cached.Length != IconsArt.All.Length * PictureBytes)
        {
            if (problem != null || cached != null) Note = $"icon cache {path} not used ({problem ?? "wrong size"}): painted again";
            cached = Join(Paint());
            CacheFile.Write(path, Key, cached);
        }
        return cached;
    }

    /// <summary>Each picture on its own canvas, so they paint side by side.</summary>
    public static byte[][] Paint()
    {
        var pictures = new byte[IconsArt.All.Length][];
        Parallel.For(0, pictures.Length, i =>
        {
            var (name, paint) = IconsArt.All[i];
            var canvas = new IconsCanvas(Icons.TextureSize);
            paint(canvas);
            pictures[i] = canvas.ToPixels(BleedOf(name));
        });
        return pictures;
    }

    /// <summary>The colour of a picture's empty texels: white for the plain shapes that are tinted, ink for the rest.</summary>
    public static Raylib_cs.Color BleedOf(string name) => name is "circle" or "ring" ? UiPalette.White : UiPalette.Ink;

    private static byte[] Join(byte[][] pictures)
    {
        var all = new byte[pictures.Length * PictureBytes];
        for (var i = 0; i < pictures.Length; i++) pictures[i].CopyTo(all, i * PictureBytes);
        return all;
    }
}
