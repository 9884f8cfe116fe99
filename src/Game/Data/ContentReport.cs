namespace PetDash.Game.Data;
/// <summary>What a content check found: how many files it read and one line per problem, each naming the file and the field.</summary>
public sealed class ContentReport
{
    private readonly List<string> problems = new();
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Problems => problems;
    public int FileCount { get; internal set; }
    public bool Ok => problems.Count == 0;

    internal void Add(ContentPlace at, string problem) => Add(at.Field.Length == 0 ? $"{at.File}: {problem}" : $"{at.File}: {at.Field}: {problem}");

    /// <summary>A line a loader wrote itself, already naming its file and field; a model met by two checks is told once.</summary>
    internal void Add(string line)
    {
        if (seen.Add(line)) problems.Add(line);
    }
}
