using System.Diagnostics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

/// <summary>
/// Each level loaded in turn from the start screen, as the next-level button loads it: the level built, the player
/// and the level's objects reset, and the start screen's first frames, in which the level's navigation is baked. The
/// first load is from cold; loads then go round the levels for at least a second, and one more load of each level
/// is timed. Milliseconds are wall time, megabytes everything allocated, on any thread.
/// </summary>
public sealed class LevelLoadSection : IBenchSection
{
    private const int BakeFrames = 2;
    private const double MiB = 1024 * 1024;

    public string Name => "level-load";

    private readonly record struct Load(string Level, double Milliseconds, double Megabytes);

    public void Run(TextWriter output)
    {
        using var world = GameBenchWorld.Create("{\"Level\":1,\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1}]}");
        for (var i = 0; Gameplay.Instance == null || Gameplay.Instance.CurrentState != GameplayState.Menu; i++)
        {
            if (i > 600) throw new InvalidOperationException("the start screen never showed");
            world.Step(FrameMeter.FrameDelta);
        }
        var levels = DataManager.Instance.levelList.Length;
        var start = Stopwatch.GetTimestamp();
        var first = LoadLevel(world, 2);
        for (var i = 0; i < levels || Stopwatch.GetElapsedTime(start).TotalSeconds < Steady.WarmSeconds; i++) LoadLevel(world, i % levels + 1);
        var loads = new Load[levels];
        for (var i = 0; i < levels; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            loads[i] = LoadLevel(world, i + 1);
        }
        var slowest = loads[0];
        var largest = loads[0];
        foreach (var load in loads)
        {
            if (load.Milliseconds > slowest.Milliseconds) slowest = load;
            if (load.Megabytes > largest.Megabytes) largest = load;
        }
        output.WriteLine($"{Name} ms: {slowest.Milliseconds:0.0} ({slowest.Level})");
        output.WriteLine($"{Name} MB: {largest.Megabytes:0.0} ({largest.Level})");
        output.WriteLine($"{Name} first-run ms: {first.Milliseconds:0.0}, MB: {first.Megabytes:0.0} ({first.Level})");
        foreach (var load in loads) output.WriteLine($"  {load.Level} ms / MB: {load.Milliseconds:0.0} / {load.Megabytes:0.0}");
        world.NotifyQuit();
    }

    private static Load LoadLevel(World world, int level)
    {
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        Profile.Instance.Level = level;
        GameplayUI.Instance.RestAndLoadLevel(level);
        for (var i = 0; i < BakeFrames; i++) world.Step(FrameMeter.FrameDelta);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        var names = DataManager.Instance.levelList;
        return new Load(names[(level - 1) % names.Length], elapsed.TotalMilliseconds, allocated / MiB);
    }
}
