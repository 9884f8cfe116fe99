/*
 * Checks when sequences and delayed calls resume, measured in frames of a stepped world. An empty
 * Runner component owns them, and Mark logs a name and the frame count once its wait is over, so
 * an empty log means the wait never ended. Expected frame numbers rest on 60 steps to the second,
 * divided by TimeScale for waits in game time.
 */
namespace PetDash.Engine.Tests.Sequences;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tests;

public class SequenceTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// An iterator body does not run until StartSequence first advances it, and the log entry is
    /// written on the advance after the wait.
    /// </summary>
    private static IEnumerator<Wait> Mark(List<(string, int)> log, World w, Wait wait, string name)
    {
        yield return wait;
        log.Add((name, w.Time.FrameCount));
    }

    [Fact]
    public void Game_time_waits_stretch_under_time_scale_and_real_time_waits_do_not()
    {
        using var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Runner>();
        var log = new List<(string, int)>();
        world.Time.TimeScale = 0.5f;
        r.StartSequence(Mark(log, world, Wait.ForSeconds(1), "game"));
        r.StartSequence(Mark(log, world, Wait.ForRealSeconds(1), "real"));
        world.StepFrames(200);
        // At half speed one game second takes two real ones, so 60 frames for the real wait and
        // 120 for the game wait.
        Assert.Equal(("real", 60), log[0]);
        Assert.Equal(("game", 120), log[1]);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_resumes_next_frame_and_nests()
    {
        using var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Runner>();
        var steps = new List<string>();
        IEnumerator<Wait> Inner()
        {
            steps.Add("inner-start");
            yield return Wait.NextFrame;
            steps.Add("inner-end");
        }
        IEnumerator<Wait> Outer()
        {
            steps.Add("outer-start");
            yield return Wait.Run(Inner());
            steps.Add("outer-end");
        }
        var h = r.StartSequence(Outer());
        Assert.Equal(new[] { "outer-start", "inner-start" }, steps);
        // One step is enough for both levels: the outer sequence goes on in the same frame in
        // which the inner one ends.
        world.Step(1 / 60f);
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end", "outer-end" }, steps);
        Assert.False(h.IsRunning);
    }

    [Fact]
    public void Stopping_by_handle_and_destroying_or_deactivating_the_runner_end_sequences()
    {
        using var world = TestWorld.Create();
        var log = new List<(string, int)>();
        var a = world.CreateObject("a").AddComponent<Runner>();
        var b = world.CreateObject("b").AddComponent<Runner>();
        var c = world.CreateObject("c").AddComponent<Runner>();
        var h = a.StartSequence(Mark(log, world, Wait.ForSeconds(0.5f), "a"));
        b.StartSequence(Mark(log, world, Wait.ForSeconds(0.5f), "b"));
        c.StartSequence(Mark(log, world, Wait.ForSeconds(0.5f), "c"));
        h.Stop();
        world.Destroy(b.SceneObject);
        c.SceneObject.SetActive(false);
        world.StepSeconds(1);
        Assert.Empty(log);
        // Shows that the three sequences were dropped, not merely kept from logging.
        Assert.Equal(0, world.Sequences.RunningCount);
    }

    [Fact]
    public void Delayed_calls_run_in_game_or_real_time_and_can_be_cancelled()
    {
        using var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Runner>();
        var fired = new List<string>();
        world.Time.TimeScale = 0.25f;
        r.Delay(1, () => fired.Add("real@" + world.Time.FrameCount), realTime: true);
        r.Delay(0.5f, () => fired.Add("game@" + world.Time.FrameCount));
        // Uncancelled it would fire after 0.1 / 0.25 = 0.4 seconds, about frame 24, well within
        // the 150 steps.
        var cancelled = r.Delay(0.1f, () => fired.Add("never"));
        cancelled.Cancel();
        world.StepFrames(150);
        Assert.Equal(new[] { "real@60", "game@120" }, fired);
    }

    [Fact]
    public void Until_waits_check_from_the_next_frame()
    {
        using var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Runner>();
        var flag = false;
        var log = new List<(string, int)>();
        r.StartSequence(Mark(log, world, Wait.Until(() => flag), "until"));
        world.StepFrames(3);
        Assert.Empty(log);
        // The lambda reads the variable itself, so the next check sees the change.
        flag = true;
        world.Step(1 / 60f);
        Assert.Single(log);
    }
}
