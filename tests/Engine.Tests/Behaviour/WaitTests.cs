/*
 * Checks that Wait counts scaled game time and that repeating it does not drift, by noting the
 * frame number whenever the task after it ticks.
 */
namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

public class WaitTests
{
    [Theory]
    [InlineData(1f, 31)]
    [InlineData(0.5f, 61)]
    public void A_wait_counts_game_seconds(float timeScale, int doneOnFrame)
    {
        using var t = new TreeFixture();
        t.World.Time.TimeScale = timeScale;
        var frames = new List<int>();
        var after = new ScriptedTask(t, "after", "S") { OnEachTick = () => frames.Add(t.World.Time.FrameCount) };
        t.Tree.Root = Tree.Sequence(s => s.Wait(0.5f).Do(after));
        t.World.StepFrames(100);
        // Half a second is 30 frames; the wait begins on frame 1 and so ends on 31, or on 61 at
        // half speed.
        Assert.Equal([doneOnFrame], frames);
    }

    [Fact]
    public void A_repeated_wait_keeps_its_period()
    {
        using var t = new TreeFixture();
        var frames = new List<int>();
        var tick = new ScriptedTask(t, "tick", "S") { OnEachTick = () => frames.Add(t.World.Time.FrameCount) };
        t.Tree.Root = Tree.Sequence(s => s.RepeatForever(r => r.Wait(0.5f).Do(tick)));
        t.World.StepFrames(100);
        // The next wait starts in the frame the last one ended, so the gap stays at 30 frames.
        Assert.Equal([31, 61, 91], frames);
    }
}
