/*
 * Turns the program's arguments into a LaunchOptions record, or into an exit code when the program
 * should stop at once. Parse registers the static option fields through Build, lets
 * System.CommandLine match them, then deals with parse errors, built-in actions such as help, and
 * last the values, which Read looks up by the same option objects. Bad values arrive by two
 * routes: the OptionValues parsers add errors to the parse result, while the text readers below
 * throw FormatException, and Parse turns both into UsageError. A new flag therefore needs a field,
 * an entry in Build and a line in Read.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace PetDash.Desktop.CommandLine;

using PetDash.Game.Advertising;

/// <summary>The command line: every flag, its help text, and the checks that turn it into <see cref="LaunchOptions"/>.</summary>
public static class LaunchCommand
{
    /// <summary>Exit code for a command line or script that cannot be used.</summary>
    public const int UsageError = 2;

    /// <summary>Longest run or screenshot time: finite, and far beyond the longest soak.</summary>
    public const float MaxSeconds = 1_000_000f;

    private static readonly Option<bool> headlessOption = new("--headless") { Description = "Run without a window on the fixed 60 Hz clock, as fast as possible" };
    /// <summary>
    /// Compared as a double, so NaN, infinity and numbers outside 0 to 1,000,000 become parse
    /// errors; 0 itself passes. Without the flag the value is null, which means no time limit.
    /// </summary>
    private static readonly Option<float?> secondsOption = new("--seconds") { Description = "Stop after N seconds of the game clock", HelpName = "N", CustomParser = OptionValues.Number("--seconds", 0, MaxSeconds) };
    private static readonly Option<int?> framesOption = new("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = OptionValues.WholeNumber("--frames", 0, int.MaxValue) };
    /// <summary>
    /// OptionValues.Text refuses a blank name and one that starts with "--", so a file really named
    /// that way has to be given with a folder, as in ./--run.
    /// </summary>
    private static readonly Option<string?> scriptOption = new("--script") { Description = "Play recorded input from FILE", HelpName = "FILE", CustomParser = OptionValues.Text("--script", "a script FILE") };
    private static readonly Option<string?> recordOption = new("--record") { Description = "Write the run's input to FILE as a script that --script replays (with the seed noted)", HelpName = "FILE", CustomParser = OptionValues.Text("--record", "a FILE to write") };
    /// <summary>
    /// Has no parser of its own: each text is kept whole and split later by ParseScreenshot, so a
    /// bad one is reported by exception and not as a parse error.
    /// </summary>
    private static readonly Option<string[]> screenshotOption = new("--screenshot") { Description = "Save the picture to FILE at SECONDS (repeatable; windowed only)", HelpName = "FILE@SECONDS" };
    /// <summary>
    /// Negative seeds are accepted, and a missing flag gives null, so 0 is a seed like the others
    /// and does not mean "none".
    /// </summary>
    private static readonly Option<int?> seedOption = new("--seed") { Description = "Seed of every random choice", HelpName = "N", CustomParser = OptionValues.WholeNumber("--seed", int.MinValue, int.MaxValue) };
    private static readonly Option<string?> dataDirOption = new("--data-dir") { Description = "Folder for the saved progress and the log", HelpName = "DIR", CustomParser = OptionValues.Text("--data-dir", "a folder DIR") };
    private static readonly Option<bool> fixedStepOption = new("--fixed-step") { Description = "Advance the clock by exactly 1/60 s each frame" };
    private static readonly Option<string?> sizeOption = new("--size") { Description = "Window size (default 540x960)", HelpName = "WxH" };
    /// <summary>
    /// The name may be left out, and then the value is null just as when the flag is absent; Read
    /// asks for the option's result to tell the two apart.
    /// </summary>
    private static readonly Option<string?> demoOption = new("--demo") { Description = "Open a demo scene (default: showcase)", HelpName = "NAME", Arity = ArgumentArity.ZeroOrOne };
    private static readonly Option<string?> benchOption = new("--bench") { Description = "Measure the frame cost of the showcase and print it; with --autoplay, of the game's first level while its gates burst; --bench battle: of the battle's special attack hits", HelpName = "battle", Arity = ArgumentArity.ZeroOrOne };
    private static readonly Option<string?> msaaOption = new("--msaa") { Description = "Multisampling: auto (default; off on a software renderer), on or off", HelpName = "auto|on|off" };
    private static readonly Option<bool> devOption = new("--dev") { Description = "Developer mode: debug keys (G +100 coins, P erases all progress, Space jumps, arrows change skin) and the log on the console" };
    private static readonly Option<bool> autoplayOption = new("--autoplay") { Description = "Let the game play itself through the input: egg, runs, next level" };
    private static readonly Option<string?> adsOption = new("--ads") { Description = "Ads: house (default; our own cards, a few seconds each), instant (over at once) or none (never ready)", HelpName = "house|instant|none" };
    private static readonly Option<bool> checkOption = new("--check") { Description = "Check every content file under assets/ and exit: 0 when sound, 1 with one line per problem" };

    // "@FILE" stays a value: a screenshot path or a folder may start with @.
    private static readonly ParserConfiguration parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// Makes a new command on each call around the shared options. It sets no action, which is what
    /// lets Parse take an action in the result as a request to stop.
    /// </summary>
    private static RootCommand Build() => new("PetDash: a casual 3D runner with pets, buildings and battles.")
    {
        headlessOption, secondsOption, framesOption, scriptOption, recordOption, screenshotOption, seedOption, dataDirOption,
        fixedStepOption, sizeOption, demoOption, benchOption, msaaOption, devOption, autoplayOption, adsOption, checkOption,
    };

    /// <summary>
    /// Reads the arguments. Returns the options, or null with <paramref name="exitCode"/> set when the program should
    /// stop at once (help printed: 0; a bad flag or value: <see cref="UsageError"/>, one line on stderr).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode, TextWriter? error = null)
    {
        // Messages about bad input go to this writer; help is printed by the library and does not
        // pass through it.
        error ??= Console.Error;
        exitCode = 0;
        var result = Build().Parse(args, parsing);
        // Only the first error is shown, which keeps the output to one line however many flags are
        // wrong.
        if (result.Errors.Count > 0)
        {
            error.WriteLine(Describe(result.Errors[0]) + " (see --help)");
            exitCode = UsageError;
            return null;
        }
        // The command has no action of its own, so one found here belongs to something the library
        // adds, such as --help. Invoking it prints the text and gives the exit code.
        if (result.Action != null)
        {
            exitCode = result.Invoke();
            return null;
        }
        // Only FormatException counts as a usage error here; a reader that throws another type
        // would end the program with an unhandled exception instead of one line.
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

    /// <summary>The parser's message, or for a flag left without its value, what that value should be.</summary>
    private static string Describe(ParseError e) =>
        e.SymbolResult is OptionResult { Tokens.Count: 0, Option: { HelpName: { } wants } option } && e.Message.StartsWith("Required argument missing", StringComparison.Ordinal)
            ? $"{option.Name} needs a value: {wants}"
            : e.Message.TrimEnd('.');

    /// <summary>
    /// Collects the values and makes the checks that involve two flags. The first problem met ends
    /// the reading, so a malformed screenshot is reported before its clash with --headless.
    /// </summary>
    private static LaunchOptions Read(ParseResult r)
    {
        var (w, h) = ParseSize(r.GetValue(sizeOption));
        var shots = new List<ScreenshotRequest>();
        foreach (var s in r.GetValue(screenshotOption) ?? Array.Empty<string>()) shots.Add(ParseScreenshot(s));
        var headless = r.GetValue(headlessOption);
        if (headless && shots.Count > 0) throw new FormatException("--screenshot needs a window; it cannot be used with --headless");
        // Asks whether the flag was given, since the value is null both for a bare --bench and for
        // none.
        var bench = r.GetResult(benchOption) != null;
        var benchBattle = ParseBench(r.GetValue(benchOption));
        if (headless && bench) throw new FormatException("--bench measures the window; it cannot be used with --headless");
        var demoGiven = r.GetResult(demoOption) != null;
        var autoplay = r.GetValue(autoplayOption);
        // Demo takes the first case that fits: --bench battle opens the battle demo even if --demo
        // names another; --demo gives its name, or an empty one when bare; --bench without
        // --autoplay also gives the empty name; otherwise null, the game. So --bench --autoplay
        // measures the game, but adding --demo to it opens a demo.
        return new LaunchOptions
        {
            Headless = headless,
            Seconds = r.GetValue(secondsOption),
            Frames = r.GetValue(framesOption),
            ScriptFile = r.GetValue(scriptOption),
            RecordFile = r.GetValue(recordOption),
            Screenshots = shots,
            Seed = r.GetValue(seedOption),
            DataDir = r.GetValue(dataDirOption),
            FixedStep = r.GetValue(fixedStepOption),
            Width = w,
            Height = h,
            Demo = benchBattle ? BattleBenchDemo : demoGiven ? r.GetValue(demoOption) ?? "" : bench && !autoplay ? "" : null,
            Bench = bench,
            BenchBattle = benchBattle,
            Msaa = ParseMsaa(r.GetValue(msaaOption)),
            Dev = r.GetValue(devOption),
            Autoplay = autoplay,
            Ads = ParseAds(r.GetValue(adsOption)),
            Check = r.GetValue(checkOption),
        };
    }

    /// <summary>
    /// Accepts digits only on both sides of an x in either case: "540X960" gives (540, 960), while
    /// "+540x960", "540x960x2" and "80x960" are refused.
    /// </summary>
    public static (int Width, int Height) ParseSize(string? text)
    {
        // The same size stands in LaunchOptions and in the help text of --size, so the three
        // change together.
        if (text == null) return (540, 960);
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 90 && h >= 160 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"--size wants WIDTHxHEIGHT from 90x160 to 16384x16384, got '{text}'");
    }

    /// <summary>The demo <c>--bench battle</c> measures: two pets trading special attacks and melee strikes.</summary>
    public const string BattleBenchDemo = "battle";

    /// <summary>True for <c>--bench battle</c>; plain <c>--bench</c> (or none) is false.</summary>
    public static bool ParseBench(string? text) => text?.ToLowerInvariant() switch
    {
        null or "" => false,
        "battle" => true,
        _ => throw new FormatException($"--bench wants battle or nothing, got '{text}'"),
    };

    /// <summary>
    /// Null is a third answer, not "off": it leaves the choice to the renderer. Case is ignored,
    /// but an empty text is refused, unlike in ParseBench.
    /// </summary>
    public static bool? ParseMsaa(string? text) => text?.ToLowerInvariant() switch
    {
        null or "auto" => null,
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"--msaa wants auto, on or off, got '{text}'"),
    };

    /// <summary>
    /// A missing flag means House, matching the default in LaunchOptions.
    /// </summary>
    public static AdsMode ParseAds(string? text) => text?.ToLowerInvariant() switch
    {
        null or "house" => AdsMode.House,
        "instant" => AdsMode.Instant,
        "none" => AdsMode.None,
        _ => throw new FormatException($"--ads wants house, instant or none, got '{text}'"),
    };

    public static ScreenshotRequest ParseScreenshot(string text)
    {
        var at = text.LastIndexOf('@');
        // The @ must not come first, or the file name would be empty. The range is tested on the
        // double, before narrowing to float, and NaN fails both comparisons.
        if (at > 0 && double.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && s <= MaxSeconds)
            return new ScreenshotRequest(text[..at], (float)s);
        throw new FormatException($"--screenshot wants FILE@SECONDS with SECONDS from 0 to {MaxSeconds:0}, got '{text}'");
    }
}
