namespace PetDash.Engine.Animation;

using PetDash.Engine.Resources;
using PetDash.Engine.Scene;

/// <summary>
/// Builds model templates from the JSON files under assets/models. A resource path maps to
/// models/ + path ("Pets/Worm_1" is models/pets/Worm_1.json; folders match regardless of letter case), and a
/// bare name with no folder ("Coin") is also looked for in models/items. The format is described in
/// assets/models/README.md.
/// </summary>
public static class ModelLoader
{
    public const string Folder = "models";

    /// <summary>
    /// Makes <c>Resources.Load&lt;SceneObject&gt;(path)</c> build models; <paramref name="configure"/> can dress
    /// each new template (add game components) before it is cached.
    /// </summary>
    public static void Register(ResourceStore store, Action<SceneObject>? configure = null) =>
        store.RegisterLoader<SceneObject>((r, path) => Load(r, path, configure));

    /// <summary>The template of the model at <paramref name="path"/>, or null when there is no such file.</summary>
    /// <exception cref="ModelFormatException">the file is malformed; the message names the file and field.</exception>
    public static SceneObject? Load(ResourceStore store, string path, Action<SceneObject>? configure = null)
    {
        var resourcePath = ModelPath(store, path);
        if (resourcePath == null) return null;
        var doc = ModelDocument.Load(store, resourcePath);
        if (doc == null) return null;
        var name = path.Trim('/');
        var template = ModelBuilder.Build(doc, name[(name.LastIndexOf('/') + 1)..]);
        configure?.Invoke(template);
        return template;
    }

    /// <summary>Whether a model file exists for a resource path.</summary>
    public static bool Exists(ResourceStore store, string path) => ModelPath(store, path) != null;

    private static string? ModelPath(ResourceStore store, string path)
    {
        var direct = Folder + "/" + path.Trim('/');
        if (store.ResolveFile(direct) != null) return direct;
        if (path.Contains('/')) return null;
        var item = Folder + "/items/" + path;
        return store.ResolveFile(item) != null ? item : null;
    }
}
