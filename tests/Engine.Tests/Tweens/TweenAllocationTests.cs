/*
 * Holds the engine to zero managed allocations per frame while endless tweens of several kinds run
 * side by side, a timeline among them. The set-up may allocate; after a short warm-up only the
 * next 2000 frames are measured, on the current thread.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Maths;
using PetDash.Engine.Tests;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var world = TestWorld.Create();
        var box = new Box();
        var updates = 0;
        var calls = 0;
        var o = world.CreateObject("o");
        world.Tweens.To(() => box.V, v => box.V = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
        o.Transform.MoveTo(new Vector3(3, 0, 0), 0.7f).SetLoops(-1, LoopType.Incremental);
        o.Transform.RotateEulerTo(new Vector3(0, 360, 0), 1f).SetRelative().SetLoops(-1, LoopType.Incremental).SetLate();
        o.Transform.RotateTo(Rotation.Euler(0, 90, 0), 0.3f).SetLoops(-1, LoopType.Yoyo).SetRealTime();
        var hopper = world.CreateObject("hopper").Transform;
        hopper.JumpLocalTo(Vector3.Zero, 2f, 2, 0.9f).SetEase(Ease.Flash).SetLoops(-1);
        hopper.ShakeRotation(0.5f, 20f, 20).SetLoops(-1, LoopType.Yoyo);
        var line = world.Tweens.Timeline();
        line.Append(world.Tweens.To(() => box.V, v => box.V = v, 2f, 0.3f))
            .AppendCallback(() => calls++)
            .Append(hopper.ScaleTo(2f, 0.4f));
        line.SetLoops(-1, LoopType.Yoyo);
        // These frames run before the first reading, so whatever is allocated only on first use is
        // not counted.
        world.StepFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(2000);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        // One update for each of the 30 + 2000 frames, which proves the tweens really ran while
        // being measured.
        Assert.Equal(2030, updates);
        // A pass of the timeline lasts 0.3 + 0.4 = 0.7 s, so 2030 frames hold about 48 passes; 10
        // is a loose lower bound.
        Assert.True(calls > 10);
    }
}
