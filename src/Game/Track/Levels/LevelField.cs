/*
 * Pairs a field's name in level files with a test for whether an element gave it; the loader runs
 * the tests listed in a kind's Required and puts the name of a failing one into its error, as in
 * "missing field 'elements[3].at'".
 */
namespace PetDash.Game.Track.Levels;
/// <summary>A field an element kind must give, by its name in level files.</summary>
public sealed class LevelField
{
    public static readonly LevelField At = new("at", e => e.At != null);
    public static readonly LevelField From = new("from", e => e.From != null);
    public static readonly LevelField To = new("to", e => e.To != null);
    public static readonly LevelField Type = new("type", e => e.Type != null);
    public static readonly LevelField Count = new("count", e => e.Count != null);
    public static readonly LevelField Block = new("block", e => e.Block != null);

    private readonly Func<LevelElement, bool> isGiven;

    private LevelField(string name, Func<LevelElement, bool> isGiven)
    {
        Name = name;
        this.isGiven = isGiven;
    }

    public string Name { get; }

    public bool IsGivenIn(LevelElement element) => isGiven(element);
}
