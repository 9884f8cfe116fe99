namespace PetDash.Engine;

/// <summary>The engine's log: to the console, to a file in the data folder, and to listeners (tests read it).</summary>
public sealed class Log : IDisposable
{
    private const int Keep = 512;
    private readonly Queue<LogEntry> recent = new();
    private readonly StreamWriter? file;
    private readonly bool echo;
    private readonly List<string> notices = [];

    public Log(string? filePath = null, bool echo = false)
    {
        this.echo = echo;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] log file {filePath} cannot be opened: {e.Message}");
        }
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
        if (!echo) Console.Error.WriteLine(text);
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
        file?.WriteLine(line);
        Written?.Invoke(entry);
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in recent)
            if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose() => file?.Dispose();
}
