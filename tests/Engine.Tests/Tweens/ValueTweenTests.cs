/*
 * Checks the values a tween writes over time: easing, loops, relative ends, delays, and the
 * supported vector, colour and rotation types. The tests step a fixed number of 1/60 s frames and
 * compare with a result worked out by hand, mostly on a linear ease to keep the sums simple. To
 * reads its start through the getter, while FromTo is given both ends and needs only a setter.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Maths;
using PetDash.Engine.Tests;
using PetDash.Engine.Tweens;

public class ValueTweenTests
{
    [Fact]
    public void A_value_tween_follows_its_ease_from_the_value_it_found_to_the_end_then_dies()
    {
        using var world = TestWorld.Create();
        var box = new Box { V = 2 };
        var completed = 0;
        var tween = world.Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.InQuad).OnComplete(() => completed++);
        var handle = tween.Handle;
        world.StepFrames(30);
        // InQuad squares the progress: half the time gives 0.5 * 0.5 = 0.25 of the way from 2 to
        // 10, which is 4.
        Assert.Equal(2f + 8f * 0.25f, box.V, 3);
        world.StepFrames(30);
        Assert.Equal(10f, box.V);
        Assert.Equal(1, completed);
        // The handle may be asked after the tween has died: it then reports not alive but
        // finished.
        Assert.False(handle.IsAlive);
        Assert.True(handle.IsFinished);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// With loops of 1 s from 0 to 10, 1.5 s is halfway through the second loop: Restart gives 5 on
    /// the way up, Yoyo 5 on the way down. Incremental adds 10 per finished loop, so 2.5 s gives 20
    /// + 5 = 25. An odd number of Yoyo loops ends at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1f, 10f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1f, 10f)]
    [InlineData(LoopType.Incremental, 2f, 20f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Three_loops_restart_mirror_or_add_up(LoopType type, float seconds, float expected)
    {
        using var world = TestWorld.Create();
        var box = new Box();
        var steps = 0;
        world.Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);
        world.StepFrames((int)MathF.Round(seconds * 60));
        Assert.Equal(expected, box.V, 2);
        // The cast drops the fraction and so counts finished loops: 2.5 s gives 2. The last loop
        // counts as well, so 3 s gives 3.
        Assert.Equal((int)seconds, steps);
    }

    [Fact]
    public void A_relative_tween_moves_by_its_end_from_where_it_begins_after_its_delay()
    {
        using var world = TestWorld.Create();
        var box = new Box { V = 1 };
        // SetRelative makes 4 an offset from the value read when the delay ends: 3 + 4 = 7, not 1
        // + 4 = 5.
        world.Tweens.To(() => box.V, v => box.V = v, 4f, 0.5f).SetRelative().SetDelay(0.5f);
        world.StepFrames(15);
        box.V = 3; // moved during the delay: the tween starts from here
        world.StepFrames(15);
        Assert.Equal(3f, box.V, 3);
        world.StepFrames(30);
        Assert.Equal(7f, box.V, 3);
    }

    [Fact]
    public void From_to_tweens_every_value_type_exactly_to_its_end()
    {
        using var world = TestWorld.Create();
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var c = Colour.Black;
        var q = Quaternion.Identity;
        world.Tweens.FromTo(v => v2 = v, new Vector2(1, 1), new Vector2(3, -1), 1f);
        world.Tweens.FromTo(v => v3 = v, Vector3.One, new Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        world.Tweens.FromTo(v => c = v, Colour.Black, Colour.White.WithAlpha(0), 1f);
        world.Tweens.FromTo(v => q = v, Quaternion.Identity, Rotation.Euler(0, 90, 0), 1f).SetEase(Ease.Linear);
        world.StepFrames(30);
        Assert.Equal(new Vector3(1.5f, 2.5f, 3.5f), v3);
        Assert.Equal(45f, Rotation.Angle(q, Quaternion.Identity), 2);
        world.StepFrames(30);
        // No tolerance here: the last frame has to land on the end value itself, not on a rounded
        // blend near it.
        Assert.Equal(new Vector2(3, -1), v2);
        Assert.Equal(new Colour(1, 1, 1, 0), c);
        Assert.Equal(0f, Rotation.Angle(q, Rotation.Euler(0, 90, 0)), 2);
    }

    [Fact]
    public void A_rotation_tween_takes_the_short_way_round()
    {
        using var world = TestWorld.Create();
        var q = Rotation.Euler(0, 170, 0);
        // From 170 to -170 degrees is 20 degrees through 180, or 340 degrees through 0.
        world.Tweens.To(() => q, v => q = v, Rotation.Euler(0, -170, 0), 1f).SetEase(Ease.Linear);
        world.StepFrames(30);
        // Halfway on the short way is 180, not 0.
        Assert.Equal(0f, Rotation.Angle(q, Rotation.Euler(0, 180, 0)), 1);
    }
}
