namespace PetDash.Desktop.Window;

using PetDash.Engine.Diagnostics;

/// <summary>
/// What the window must tell the player, each for a few seconds: the log's notices (a save set aside, a backup
/// loaded, a failed save, an unwritable data folder) and, when the game carried on past errors, one line that
/// counts them and says where the details are.
/// </summary>
public sealed class NoticeBoard : IDisposable
{
    public const float ShowSeconds = 7f;
    public const int MaxShown = 3;
    private const float FadeIn = 0.25f;
    private const float FadeOut = 0.6f;

    private readonly Log log;
    private readonly string logFile;
    private readonly List<Entry> entries = new();
    private readonly object gate = new();
    private int errors;
    private int errorsShown;
    private string? lastError;

    public NoticeBoard(Log log, string logFile)
    {
        this.log = log;
        this.logFile = logFile;
        // Notices from before the window opened (the save read at start) are shown first.
        foreach (var text in log.Notices) entries.Add(new Entry(text, false));
        foreach (var e in log.Recent)
            if (e.Level == LogLevel.Error && !Contains(log.Notices, e.Text)) errors++;
        log.Noticed += OnNotice;
        log.Written += OnWritten;
    }

    /// <summary>Notices on screen now, top first.</summary>
    public int Count { get; private set; }

    public (string Text, bool IsError, float Alpha) this[int index] => (entries[index].Text, entries[index].IsError, entries[index].Alpha);

    /// <summary>Starts the clock of notices coming into view, drops those whose time is over, fades the rest.</summary>
    public void Update(double now)
    {
        lock (gate)
        {
            if (errors != errorsShown) ShowErrorCount();
            for (var i = entries.Count - 1; i >= 0; i--)
                if (entries[i].Since is { } since && now - since >= ShowSeconds) entries.RemoveAt(i);
            Count = Math.Min(entries.Count, MaxShown);
            for (var i = 0; i < Count; i++)
            {
                var e = entries[i];
                var since = e.Since ?? now;
                var age = (float)(now - since);
                var alpha = Math.Min(Math.Clamp(age / FadeIn, 0f, 1f), Math.Clamp((ShowSeconds - age) / FadeOut, 0f, 1f));
                entries[i] = e with { Since = since, Alpha = alpha };
            }
        }
    }

    private static bool Contains(IReadOnlyList<string> texts, string text)
    {
        foreach (var t in texts)
            if (ReferenceEquals(t, text)) return true;
        return false;
    }

    /// <summary>One line for all errors, shown again from the start at each new one.</summary>
    private void ShowErrorCount()
    {
        errorsShown = errors;
        var at = entries.FindIndex(e => e.IsError);
        if (at >= 0) entries.RemoveAt(at);
        if (errors == 0) return;
        var details = File.Exists(logFile) ? $" Details are in {logFile}" : "";
        entries.Add(new Entry($"Something went wrong ({errors} error{(errors == 1 ? "" : "s")}); the game carries on.{details}", true));
    }

    private void OnNotice(string text)
    {
        lock (gate)
        {
            // A notice logged as an error is told by its own words, not counted again.
            if (ReferenceEquals(text, lastError)) errors--;
            entries.Add(new Entry(text, false));
        }
    }

    private void OnWritten(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error) return;
        lock (gate)
        {
            errors++;
            lastError = entry.Text;
        }
    }

    public void Dispose()
    {
        log.Noticed -= OnNotice;
        log.Written -= OnWritten;
    }

    private readonly record struct Entry(string Text, bool IsError, double? Since = null, float Alpha = 0f);
}
