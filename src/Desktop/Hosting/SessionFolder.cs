namespace PetDash.Desktop.Hosting;

using PetDash.Desktop.CommandLine;

/// <summary>
/// The data folder a session runs on: checked for writing, and locked so no second game shares it. An explicit
/// folder that cannot be written refuses the start; the default one lets the game run with a notice.
/// </summary>
public sealed class SessionFolder : IDisposable
{
    private readonly DataFolderLock? folderLock;

    private SessionFolder(string path, string? problem, DataFolderLock? folderLock)
    {
        Path = path;
        Problem = problem;
        this.folderLock = folderLock;
    }

    public string Path { get; }

    /// <summary>Why progress cannot be saved here, or null when it can.</summary>
    public string? Problem { get; }

    public string LogFile => System.IO.Path.Combine(Path, "petdash.log");

    /// <summary>What the player is told when progress cannot be saved.</summary>
    public string? Notice => Problem == null ? null : $"Progress cannot be saved: the data folder {Path} {Problem}";

    public static SessionFolder Open(string? explicitDir)
    {
        var path = DataFolder.Resolve(explicitDir);
        var problem = DataFolder.Probe(path);
        if (problem != null && explicitDir != null)
            throw new StartRefusedException($"--data-dir {path} cannot be used: it {problem}", LaunchCommand.UsageError);
        if (problem != null) return new SessionFolder(path, problem, null);
        var held = DataFolderLock.TryTake(path)
            ?? throw new StartRefusedException($"PetDash is already running with data folder {path}", 1, showInWindow: true);
        return new SessionFolder(path, null, held);
    }

    public void Dispose() => folderLock?.Dispose();
}
