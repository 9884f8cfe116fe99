namespace PetDash.Desktop;

using PetDash.Desktop.CommandLine;
using PetDash.Desktop.Drawing.Icons;
using PetDash.Desktop.Hosting;
using PetDash.Desktop.Window;

/// <summary>Reads the command line and runs the game headless or in a window.</summary>
public static class Program
{
    /// <summary>Game seconds the autoplayed bench skips (the egg and the start of the run) and then measures (the gates).</summary>
    private const int GateBurstFrom = 6;
    private const int GateBurstUntil = 40;

    /// <summary>Frames of special attack hits skipped (the first hit) and then measured (about five hits).</summary>
    private const int SpecialHitWarmupFrames = 150, SpecialHitFrames = 600;

    public static int Main(string[] args)
    {
        var options = LaunchCommand.Parse(args, out var exitCode);
        if (options == null) return exitCode;
        if (options.Check || options.Headless)
        {
            var content = ContentCheckCommand.Run(options.Check, Console.Out, Console.Error);
            if (options.Check || content != 0) return content;
            return HeadlessHost.Run(options);
        }
        var cache = Path.Combine(DataFolder.Resolve(options.DataDir), "cache");
        // The interface's pictures are made, and the window opens, while the content is checked.
        IconPictures.Prepare(cache);
        var check = Task.Run(() => ContentCheckCommand.Run(false, Console.Out, Console.Error));
        if (!options.Bench) return WindowHost.Run(options, check, cache);
        if (options.BenchBattle) return BenchBattle(options, check, cache);
        if (options.Autoplay) return BenchGame(options, check, cache);
        var stats = new FrameStats();
        var code = WindowHost.Run(options, check, cache, stats);
        if (code == 0) stats.Print(Console.Out);
        return code;
    }

    /// <summary>The battle demo, measured only while the player's pet fires its special attack and the hit plays out.</summary>
    private static int BenchBattle(LaunchOptions options, Task<int> check, string cache)
    {
        var gate = new SpecialHitGate();
        var stats = new FrameStats(SpecialHitWarmupFrames, SpecialHitFrames, "special-hit ") { Counts = gate.Open };
        var code = WindowHost.Run(options, check, cache, stats);
        if (code == 0) stats.Print(Console.Out);
        return code;
    }

    /// <summary>The game's first level played by the autoplayer on a new profile, measured while gates burst into items.</summary>
    private static int BenchGame(LaunchOptions options, Task<int> check, string cache)
    {
        var fresh = options.DataDir == null ? Directory.CreateTempSubdirectory("petdash-bench-").FullName : null;
        try
        {
            var run = fresh == null ? options : options with { DataDir = fresh };
            const int fps = 60;
            var stats = new FrameStats(GateBurstFrom * fps, (GateBurstUntil - GateBurstFrom) * fps, "gate-burst ");
            var code = WindowHost.Run(run, check, cache, stats);
            if (code == 0) stats.Print(Console.Out);
            return code;
        }
        finally
        {
            if (fresh != null) Directory.Delete(fresh, recursive: true);
        }
    }
}
