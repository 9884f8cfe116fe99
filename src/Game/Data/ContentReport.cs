namespace PetDash.Game;

/// <summary>What a content check found: how many files it read and one line per problem, each naming the file and the field.</summary>
public sealed class ContentReport
{
    private readonly List<string> problems = new();

    public IReadOnlyList<string> Problems => problems;
    public int FileCount { get; internal set; }
    public bool Ok => problems.Count == 0;

    internal void Add(ContentPlace at, string problem) =>
        problems.Add(at.Field.Length == 0 ? $"{at.File}: {problem}" : $"{at.File}: {at.Field}: {problem}");

    /// <summary>A line a loader wrote itself, already naming its file and field.</summary>
    internal void Add(string line) => problems.Add(line);
}
