/*
 * Loads a model's JSON and folds everything it refers to into one tree, Root, plus the Palette and
 * Presets tables. Load finds the file, LoadMerged follows the chain of base models down and merges
 * back up from the deepest one, and AddLibraries then fills the gaps from library files. The
 * palette is built last, so it holds the library colours too. Values are cloned when they move
 * between trees, because a JsonNode can have only one parent. Parts and clips are tagged with
 * their file before merging, as their origin could not be told afterwards.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PetDash.Engine.Animation;

using PetDash.Engine.Resources;

/// <summary>
/// A model file with what it reuses folded in: a "base" model it extends (parts merged by name, "remove"
/// dropping parts, colours, clips and values overriding by key) and "library" files that lend colours, clips
/// and part presets. Every part and clip remembers the file it came from, for error messages.
/// </summary>
internal sealed class ModelDocument
{
    /// <summary>
    /// Added to parts and clips in memory; ModelBuilder reads it to name the right file in its
    /// errors.
    /// </summary>
    internal const string FromKey = "$from";
    /// <summary>
    /// Set to true on clips that were copied in from a library.
    /// </summary>
    internal const string LibraryKey = "$lib";
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly string[] keyedSections = { "colors", "clips", "values" };
    private static readonly string[] libraryFields = { "colors", "clips", "presets", "library" };

    private ModelDocument(string file, JsonObject root)
    {
        File = file;
        Root = root;
    }

    /// <summary>The file asked for, relative to the assets folder.</summary>
    public string File { get; }
    public JsonObject Root { get; }
    public Dictionary<string, string> Palette { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Each preset keeps its file beside its parts, because these parts are not tagged here;
    /// ModelBuilder tags its clones when the preset is used.
    /// </summary>
    public Dictionary<string, (string File, JsonArray Parts)> Presets { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads the model at a resource path under the models folder, or null when there is no such file.</summary>
    public static ModelDocument? Load(ResourceStore store, string resourcePath)
    {
        var file = Locate(store, resourcePath);
        if (file == null) return null;
        var root = LoadMerged(store, resourcePath, file, new HashSet<string>(StringComparer.OrdinalIgnoreCase));
        var doc = new ModelDocument(file, root);
        doc.AddLibraries(store);
        var ctx = new ModelJson(file, "colors");
        if (root["colors"] is JsonNode colours)
            foreach (var (name, value) in ctx.Object(colours))
                doc.Palette[name] = ctx.At(name).Text(value);
        return doc;
    }

    private static string? Locate(ResourceStore store, string resourcePath)
    {
        var full = store.ResolveFile(resourcePath);
        // Forward slashes on each platform give one spelling of a path, for messages and for the
        // circle check in LoadMerged.
        return full == null ? null : Path.GetRelativePath(store.Root, full).Replace('\\', '/');
    }

    private static JsonObject Read(ResourceStore store, string file)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(store.Root, file)), documentOptions: options);
        }
        catch (JsonException e)
        {
            // JsonException counts lines from zero, so 1 is added to match what an editor shows.
            throw new ModelFormatException(file, $"line {(e.LineNumber ?? 0) + 1}", "not valid JSON: " + e.Message);
        }
        return new ModelJson(file, "(file)").Object(node);
    }

    private static JsonObject LoadMerged(ResourceStore store, string resourcePath, string file, HashSet<string> chain)
    {
        // The chain holds the files visited on the way down. If A extends B and B extends A, the
        // second visit to A fails here instead of recursing without end.
        if (!chain.Add(file)) throw new ModelFormatException(file, "base", "models extend each other in a circle");
        var own = Read(store, file);
        Tag(own, file);
        if (own["base"] is not JsonNode baseNode) return own;
        var ctx = new ModelJson(file, "base");
        var basePath = ModelLoader.Folder + "/" + ctx.Text(baseNode);
        var baseFile = Locate(store, basePath) ?? throw ctx.Fail($"no model file '{ctx.Text(baseNode)}'");
        var merged = LoadMerged(store, basePath, baseFile, chain);
        // The base is the target and the extending file is laid over it, so the nearer file wins
        // and the base's parts keep their place ahead of new ones.
        Merge(merged, own, file);
        return merged;
    }

    private static void Tag(JsonObject obj, string file)
    {
        if (obj["parts"] is JsonArray parts)
            foreach (var p in parts)
                if (p is JsonObject po) po[FromKey] = file;
        if (obj["clips"] is JsonObject clips)
            foreach (var (_, c) in clips)
                if (c is JsonObject co) co[FromKey] = file;
    }

    private static void Merge(JsonObject into, JsonObject own, string file)
    {
        var parts = into["parts"] as JsonArray ?? new JsonArray();
        into["parts"] = parts;
        // Removal runs before the merge, so a file can remove "arm" and list a new "arm" that
        // inherits none of the old fields.
        if (own["remove"] is JsonNode remove)
        {
            var ctx = new ModelJson(file, "remove");
            foreach (var r in ctx.Array(remove)) RemovePart(parts, ctx.Text(r), ctx);
        }
        foreach (var (key, value) in own)
        {
            // A null section leaves the base's section as it was, unlike a null field inside a
            // part, which overrides.
            if (key is "base" or "remove" || value == null) continue;
            if (key == "parts") MergeParts(parts, new ModelJson(file, "parts").Array(value));
            else if (Array.IndexOf(keyedSections, key) >= 0) MergeKeyed(into, key, new ModelJson(file, key).Object(value));
            else if (key == "library") into[key] = Concat(into[key] as JsonArray, (JsonArray)value);
            else into[key] = value.DeepClone();
        }
    }

    private static void MergeParts(JsonArray parts, JsonArray own)
    {
        foreach (var node in own)
        {
            if (node is not JsonObject part) continue;
            var existing = FindPart(parts, part["name"]?.GetValue<string>());
            if (existing == null)
            {
                parts.Add(part.DeepClone());
                continue;
            }
            // Only the listed fields change. Over a base "leg" with pos and color, an entry with
            // just name and color keeps the base's pos. The file tag is overwritten as well, so
            // later errors name the extending file.
            foreach (var (k, v) in part) existing[k] = v?.DeepClone();
        }
    }

    private static JsonObject? FindPart(JsonArray parts, string? name)
    {
        if (name == null) return null;
        foreach (var p in parts)
            if (p is JsonObject po && po["name"] is JsonValue v && v.TryGetValue<string>(out var n) && n == name) return po;
        return null;
    }

    /// <summary>Drops a part and everything attached below it.</summary>
    private static void RemovePart(JsonArray parts, string name, ModelJson ctx)
    {
        var part = FindPart(parts, name) ?? throw ctx.Fail($"the base model has no part named '{name}'");
        parts.Remove(part);
        // Goes from the end, so that removals do not shift entries still to be visited; a child's
        // own descendants stand after it when parents are listed first. Removing "body" also takes
        // "arm" below it and "hand" below "arm".
        for (var i = parts.Count - 1; i >= 0; i--)
            if (parts[i] is JsonObject po && po["parent"] is JsonValue pv && pv.TryGetValue<string>(out var parent) && parent == name)
                RemovePart(parts, po["name"]!.GetValue<string>(), ctx);
    }

    private static void MergeKeyed(JsonObject into, string key, JsonObject own)
    {
        var section = into[key] as JsonObject ?? new JsonObject();
        into[key] = section;
        // Replaces the whole value under a key: a redefined clip takes over completely and is not
        // merged field by field as parts are.
        foreach (var (k, v) in own) section[k] = v?.DeepClone();
    }

    private static JsonArray Concat(JsonArray? a, JsonArray b)
    {
        var result = a == null ? new JsonArray() : (JsonArray)a.DeepClone();
        foreach (var n in b) result.Add(n?.DeepClone());
        return result;
    }

    private void AddLibraries(ResourceStore store)
    {
        if (Root["library"] is not JsonNode list) return;
        // Shared by the whole walk, so a library reached by two routes is read once and libraries
        // that list each other come to an end.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var ctx = new ModelJson(File, "library");
        foreach (var n in ctx.Array(list)) AddLibrary(store, ctx.Text(n), ctx, seen);
    }

    private void AddLibrary(ResourceStore store, string name, ModelJson ctx, HashSet<string> seen)
    {
        if (!seen.Add(name)) return;
        var file = Locate(store, ModelLoader.Folder + "/library/" + name) ?? throw ctx.Fail($"no library '{name}' in {ModelLoader.Folder}/library");
        var lib = Read(store, file);
        foreach (var (key, _) in lib)
            if (Array.IndexOf(libraryFields, key) < 0) throw new ModelFormatException(file, key, $"a library holds only {string.Join(", ", libraryFields)}");
        // The first definition of a key stays, so order sets priority: the model, then this
        // library, then the libraries it lists, then the next one in the model's list. Colours get
        // no file because they are plain texts that cannot carry a tag.
        if (lib["colors"] is JsonObject colours) AddMissing("colors", colours, null);
        if (lib["clips"] is JsonObject clips) AddMissing("clips", clips, file);
        if (lib["presets"] is JsonNode presets)
        {
            var pctx = new ModelJson(file, "presets");
            foreach (var (pname, parts) in pctx.Object(presets)) Presets.TryAdd(pname, (file, pctx.At(pname).Array(parts)));
        }
        if (lib["library"] is JsonNode more)
        {
            var lctx = new ModelJson(file, "library");
            foreach (var n in lctx.Array(more)) AddLibrary(store, lctx.Text(n), lctx, seen);
        }
    }

    /// <summary>Library entries fill in only what the model does not define itself.</summary>
    private void AddMissing(string key, JsonObject from, string? file)
    {
        var section = Root[key] as JsonObject ?? new JsonObject();
        Root[key] = section;
        foreach (var (k, v) in from)
        {
            // A key counts as defined by the model even when its value is null, so the library
            // does not fill it.
            if (section.ContainsKey(k) || v == null) continue;
            var copy = v.DeepClone();
            if (file != null && copy is JsonObject co)
            {
                co[FromKey] = file;
                co[LibraryKey] = true;
            }
            section[k] = copy;
        }
    }
}
