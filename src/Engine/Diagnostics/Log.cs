namespace PetDash.Engine.Diagnostics;

using PetDash.Engine.Storage;

/// <summary>
/// The engine's log: to the console, to a file in the data folder, and to listeners (tests read it). Logging never
/// throws: a file the disk refuses is dropped after one warning and the log goes on in memory and on the console.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>The log file's cap; past it the file becomes <c>NAME.1</c> (replacing the older one) and starts again.</summary>
    public const long MaxFileBytes = 1 << 20;

    private const int Keep = 512;
    private readonly Queue<LogEntry> recent = new();
    private readonly bool echo;
    private readonly List<string> notices = [];
    private CappedLogFile? file;

    public Log(string? filePath = null, bool echo = false, IStorageFiles? files = null)
    {
        this.echo = echo;
        if (filePath == null) return;
        file = new CappedLogFile(filePath, files ?? DiskFiles.Instance);
        if (file.Failure != null) DropFile();
    }

    public event Action<LogEntry>? Written;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public IReadOnlyCollection<LogEntry> Recent => recent;

    /// <summary>Recovery events the player must hear of (a save set aside, a backup loaded, a failed save), oldest first.</summary>
    public IReadOnlyList<string> Notices => notices;

    /// <summary>Raised for each notice; hosts show it in the window.</summary>
    public event Action<string>? Noticed;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs a recovery event at <paramref name="level"/>, writes it to standard error and keeps it for the window.</summary>
    public void Notice(string text, LogLevel level = LogLevel.Warning)
    {
        Write(level, text);
        ToStandardError(level, text);
        notices.Add(text);
        Noticed?.Invoke(text);
    }

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Error) ErrorCount++;
        if (level == LogLevel.Warning) WarningCount++;
        var entry = new LogEntry(level, text);
        if (recent.Count == Keep) recent.Dequeue();
        recent.Enqueue(entry);
        var line = level switch
        {
            LogLevel.Error => "[error] " + text,
            LogLevel.Warning => "[warning] " + text,
            _ => text,
        };
        if (echo) (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
        if (file != null && !file.TryWrite(line)) DropFile();
        Written?.Invoke(entry);
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in recent)
            if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose() => file?.Dispose();

    private void DropFile()
    {
        var text = $"log file {file!.Path} cannot be written ({file.Failure}); logging goes on without it";
        file.Dispose();
        file = null;
        Write(LogLevel.Warning, text);
        ToStandardError(LogLevel.Warning, text);
    }

    // An echoing log has already put errors there.
    private void ToStandardError(LogLevel level, string text)
    {
        if (!echo || level != LogLevel.Error) Console.Error.WriteLine(text);
    }
}
