namespace PetDash.Engine;

/// <summary>How a world is set up: where its files are and how it reports.</summary>
public sealed class WorldOptions
{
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

    /// <summary>Tests set this so an error in a hook fails the test instead of only being logged.</summary>
    public bool RethrowErrors { get; init; }
}
