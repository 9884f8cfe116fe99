/*
 * Checks timers that are configured by chained calls, started by Play, and report each repetition
 * through OnComplete and the end through OnFinalComplete. Time advances only through StepSeconds,
 * and callbacks record counts or times. The static timers list shows whether a finished or killed
 * timer has been let go.
 */
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Scene;

public class TimerTests
{
    /// <summary>
    /// Tolerance for callback times: the world moves in steps, so a callback can land slightly
    /// after its exact due time.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_delayed_repeating_timer_calls_back_on_each_repetition_then_once_at_the_end()
    {
        using var world = KitWorld.Create();
        var calls = new List<(string, float)>();
        var timer = ZelkTimerManager.Create()
            .SetDelay(1).SetDuration(0.5f).SetLoop(3)
            .OnComplete(() => calls.Add(("each", world.Time.Time)))
            .OnFinalComplete(() => calls.Add(("final", world.Time.Time)));

        timer.Play();
        world.StepSeconds(4);

        Assert.Equal(new[] { "each", "each", "each", "final" }, calls.Select(c => c.Item1));
        // The delay runs once, before the first repetition: 1 + 0.5 = 1.5, then 2.0 and 2.5. The
        // final callback shares the time of the third.
        Assert.Equal(new[] { 1.5f, 2.0f, 2.5f, 2.5f }, calls.Select(c => c.Item2), new Near(Frame));
        Assert.DoesNotContain(timer, ZelkTimerManager.timers);
    }

    [Fact]
    public void A_timer_killed_before_its_delay_never_calls_back_and_is_unregistered()
    {
        using var world = KitWorld.Create();
        var called = false;
        var timer = ZelkTimerManager.Create().SetDelay(1).OnComplete(() => called = true).OnFinalComplete(() => called = true);
        timer.Play();
        world.StepSeconds(0.5f);

        timer.Kill();
        world.StepSeconds(2);

        Assert.False(called);
        Assert.DoesNotContain(timer, ZelkTimerManager.timers);
    }

    [Fact]
    public void KillAll_stops_every_timer_without_callbacks_and_empties_the_registry()
    {
        using var world = KitWorld.Create();
        var runner = world.CreateObject("runner").AddComponent<Runner>();
        var calls = 0;
        ZelkTimerManager.Create().SetDuration(0.2f).OnComplete(() => calls++).Play();
        // Runs on another component than the manager, and KillAll has to reach it there too.
        ZelkTimerManager.Create().SetDelay(0.3f).OnFinalComplete(() => calls++).Play(runner);
        ZelkTimerManager.Create();

        ZelkTimerManager.KillAll();
        world.StepSeconds(1);

        Assert.Equal(0, calls);
        Assert.Empty(ZelkTimerManager.timers);
    }

    [Fact]
    public void A_negative_loop_repeats_until_killed()
    {
        using var world = KitWorld.Create();
        var calls = 0;
        var timer = ZelkTimerManager.Create().SetDuration(0.25f).SetLoop(-1).OnComplete(() => calls++);
        // A negative loop is stored as the largest int, so it is a very long count.
        Assert.Equal(int.MaxValue, timer.loop);

        timer.Play();
        world.StepSeconds(10.1f);
        // 10.1 / 0.25 = 40.4, so 40 repetitions fit. 39 is accepted because stepping can delay
        // each one a little.
        Assert.InRange(calls, 39, 40);

        timer.Kill();
        world.StepSeconds(1);
        Assert.InRange(calls, 39, 40);
    }

    [Fact]
    public void A_timer_runs_in_game_time_on_the_manager_object_by_default()
    {
        using var world = KitWorld.Create();
        world.Time.TimeScale = 0.5f;
        var done = -1f;
        var timer = ZelkTimerManager.Create().SetDuration(1).OnFinalComplete(() => done = world.Time.RealTime);

        timer.Play();
        world.StepSeconds(3);

        Assert.Same(ZelkTimerManager.Instance, timer.attachMono);
        // One game second at half speed takes two real seconds.
        Assert.Equal(2f, done, 0.02f);
    }

    private sealed class Runner : Component
    {
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
