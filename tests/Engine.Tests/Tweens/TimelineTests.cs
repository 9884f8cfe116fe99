/*
 * Plays the timeline made by Build in several ways: one pass, repeated passes, killed part-way and
 * run backwards. Build returns the line together with the two boxes it moves and the log its
 * callbacks write to. The frame counts in the tests are points on that schedule at 60 frames a
 * second, so changing a duration in Build shifts what they should find.
 */
namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tests;
using PetDash.Engine.Tweens;

public class TimelineTests
{
    /// <summary>
    /// The schedule: a rises to 1 over 0 to 1 s while b rises to 2 over 0 to 0.5 s. The callback
    /// falls at 1.5 s, after the gap, and a returns to 0 by 2 s. The insert is placed at 0.25 s,
    /// but its delay of 1 s holds it until 1.25 s, and it takes b to -1 by 1.5 s.
    /// </summary>
    private static (TweenTimeline line, Box a, Box b, List<string> log) Build(World world)
    {
        var a = new Box();
        var b = new Box();
        var log = new List<string>();
        var line = world.Tweens.Timeline();
        line.Append(world.Tweens.To(() => a.V, v => a.V = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(world.Tweens.To(() => b.V, v => b.V = v, 2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("call at " + MathF.Round(a.V, 2)))
            .Append(world.Tweens.To(() => a.V, v => a.V = v, 0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("back")))
            .Insert(0.25f, world.Tweens.To(() => b.V, v => b.V = v, -1f, 0.25f).SetEase(Ease.Linear).SetDelay(1f));
        return (line, a, b, log);
    }

    [Fact]
    public void A_timeline_appends_joins_inserts_and_calls_in_time_order()
    {
        using var world = TestWorld.Create();
        var (line, a, b, log) = Build(world);
        Assert.Equal(2f, line.Duration);
        // The timeline counts as one active tween; the tweens handed to it are not counted beside
        // it.
        Assert.Equal(1, world.Tweens.ActiveCount);
        world.StepFrames(30);
        Assert.Equal((0.5f, 2f), (MathF.Round(a.V, 3), MathF.Round(b.V, 3)));
        world.StepFrames(45); // 1.25 s: the inserted tween sets off from where b stands
        Assert.Equal((1f, 2f), (MathF.Round(a.V, 3), MathF.Round(b.V, 3)));
        Assert.Empty(log);
        world.StepFrames(15);
        Assert.Equal(new[] { "call at 1" }, log);
        Assert.Equal(-1f, b.V, 3);
        // One frame more than the 2 s need, so that rounding in the summed frame times cannot
        // leave the end unreached.
        world.StepFrames(31);
        Assert.Equal(0f, a.V);
        Assert.Equal(new[] { "call at 1", "back" }, log);
        Assert.True(line.IsFinished);
    }

    [Fact]
    public void A_looping_timeline_rewinds_its_parts_for_each_pass_and_yoyo_plays_them_back()
    {
        using var world = TestWorld.Create();
        var (line, a, _, log) = Build(world);
        line.SetLoops(2);
        world.StepFrames(150); // 2.5 s: a quarter into the second pass
        Assert.Equal(0.5f, a.V, 3);
        Assert.Equal(new[] { "call at 1", "back" }, log);
        world.StepFrames(91);
        Assert.Equal(new[] { "call at 1", "back", "call at 1", "back" }, log);

        var (yoyo, c, d, _) = Build(world);
        yoyo.SetLoops(2, LoopType.Yoyo);
        world.StepFrames(150); // a quarter of the way back
        // At 2.5 s the line is 0.5 s into its way back and stands at 1.5 s of the schedule, where
        // a is at 1 and b at -1.
        Assert.Equal(1f, c.V, 3);
        Assert.Equal(-1f, d.V, 3);
        world.StepFrames(91);
        // Both boxes return to exactly 0, although b was moved by two different tweens, so each
        // part has to be undone back to its own start.
        Assert.Equal((0f, 0f), (c.V, d.V));
    }

    [Fact]
    public void Killing_a_timeline_stops_its_parts_and_a_sequence_waiting_on_it_goes_on()
    {
        using var world = TestWorld.Create();
        var runner = world.CreateObject("r").AddComponent<Runner>();
        var (line, a, _, log) = Build(world);
        line.SetId("intro");
        var waited = false;
        IEnumerator<Wait> Play()
        {
            yield return Wait.For(line);
            waited = true;
        }
        runner.StartSequence(Play());
        world.StepFrames(30);
        world.Tweens.Kill("intro");
        var stopped = a.V;
        world.StepFrames(120);
        Assert.Equal(stopped, a.V);
        Assert.Empty(log);
        // A kill has to release the wait just as completion does, or the sequence would hang on a
        // line that no longer runs.
        Assert.True(waited);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_kept_alive_timeline_plays_backwards_to_its_start()
    {
        using var world = TestWorld.Create();
        var (line, a, b, _) = Build(world);
        line.SetKeepAlive();
        // 130 frames outlast the 2 s line in either direction, so it rests at its end before it is
        // turned round.
        world.StepFrames(130);
        Assert.True(line.IsComplete);
        line.PlayBackwards();
        world.StepFrames(130);
        Assert.Equal((0f, 0f), (a.V, b.V));
        Assert.True(line.IsFinished);
    }

    private sealed class Runner : Component
    {
    }
}
