namespace PetDash.Engine.Scene;

using PetDash.Engine.Resources;

/// <summary>How a world is set up: where its files are, how it reports and what its local clock reads.</summary>
public sealed record WorldOptions
{
    /// <summary>The start time of a world whose host gives none: fixed, so a test replays exactly.</summary>
    public static readonly DateTimeOffset DefaultStartTime = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Folder holding the game's data files (the resource root).</summary>
    public string AssetsRoot { get; init; } = AssetLocator.FindAssets();

    /// <summary>The user's data folder (settings store, logs); null keeps everything in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>Log file path; null writes no file.</summary>
    public string? LogFile { get; init; }

    public bool EchoLogToConsole { get; init; }
    public int Seed { get; init; } = 12345;

    /// <summary>Developer mode (<c>--dev</c>): room for debug keys and extra logging.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>The game plays itself (<c>--autoplay</c>).</summary>
    public bool Autoplay { get; init; }

    /// <summary>
    /// The game's "now" is the machine's local clock (the window). Otherwise it is <see cref="StartTime"/> plus the
    /// world's clock seconds, so headless runs and tests can make waiting times pass by stepping.
    /// </summary>
    public bool UseWallClock { get; init; }

    /// <summary>Local time of the world's first frame when <see cref="UseWallClock"/> is off.</summary>
    public DateTimeOffset StartTime { get; init; } = DefaultStartTime;

    /// <summary>Tests set this so an error in a hook fails the test instead of only being logged.</summary>
    public bool RethrowErrors { get; init; }
}
