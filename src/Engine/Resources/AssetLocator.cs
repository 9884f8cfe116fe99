namespace PetDash.Engine.Resources;
/// <summary>Finds the assets folder: beside the program, or up the tree from it (running from the source tree).</summary>
public static class AssetLocator
{
    public static string FindAssets()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "config")) || Directory.Exists(Path.Combine(candidate, "levels"))
                    || Directory.Exists(Path.Combine(candidate, "sounds")))
                    return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
