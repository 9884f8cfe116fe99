namespace PetDash.Game.Track.Levels;
/// <summary>One kind of level element: its name in level files, the fields it must give and how it is built.</summary>
public sealed class LevelElementKind
{
    public LevelElementKind(string name, Action<LevelBuildContext, LevelElement> build, params LevelField[] required)
    {
        Name = name;
        Build = build;
        Required = required;
    }

    public string Name { get; }
    public Action<LevelBuildContext, LevelElement> Build { get; }
    public IReadOnlyList<LevelField> Required { get; }
}
