using System.Text.Json;

namespace PetDash.Game.Data;
/// <summary>One JSON file of the assets, read and parsed once for every check that looks at it.</summary>
internal sealed class ContentFile : IDisposable
{
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly JsonDocument? document;

    private ContentFile(string shown, string name, string text, JsonDocument? document)
    {
        Shown = shown;
        Name = name;
        Text = text;
        this.document = document;
    }

    /// <summary>The file as messages name it: "assets/levels/Level1.json".</summary>
    public string Shown { get; }

    /// <summary>The file name without its extension: the level's, pet's or sound's name.</summary>
    public string Name { get; }

    public string Text { get; }

    /// <summary>The parsed document; null when the text is not JSON (already reported).</summary>
    public JsonElement? Root => document?.RootElement;

    public ContentPlace Top => new(Shown, "");

    /// <summary>Reads every .json file of a folder below the assets, in name order.</summary>
    public static List<ContentFile> ReadAll(string assetsRoot, string folder, ContentReport report)
    {
        var files = new List<ContentFile>();
        foreach (var path in List(assetsRoot, folder, SearchOption.TopDirectoryOnly)) files.Add(Read(assetsRoot, path, report));
        report.FileCount += files.Count;
        return files;
    }

    /// <summary>The full paths of the .json files of a folder below the assets, in name order.</summary>
    public static string[] List(string assetsRoot, string folder, SearchOption depth)
    {
        var dir = Path.Combine(assetsRoot, folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var paths = Directory.GetFiles(dir, "*.json", depth);
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }

    private static ContentFile Read(string assetsRoot, string path, ContentReport report)
    {
        var shown = "assets/" + Path.GetRelativePath(assetsRoot, path).Replace('\\', '/');
        var text = File.ReadAllText(path);
        JsonDocument? document = null;
        try
        {
            document = JsonDocument.Parse(text, options);
        }
        catch (JsonException e)
        {
            report.Add(new ContentPlace(shown, $"line {(e.LineNumber ?? 0) + 1}"), "not valid JSON: " + e.Message);
        }
        return new ContentFile(shown, Path.GetFileNameWithoutExtension(path), text, document);
    }

    public void Dispose() => document?.Dispose();
}
