namespace PetDash.Game;

/// <summary>
/// How each kind of level element becomes objects. The track's code registers its kinds; the loader checks
/// the fields each kind needs before building.
/// </summary>
public static class LevelElementFactory
{
    private static readonly Dictionary<string, Action<LevelBuildContext, LevelElement>> builders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Every kind a level file may use, with the fields it must give.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Required = new Dictionary<string, string[]>(StringComparer.OrdinalIgnoreCase)
    {
        ["gate"] = new[] { "at", "block" },
        ["coins"] = new[] { "from", "to" },
        ["items"] = new[] { "type", "from", "to" },
        ["arc"] = new[] { "type", "at", "count" },
        ["obstacle"] = new[] { "at" },
        ["jumpPad"] = new[] { "at" },
        ["rocket"] = new[] { "at" },
        ["skinGate"] = new[] { "at" },
        ["inGate"] = new[] { "at" },
        ["endGate"] = new[] { "at" },
    };

    public static void Register(string kind, Action<LevelBuildContext, LevelElement> build) => builders[kind] = build;

    internal static bool TryBuild(LevelBuildContext context, LevelElement element)
    {
        if (!builders.TryGetValue(element.Kind!, out var build)) return false;
        build(context, element);
        return true;
    }
}
