namespace PetDash.Desktop.Hosting;

/// <summary>The game cannot start as asked: one line for standard error and the exit code to end with.</summary>
public sealed class StartRefusedException : Exception
{
    public StartRefusedException(string message, int exitCode, bool showInWindow = false) : base(message)
    {
        ExitCode = exitCode;
        ShowInWindow = showInWindow;
    }

    public int ExitCode { get; }

    /// <summary>True when a player who started the game from a desktop should see it too, not only a terminal.</summary>
    public bool ShowInWindow { get; }
}
