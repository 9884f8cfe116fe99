namespace PetDash.Desktop.CommandLine;

using PetDash.Game.Advertising;

/// <summary>How the program was asked to run.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public float? Seconds { get; init; }
    public int? Frames { get; init; }
    public string? ScriptFile { get; init; }

    /// <summary>Where the run's input is written as a script (<c>--record</c>), or null.</summary>
    public string? RecordFile { get; init; }

    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = Array.Empty<ScreenshotRequest>();
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public bool FixedStep { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Name of the demo scene to open, or null for the game.</summary>
    public string? Demo { get; init; }

    public bool Bench { get; init; }

    /// <summary><c>--bench battle</c>: the frame cost while a special attack hits, in the battle demo.</summary>
    public bool BenchBattle { get; init; }

    /// <summary>Multisampling on or off; null chooses by renderer (off when it draws on the CPU).</summary>
    public bool? Msaa { get; init; }

    /// <summary>Developer switch for debug keys and extra logging.</summary>
    public bool Dev { get; init; }

    /// <summary>Lets the game play itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Which ads show (<c>--ads</c>): house cards, ones over at once, or none at all.</summary>
    public AdsMode Ads { get; init; } = AdsMode.House;

    /// <summary>Only check the content and exit.</summary>
    public bool Check { get; init; }

    /// <summary>True when the run stops by itself (a frame or time limit).</summary>
    public bool HasLimit => Seconds != null || Frames != null;
}
