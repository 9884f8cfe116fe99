using System.Diagnostics;
using System.Globalization;

namespace PetDash.Bench;

using PetDash.Engine.Resources;
using PetDash.Game;
using PetDash.Game.Data;

/// <summary>
/// The game's start without a window, from process start: to the first frame (the runtime, the content check and
/// the loading screen, as the program starts), and to the first frame of the game scene behind it, built for a new
/// player while the loading screen's frames are stepped as fast as they go. Each start is a new process (this
/// program again, with <see cref="ChildFlag"/>), so nothing is warm but the disk; the first is printed apart, the
/// figures are the medians of the others. The window's own start-up, to the first frame shown, is what
/// <c>--bench</c> prints.
/// </summary>
public sealed class StartupSection : IBenchSection
{
    public const string ChildFlag = "--startup-child";
    private const int Starts = 7;

    public string Name => "startup";

    public void Run(TextWriter output)
    {
        var first = StartOnce();
        var frame = new double[Starts];
        var game = new double[Starts];
        for (var i = 0; i < Starts; i++) (frame[i], game[i]) = StartOnce();
        Array.Sort(frame);
        Array.Sort(game);
        output.WriteLine($"{Name} ms: {frame[Starts / 2]:0}");
        output.WriteLine($"{Name} game-scene ms: {game[Starts / 2]:0}");
        output.WriteLine($"{Name} first-run ms: {first.Frame:0}, game-scene ms: {first.Game:0}");
    }

    /// <summary>In the child: starts the game as the program does and prints the milliseconds since the process began.</summary>
    public static int Child(TextWriter output)
    {
        var report = ContentCheck.Run(AssetLocator.FindAssets(), buildModels: false);
        if (!report.Ok) return 1;
        using var world = GameBenchWorld.Create(scene: GameScenes.StartScene);
        world.Step(FrameMeter.FrameDelta);
        var frame = SinceStart();
        for (var i = 0; world.Scenes.Active?.Name != GameScenes.Game; i++)
        {
            if (i > 600) throw new InvalidOperationException("the game scene never loaded");
            world.Step(FrameMeter.FrameDelta);
        }
        world.Step(FrameMeter.FrameDelta);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame:0.0} {SinceStart():0.0}"));
        world.NotifyQuit();
        return 0;
    }

    private static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    private static (double Frame, double Game) StartOnce()
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("the bench does not know its own program");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        // Run as `dotnet Bench.dll`, the program is dotnet and the bench its first argument.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(StartupSection).Assembly.Location);
        start.ArgumentList.Add(ChildFlag);
        using var child = Process.Start(start)!;
        var printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"a start of the game failed (exit {child.ExitCode})");
        var figures = printed.Trim().Split(' ');
        return (double.Parse(figures[0], CultureInfo.InvariantCulture), double.Parse(figures[1], CultureInfo.InvariantCulture));
    }
}
