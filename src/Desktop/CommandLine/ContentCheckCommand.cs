namespace PetDash.Desktop.CommandLine;

using PetDash.Engine.Resources;
using PetDash.Game.Data;

/// <summary>The content check of every start, and of <c>--check</c> alone: broken content stops the program before a window opens.</summary>
public static class ContentCheckCommand
{
    /// <summary>Exit code for content that cannot be played.</summary>
    public const int ContentError = 1;

    /// <summary>
    /// 0 when the content is sound; else 1 after one line per problem. <paramref name="alone"/> (<c>--check</c>) builds
    /// every model too and says how many files passed; a start leaves the models to the scene build (see <see cref="ContentCheck.Run"/>).
    /// </summary>
    public static int Run(bool alone, TextWriter output, TextWriter error, string? assetsRoot = null)
    {
        var report = ContentCheck.Run(assetsRoot ?? AssetLocator.FindAssets(), buildModels: alone);
        foreach (var problem in report.Problems) error.WriteLine(problem);
        if (!report.Ok) return ContentError;
        if (alone) output.WriteLine($"content ok: {report.FileCount} files");
        return 0;
    }
}
