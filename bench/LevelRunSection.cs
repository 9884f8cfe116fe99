using System.Diagnostics;
using System.Numerics;
using PetDash.Engine;
using PetDash.Game;

namespace PetDash.Bench;

/// <summary>
/// The whole game scene playing level 1 under the autoplayer, from the start screen until the home area
/// is entered. A first playthrough in a world of its own warms the code up; the second one is measured.
/// Frames per second count the whole level; bytes per frame count the frames in which the player runs.
/// </summary>
public sealed class LevelRunSection : IBenchSection
{
    /// <summary>Game seconds after which a level that has not reached the home area counts as stuck.</summary>
    private const float Limit = 300;

    public string Name => "level-run";

    public void Run(TextWriter output)
    {
        Play(out _);
        var result = Play(out var frames);
        output.WriteLine($"{Name} frames: {frames}");
        FrameMeter.Print(output, Name, result);
    }

    private static FrameMeter.Result Play(out int frames)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        world.Input.ScreenSize = new Vector2(540, 960);
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Game);
        var player = new AutoPlayer();
        // A new profile: the egg is picked first, then the start screen shows.
        Until(world, player, () => Gameplay.Instance.CurrentState == GameplayState.Menu);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        frames = 0;
        var runFrames = 0;
        long runBytes = 0;
        var start = Stopwatch.GetTimestamp();
        while (Gameplay.Instance.CurrentState != GameplayState.Upgrade)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var wasRunning = Running();
            player.Advance(world);
            world.Step(FrameMeter.FrameDelta);
            frames++;
            // Frames that enter or leave the run pay for the change of state, not for running.
            if (wasRunning && Running())
            {
                runBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                runFrames++;
            }
            if (frames > Limit / FrameMeter.FrameDelta) throw new InvalidOperationException("level 1 did not reach the home area");
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        world.NotifyQuit();
        return new FrameMeter.Result(frames / elapsed.TotalSeconds, runFrames == 0 ? 0 : (double)runBytes / runFrames);
    }

    private static bool Running() =>
        Gameplay.Instance.CurrentState == GameplayState.Runing && Gameplay.Instance.Player.CurrentState == PlayerState.Runing;

    private static void Until(World world, AutoPlayer player, Func<bool> done)
    {
        for (var i = 0; !done(); i++)
        {
            if (i > Limit / FrameMeter.FrameDelta) throw new InvalidOperationException("the start screen never showed");
            player.Advance(world);
            world.Step(FrameMeter.FrameDelta);
        }
    }
}
