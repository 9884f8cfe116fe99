namespace PetDash.Game.Track.Levels;

using PetDash.Game.Track.Factories;

/// <summary>Finds an element's kind by the name a level file gives (any letter case) and builds it.</summary>
public static class LevelElementFactory
{
    private static readonly Dictionary<string, LevelElementKind> kinds = TrackFactories.Kinds.ToDictionary(k => k.Name, StringComparer.OrdinalIgnoreCase);

    public static LevelElementKind? Find(string kind) => kinds.GetValueOrDefault(kind);

    /// <summary>Builds an element whose kind the loader has checked.</summary>
    internal static void Build(LevelBuildContext context, LevelElement element) => kinds[element.Kind!].Build(context, element);
}
