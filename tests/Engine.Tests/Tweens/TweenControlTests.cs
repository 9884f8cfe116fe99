/*
 * Checks how tweens are steered while they run or after they end: through their handle, target or
 * id, by time scale, by late updating and from a sequence. The tests build a world, start tweens
 * on plain values, step frames and compare the results. StepFrames advances 1/60 s per frame, so
 * 60 frames make one second of tween time. A finished tween goes back to a pool unless
 * SetKeepAlive was called, which is why the tests that replay one ask for it.
 */
namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tests;
using PetDash.Engine.Tweens;

public class TweenControlTests
{
    [Fact]
    public void Killing_by_target_or_id_stops_the_tween_and_its_callbacks()
    {
        using var world = TestWorld.Create();
        var a = new Box();
        var b = new Box();
        var calls = new List<string>();
        world.Tweens.To(() => a.V, v => a.V = v, 1f, 1f).SetTarget(a).OnUpdate(() => calls.Add("a")).OnComplete(() => calls.Add("a done"));
        world.Tweens.To(() => b.V, v => b.V = v, 1f, 1f).SetId("ui_item").OnUpdate(() => calls.Add("b")).OnKill(() => calls.Add("b killed"));
        world.Step(1 / 60f);
        // Kill returns how many tweens it stopped, matching either the object given to SetTarget
        // or the string given to SetId.
        Assert.Equal(1, world.Tweens.Kill(a));
        Assert.Equal(1, world.Tweens.Kill("ui_item"));
        // Drops the entries made by the first frame and by the kill itself, so the list can fill
        // again only if a callback still runs afterwards.
        calls.Clear();
        var (va, vb) = (a.V, b.V);
        // 90 frames go past the full second both tweens would have taken, so a late completion
        // would show up too.
        world.StepFrames(90);
        Assert.Empty(calls);
        Assert.Equal((va, vb), (a.V, b.V));
        Assert.False(world.Tweens.IsTweening(a));
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_kept_alive_tween_played_backwards_from_its_end_returns_to_its_start()
    {
        using var world = TestWorld.Create();
        var box = new Box { V = 1 };
        var tween = world.Tweens.To(() => box.V, v => box.V = v, 5f, 0.5f).SetKeepAlive().SetId("fade");
        world.StepFrames(40);
        Assert.Equal(5f, box.V);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsAlive);
        world.Tweens.PlayBackwards("fade");
        // 15 frames are half of the 0.5 s way back. The range only asks for a value between the
        // ends, so it does not depend on the default ease.
        world.StepFrames(15);
        Assert.InRange(box.V, 1.1f, 4.9f);
        world.StepFrames(20);
        Assert.Equal(1f, box.V);
        // Arriving back at the start also counts as finished, yet the tween is kept and can be
        // played forward again by its id.
        Assert.True(tween.IsFinished);
        Assert.False(tween.IsPlaying);
        world.Tweens.PlayForward("fade");
        world.StepFrames(40);
        Assert.Equal(5f, box.V);
    }

    [Fact]
    public void Restart_goto_pause_and_complete_steer_a_tween()
    {
        using var world = TestWorld.Create();
        var box = new Box();
        var completes = 0;
        var tween = world.Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.Linear).SetKeepAlive().OnComplete(() => completes++);
        world.StepFrames(30);
        tween.Pause();
        world.StepFrames(30);
        // Only the 30 frames before the pause count: 10 * 0.5 = 5.
        Assert.Equal(5f, box.V, 2);
        // Goto takes seconds and writes the value at once, without a frame step: 0.8 of 1 s on a
        // linear ease gives 8. The tween stays paused.
        tween.Goto(0.8f);
        Assert.Equal(8f, box.V, 3);
        Assert.False(tween.IsPlaying);
        // Restart writes the start value at once and also ends the pause, so six frames later the
        // value is 10 * 0.1 = 1.
        tween.Restart();
        Assert.Equal(0f, box.V);
        world.StepFrames(6);
        Assert.Equal(1f, box.V, 2);
        // Complete jumps to the end value and runs OnComplete inside the call; no frame is stepped
        // before the asserts.
        tween.Complete();
        Assert.Equal(10f, box.V);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Restarting_snaps_back_to_the_start_and_waits_the_delay_again()
    {
        using var world = TestWorld.Create();
        var box = new Box();
        world.Tweens.To(() => box.V, v => box.V = v, 1f, 0.5f).SetDelay(0.5f).SetKeepAlive().SetId("ui_item");
        // 30 frames of delay and 30 of tweening, plus one spare so that rounding in the summed
        // frame times cannot leave the tween just short.
        world.StepFrames(61);
        Assert.Equal(1f, box.V);
        world.Tweens.Restart("ui_item");
        Assert.Equal(0f, box.V);
        // 29 frames stay just inside the 30-frame delay, so the value must not have moved; 29 + 32
        // = 61 then reach the end again.
        world.StepFrames(29);
        Assert.Equal(0f, box.V);
        world.StepFrames(32);
        Assert.Equal(1f, box.V);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_tween_that_reuses_its_object()
    {
        using var world = TestWorld.Create();
        var first = new Box();
        var second = new Box();
        TweenHandle old = world.Tweens.To(() => first.V, v => first.V = v, 1f, 0.1f);
        world.StepFrames(20); // finished and back in the pool
        var reused = world.Tweens.To(() => second.V, v => second.V = v, 1f, 1f);
        // The first tween has ended, so these calls through its handle must do nothing, even
        // though the pooled object may now drive the second box. Had either got through, the
        // second box would not reach 1 below.
        old.Kill();
        old.Pause();
        Assert.True(reused.IsPlaying);
        Assert.True(old.IsFinished);
        world.StepFrames(60);
        Assert.Equal(1f, second.V);
    }

    [Fact]
    public void A_real_time_tween_runs_while_time_is_stopped_and_a_normal_one_stands_still()
    {
        using var world = TestWorld.Create();
        world.Time.TimeScale = 0;
        var real = new Box();
        var game = new Box();
        world.Tweens.To(() => real.V, v => real.V = v, 1f, 1f).SetRealTime();
        world.Tweens.To(() => game.V, v => game.V = v, 1f, 1f);
        var called = false;
        world.Tweens.DelayedCall(0.5f, () => called = true, realTime: true);
        world.StepFrames(60);
        Assert.Equal(1f, real.V);
        Assert.Equal(0f, game.V);
        Assert.True(called);
    }

    [Fact]
    public void Killing_a_delayed_call_cancels_it()
    {
        using var world = TestWorld.Create();
        var called = false;
        TweenHandle call = world.Tweens.DelayedCall(0.5f, () => called = true);
        world.StepFrames(10);
        // Cancelled after 10 of the 30 frames it waits; the 60 that follow go well past the moment
        // it was due.
        call.Kill();
        world.StepFrames(60);
        Assert.False(called);
    }

    [Fact]
    public void A_tween_whose_setter_fails_is_reported_once_and_killed_while_the_frame_goes_on()
    {
        // With RethrowErrors off, the setter's exception is counted in the log instead of reaching
        // the test, and the frame can go on to the other tween.
        using var world = new World(new WorldOptions { RethrowErrors = false });
        var fails = 0;
        var other = new Box();
        // The counter rises with every call of the setter, so a final count of 1 shows that it was
        // not called again after throwing.
        world.Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone " + ++fails), 1f, 1f);
        world.Tweens.To(() => other.V, v => other.V = v, 1f, 1f);
        world.StepFrames(60);
        Assert.Equal(1, fails);
        Assert.Equal(1f, other.V);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    /// <summary>
    /// Records the box's value as OnAfterFrame sees it, which tells whether a tween wrote before or
    /// after that point of the frame. Box has to be set before the first step.
    /// </summary>
    private sealed class AfterFrameProbe : Component
    {
        public Box Box = null!;
        public readonly List<float> Seen = new();
        protected override void OnAfterFrame() => Seen.Add(Box.V);
    }

    [Fact]
    public void A_late_tween_updates_after_the_after_frame_updates()
    {
        using var world = TestWorld.Create();
        var normal = world.CreateObject("normal").AddComponent<AfterFrameProbe>();
        var late = world.CreateObject("late").AddComponent<AfterFrameProbe>();
        normal.Box = new Box();
        late.Box = new Box();
        world.Tweens.To(() => normal.Box.V, v => normal.Box.V = v, 60f, 1f).SetEase(Ease.Linear);
        world.Tweens.To(() => late.Box.V, v => late.Box.V = v, 60f, 1f).SetEase(Ease.Linear).SetLate();
        world.StepFrames(2);
        // 60 units in 60 frames is 1 per frame. The normal tween has written before the probe
        // looks, so it reads 1 then 2; the late one writes afterwards, so its probe lags a frame
        // with 0 then 1, though its box also ends at 2.
        Assert.Equal(new[] { 1f, 2f }, normal.Seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new[] { 0f, 1f }, late.Seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(2f, late.Box.V, 3);
    }

    /// <summary>
    /// Has no behaviour; it only gives StartSequence a component to run on.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    [Fact]
    public void A_sequence_waits_for_a_tween_to_finish()
    {
        using var world = TestWorld.Create();
        var runner = world.CreateObject("r").AddComponent<Runner>();
        var box = new Box();
        var doneAt = -1;
        IEnumerator<Wait> Fade()
        {
            yield return Wait.For(world.Tweens.To(() => box.V, v => box.V = v, 1f, 0.5f));
            doneAt = world.Time.FrameCount;
            // The finished tween's object is reused at once without confusing anyone.
            yield return Wait.For(world.Tweens.To(() => box.V, v => box.V = v, 0f, 0.5f));
            // Flipping the sign lets one variable mark both steps: 31 after the first wait, -31
            // after the second.
            doneAt = -doneAt;
        }
        runner.StartSequence(Fade());
        world.StepFrames(31);
        Assert.Equal(31, doneAt);
        world.StepFrames(31);
        Assert.Equal(-31, doneAt);
        Assert.Equal(0f, box.V);
    }
}
