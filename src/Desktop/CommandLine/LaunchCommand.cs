using System.CommandLine;
using System.Globalization;

namespace PetDash.Desktop.CommandLine;

/// <summary>The command line: every flag, its help text, and the checks that turn it into <see cref="LaunchOptions"/>.</summary>
public static class LaunchCommand
{
    /// <summary>Exit code for a command line or script that cannot be used.</summary>
    public const int UsageError = 2;

    private static readonly Option<bool> headlessOption = new("--headless") { Description = "Run without a window on the fixed 60 Hz clock, as fast as possible" };
    private static readonly Option<float?> secondsOption = new("--seconds") { Description = "Stop after N seconds of the game clock", HelpName = "N" };
    private static readonly Option<int?> framesOption = new("--frames") { Description = "Stop after N frames", HelpName = "N" };
    private static readonly Option<string?> scriptOption = new("--script") { Description = "Play recorded input from FILE", HelpName = "FILE" };
    private static readonly Option<string[]> screenshotOption = new("--screenshot") { Description = "Save the picture to FILE at SECONDS (repeatable; windowed only)", HelpName = "FILE@SECONDS" };
    private static readonly Option<int?> seedOption = new("--seed") { Description = "Seed of every random choice", HelpName = "N" };
    private static readonly Option<string?> dataDirOption = new("--data-dir") { Description = "Folder for the saved progress and the log", HelpName = "DIR" };
    private static readonly Option<bool> fixedStepOption = new("--fixed-step") { Description = "Advance the clock by exactly 1/60 s each frame" };
    private static readonly Option<string?> sizeOption = new("--size") { Description = "Window size (default 540x960)", HelpName = "WxH" };
    private static readonly Option<string?> demoOption = new("--demo") { Description = "Open a demo scene (default: showcase)", HelpName = "NAME", Arity = ArgumentArity.ZeroOrOne };
    private static readonly Option<bool> benchOption = new("--bench") { Description = "Measure the frame cost of the showcase and print it; with --autoplay, of the game's first level while its gates burst" };
    private static readonly Option<string?> msaaOption = new("--msaa") { Description = "Multisampling: auto (default; off on a software renderer), on or off", HelpName = "auto|on|off" };
    private static readonly Option<bool> devOption = new("--dev") { Description = "Developer mode: debug keys (G +100 coins, P erases all progress, Space jumps, arrows change skin) and the log on the console" };
    private static readonly Option<bool> autoplayOption = new("--autoplay") { Description = "Let the game play itself through the input: egg, runs, next level" };
    private static readonly Option<bool> checkOption = new("--check") { Description = "Check every content file under assets/ and exit: 0 when sound, 1 with one line per problem" };

    private static RootCommand Build() => new("PetDash: a casual 3D runner with pets, buildings and battles.")
    {
        headlessOption, secondsOption, framesOption, scriptOption, screenshotOption, seedOption, dataDirOption,
        fixedStepOption, sizeOption, demoOption, benchOption, msaaOption, devOption, autoplayOption, checkOption,
    };

    /// <summary>
    /// Reads the arguments. Returns the options, or null with <paramref name="exitCode"/> set when the program should
    /// stop at once (help printed: 0; a bad flag or value: <see cref="UsageError"/>, message on stderr).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode, TextWriter? error = null)
    {
        error ??= Console.Error;
        exitCode = 0;
        var result = Build().Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Try --help.");
            exitCode = UsageError;
            return null;
        }
        if (result.Action != null)
        {
            exitCode = result.Invoke();
            return null;
        }
        try
        {
            return Read(result);
        }
        catch (FormatException e)
        {
            error.WriteLine(e.Message);
            exitCode = UsageError;
            return null;
        }
    }

    private static LaunchOptions Read(ParseResult r)
    {
        var (w, h) = ParseSize(r.GetValue(sizeOption));
        var seconds = r.GetValue(secondsOption);
        if (seconds is < 0) throw new FormatException($"--seconds must not be negative: {seconds}");
        var frames = r.GetValue(framesOption);
        if (frames is < 0) throw new FormatException($"--frames must not be negative: {frames}");
        var shots = new List<ScreenshotRequest>();
        foreach (var s in r.GetValue(screenshotOption) ?? Array.Empty<string>()) shots.Add(ParseScreenshot(s));
        var headless = r.GetValue(headlessOption);
        if (headless && shots.Count > 0) throw new FormatException("--screenshot needs a window; it cannot be used with --headless");
        var bench = r.GetValue(benchOption);
        if (headless && bench) throw new FormatException("--bench measures the window; it cannot be used with --headless");
        var demoGiven = r.GetResult(demoOption) != null;
        var autoplay = r.GetValue(autoplayOption);
        return new LaunchOptions
        {
            Headless = headless,
            Seconds = seconds,
            Frames = frames,
            ScriptFile = r.GetValue(scriptOption),
            Screenshots = shots,
            Seed = r.GetValue(seedOption),
            DataDir = r.GetValue(dataDirOption),
            FixedStep = r.GetValue(fixedStepOption),
            Width = w,
            Height = h,
            Demo = demoGiven ? r.GetValue(demoOption) ?? "" : bench && !autoplay ? "" : null,
            Bench = bench,
            Msaa = ParseMsaa(r.GetValue(msaaOption)),
            Dev = r.GetValue(devOption),
            Autoplay = autoplay,
            Check = r.GetValue(checkOption),
        };
    }

    public static (int Width, int Height) ParseSize(string? text)
    {
        if (text == null) return (540, 960);
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 90 && h >= 160 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"--size wants WIDTHxHEIGHT (at least 90x160), got '{text}'");
    }

    public static bool? ParseMsaa(string? text) => text?.ToLowerInvariant() switch
    {
        null or "auto" => null,
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"--msaa wants auto, on or off, got '{text}'"),
    };

    public static ScreenshotRequest ParseScreenshot(string text)
    {
        var at = text.LastIndexOf('@');
        if (at > 0 && float.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s))
            return new ScreenshotRequest(text[..at], s);
        throw new FormatException($"--screenshot wants FILE@SECONDS, got '{text}'");
    }
}
