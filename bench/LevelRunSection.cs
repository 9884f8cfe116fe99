using System.Diagnostics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;
using PetDash.Game.Autoplay;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>
/// The whole game scene playing level 1 under the autoplayer, from the start screen until the home area is
/// entered. A new player's first run fills the pools and caches and warms the code up; level 1 is then picked
/// again and again (as the level picker does) until the figures settle (see <see cref="Steady"/>): frames per
/// second over the whole level, bytes per frame over the frames in which the player runs. The first run's figures
/// are printed beside them.
/// </summary>
public sealed class LevelRunSection : IBenchSection
{
    /// <summary>Game seconds after which a level that has not reached the home area counts as stuck.</summary>
    private const float Limit = 300;

    private const int BakeFrames = 2;

    public string Name => "level-run";

    public void Run(TextWriter output)
    {
        using var world = GameBenchWorld.Create();
        var player = new AutoPlayer();
        // A new profile: the egg is picked first, then the start screen shows.
        Until(world, player, () => Gameplay.Instance.CurrentState == GameplayState.Menu);
        var frames = 0;
        var result = Steady.Measure(() => Play(world, player, out frames), () =>
        {
            Profile.Instance.Level = 1;
            GameplayUI.Instance.RestAndLoadLevel(1);
            return Play(world, player, out frames);
        });
        output.WriteLine($"{Name} frames: {frames}");
        FrameMeter.Print(output, Name, result);
        world.NotifyQuit();
    }

    /// <summary>Plays from the start screen into the home area.</summary>
    private static FrameMeter.Result Play(World world, AutoPlayer player, out int frames)
    {
        Until(world, player, () => Gameplay.Instance.CurrentState == GameplayState.Menu);
        // The level's navigation is rebaked in the start screen's first frames, once per level, not per frame.
        for (var i = 0; i < BakeFrames; i++) Step(world, player);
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
            Step(world, player);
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
        return new FrameMeter.Result(frames / elapsed.TotalSeconds, runFrames == 0 ? 0 : (double)runBytes / runFrames);
    }

    private static void Step(World world, AutoPlayer player)
    {
        player.Advance(world);
        world.Step(FrameMeter.FrameDelta);
    }

    private static bool Running() =>
        Gameplay.Instance.CurrentState == GameplayState.Runing && Gameplay.Instance.Player.CurrentState == PlayerState.Runing;

    private static void Until(World world, AutoPlayer player, Func<bool> done)
    {
        for (var i = 0; !done(); i++)
        {
            if (i > Limit / FrameMeter.FrameDelta) throw new InvalidOperationException("the start screen never showed");
            Step(world, player);
        }
    }
}
