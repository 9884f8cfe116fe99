namespace PetDash.Game.Data;

using PetDash.Engine.Animation;
using PetDash.Engine.Diagnostics;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>
/// The models (assets/models): every file built as the game builds it, dressed for its kind, so a broken part, clip
/// or range fails here; then every model the design data names must exist and be of its kind.
/// </summary>
internal static class ModelContentCheck
{
    private const string LibraryFolder = "library/";

    public static void Check(string assetsRoot, (DataManager Data, PetDataManager Pets)? tables, ContentReport report)
    {
        using var log = new Log();
        var store = new ResourceStore(assetsRoot, log);
        ModelCatalog.Register(store);
        var models = Path.Combine(assetsRoot, ModelLoader.Folder);
        foreach (var file in ContentFile.List(assetsRoot, ModelLoader.Folder, SearchOption.AllDirectories))
        {
            report.FileCount++;
            var path = Path.ChangeExtension(Path.GetRelativePath(models, file), null).Replace('\\', '/');
            // Libraries are no models; they are read (and checked) with the models that use them.
            if (path.StartsWith(LibraryFolder, StringComparison.OrdinalIgnoreCase)) continue;
            if (store.Load<SceneObject>(path) == null) report.Add(ContentValidator.ModelProblem(store, path) ?? $"assets/{ModelLoader.Folder}/{path}.json: cannot be built");
        }
        if (tables is var (data, pets))
            foreach (var line in ContentValidator.ValidateModels(store, data, pets)) report.Add(line);
    }
}
