namespace PetDash.Engine.Resources;

using PetDash.Engine.Diagnostics;

/// <summary>
/// Data by resource path ("Levels/level1", "Pets/Worm_1") from the assets folder, matched without regard to
/// letter case and extension. A path that would leave the assets folder is refused. Objects built in code
/// (templates) can be registered under a path too, and typed loaders turn files into objects, cached. A file that a
/// loader finds broken is logged once, with the file and the field its loader names, and then loads as null: a
/// broken coin model must not fail (and log) once for every coin.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] textExtensions = { ".json", ".txt", ".csv", "" };
    private readonly Dictionary<string, object> registered = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(Type, string), object?> cache = new();
    private readonly Dictionary<(Type, string), string> problems = new();
    private readonly Dictionary<Type, List<Func<ResourceStore, string, object?>>> loaders = new();
    private readonly Log log;

    public ResourceStore(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        this.log = log;
    }

    public string Root { get; }

    /// <summary>Makes an object available under a resource path (a template built in code).</summary>
    public void Register(string path, object asset) => registered[Normalise(path)] = asset;

    /// <summary>
    /// Adds a way files become objects of type T; the loader gets the resource path and answers null for paths
    /// that are not its own. Loaders of one type are asked in the order they were added.
    /// </summary>
    public void RegisterLoader<T>(Func<ResourceStore, string, T?> loader) where T : class
    {
        if (!loaders.TryGetValue(typeof(T), out var list)) loaders[typeof(T)] = list = new();
        list.Add((r, p) => loader(r, p));
    }

    /// <summary>The object at <paramref name="path"/>, or null when there is none or its file is broken (see <see cref="LoadProblem{T}"/>).</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalise(path);
        if (registered.TryGetValue(key, out var obj)) return obj as T;
        if (cache.TryGetValue((typeof(T), key), out var cached)) return cached as T;
        object? result = null;
        try
        {
            if (typeof(T) == typeof(string)) result = LoadText(path);
            else if (loaders.TryGetValue(typeof(T), out var list))
                foreach (var loader in list)
                    if ((result = loader(this, path)) != null) break;
        }
        catch (Exception e) when (e is ContentFormatException or FormatException)
        {
            problems[(typeof(T), key)] = e.Message;
            log.Error(e.Message);
        }
        cache[(typeof(T), key)] = result;
        return result as T;
    }

    /// <summary>Why the file at <paramref name="path"/> could not be loaded as a T (file and field), or null when it loaded or was never asked for.</summary>
    public string? LoadProblem<T>(string path) where T : class => problems.GetValueOrDefault((typeof(T), Normalise(path)));

    /// <summary>
    /// Like <see cref="Load{T}"/> for what the caller cannot do without: a missing object is logged too, once per path,
    /// so the many users of one model do not repeat it.
    /// </summary>
    public T? Require<T>(string path) where T : class
    {
        var key = Normalise(path);
        var wasLoaded = cache.ContainsKey((typeof(T), key));
        var result = Load<T>(path);
        if (result == null && !wasLoaded && !problems.ContainsKey((typeof(T), key))) log.Error($"resource '{key}' not found");
        return result;
    }

    public bool Exists(string path) => registered.ContainsKey(Normalise(path)) || ResolveFile(path) != null;

    /// <summary>Text of the file at a resource path (tried as .json, .txt, .csv, then as written), or null.</summary>
    public string? LoadText(string path)
    {
        var file = ResolveFile(path);
        return file == null ? null : File.ReadAllText(file);
    }

    /// <summary>Every resource path directly inside a folder of the assets, without extension.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        var dir = ResolveDirectory(folder);
        var result = new List<string>();
        if (dir == null) return result;
        foreach (var f in Directory.GetFiles(dir).OrderBy(f => f, StringComparer.Ordinal))
            result.Add(Normalise(folder) + "/" + Path.GetFileNameWithoutExtension(f));
        return result;
    }

    /// <summary>Full file path for a resource path, or null. Throws for a path that leaves the assets folder.</summary>
    public string? ResolveFile(string path)
    {
        var parts = Split(path);
        if (parts.Length == 0) return null;
        var dir = Walk(parts, parts.Length - 1);
        if (dir == null) return null;
        var name = parts[^1];
        foreach (var ext in textExtensions)
        {
            var want = name + ext;
            foreach (var f in Directory.EnumerateFiles(dir))
                if (string.Equals(Path.GetFileName(f), want, StringComparison.OrdinalIgnoreCase)) return Guard(f, path);
        }
        return null;
    }

    private string? ResolveDirectory(string path)
    {
        var parts = Split(path);
        return Walk(parts, parts.Length);
    }

    private string? Walk(string[] parts, int count)
    {
        var dir = Root;
        for (var i = 0; i < count; i++)
        {
            if (!Directory.Exists(dir)) return null;
            string? next = null;
            foreach (var d in Directory.EnumerateDirectories(dir))
                if (string.Equals(Path.GetFileName(d), parts[i], StringComparison.OrdinalIgnoreCase)) next = d;
            if (next == null) return null;
            dir = next;
        }
        return Directory.Exists(dir) ? dir : null;
    }

    private string[] Split(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("empty resource path");
        if (Path.IsPathRooted(path) || path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
            throw Refuse(path);
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var p in parts)
            if (p == ".." || p == ".") throw Refuse(path);
        return parts;
    }

    private string Guard(string full, string path)
    {
        var f = Path.GetFullPath(full);
        if (!f.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) throw Refuse(path);
        return f;
    }

    private ArgumentException Refuse(string path)
    {
        log.Error($"resource path '{path}' leaves the assets folder; refused");
        return new ArgumentException($"resource path '{path}' leaves the assets folder");
    }

    private static string Normalise(string path) => path.Trim('/');
}
