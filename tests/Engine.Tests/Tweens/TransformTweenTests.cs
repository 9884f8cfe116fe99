/*
 * Drives the transform tweens (spin, move, jump, shake, punch) in a fresh world and reads the
 * transform back after a known number of frames. A default frame is 1/60 s, so 30 frames are half
 * a second. Points along the way are compared through AssertNear, while several end points are
 * compared exactly, since a tween has to land on its target without drift. The last test destroys
 * an object and follows what becomes of the tweens tied to it.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Tests;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

public class TransformTweenTests
{
    /// <summary>
    /// The tolerance is on the distance between the points, not on each axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void An_euler_spin_turns_through_every_degree_beyond_360()
    {
        using var world = TestWorld.Create();
        var o = world.CreateObject("spinner");
        o.Transform.RotateEulerTo(new Vector3(0, 720, 0), 2f).SetRelative().SetEase(Ease.Linear);
        var forwards = new List<Vector3>();
        // At 720 degrees in 2 s the spinner turns 6 degrees a frame, and the running totals are
        // 15, 45, 75 and 120 frames. The stops on the way matter: two whole turns end where they
        // began, so the last check alone would also pass with no turn at all.
        foreach (var frames in new[] { 15, 30, 30, 45 })
        {
            world.StepFrames(frames);
            forwards.Add(o.Transform.Forward);
        }
        AssertNear(Vector3.UnitX, forwards[0]);  // 90
        AssertNear(-Vector3.UnitX, forwards[1]); // 270
        AssertNear(Vector3.UnitX, forwards[2]);  // 450
        AssertNear(Vector3.UnitZ, forwards[3]);  // 720: two whole turns, back where it began
    }

    [Fact]
    public void A_relative_move_and_a_local_move_shift_from_where_the_transform_is()
    {
        using var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = world.CreateObject("child", parent.Transform);
        var loose = world.CreateObject("loose");
        loose.Transform.Position = new Vector3(1, 2, 3);
        // Relative, so the target is (1, 2, 3) + (0, 0, -5). The child's target is absolute but in
        // its parent's space, which puts it at (10, 1, 0) in the world.
        loose.Transform.MoveTo(new Vector3(0, 0, -5), 0.5f).SetRelative();
        child.Transform.MoveLocalTo(new Vector3(0, 1, 0), 0.5f);
        world.StepFrames(31);
        AssertNear(new Vector3(1, 2, -2), loose.Transform.Position);
        AssertNear(new Vector3(10, 1, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(1, 0.5f, 2f)]
    [InlineData(1, 0.25f, 1.5f)]
    [InlineData(2, 0.25f, 2f)]
    [InlineData(2, 0.5f, 0f)]
    [InlineData(2, 0.75f, 2f)]
    public void A_jump_peaks_at_its_height_halfway_through_each_hop(int jumps, float seconds, float height)
    {
        using var world = TestWorld.Create();
        var o = world.CreateObject("jumper");
        o.Transform.Position = new Vector3(0, 1, 0);
        o.Transform.JumpTo(new Vector3(8, 1, 4), 2f, jumps, 1f).SetEase(Ease.Linear);
        world.StepFrames((int)MathF.Round(seconds * 60));
        // Height follows a parabola within each hop, 4 * 2 * p * (1 - p) for the part p of that
        // hop. One hop at 0.25 s gives 1.5; two hops at 0.25 s are at the middle of the first and
        // give 2, and at 0.5 s they touch the ground between hops.
        AssertNear(new Vector3(8 * seconds, 1 + height, 4 * seconds), o.Transform.Position);
        world.StepFrames(60);
        Assert.Equal(new Vector3(8, 1, 4), o.Transform.Position);
    }

    [Fact]
    public void A_hop_on_the_spot_eased_by_flash_reports_heights_that_never_sink_below_the_ground()
    {
        using var world = TestWorld.Create();
        var model = world.CreateObject("model");
        var heights = new List<float>();
        // The height follows the eased progress, and progress outside 0 to 1 would put the model
        // underground. OnUpdate collects the heights along the way, since the final position would
        // not show a brief dip.
        model.Transform.JumpLocalTo(Vector3.Zero, 5f, 1, 1f).SetEase(Ease.Flash).OnUpdate(() => heights.Add(model.Transform.LocalPosition.Y));
        world.StepFrames(70);
        Assert.All(heights, h => Assert.InRange(h, 0f, 5.0001f));
        Assert.Equal(5f, heights.Max(), 2);
        Assert.Equal(Vector3.Zero, model.Transform.LocalPosition);
    }

    /// <summary>
    /// Returns the camera's offset from rest for 30 frames. The shake lasts 24 of them, so the
    /// final entries show it at rest. Each call makes its own world, so the seed alone decides the
    /// path.
    /// </summary>
    private static List<Vector3> Shake(int seed)
    {
        using var world = TestWorld.Create(seed: seed);
        var cam = world.CreateObject("cam");
        cam.Transform.Position = new Vector3(0, 5, -8);
        cam.Transform.ShakePosition(0.4f, 1f, 10, 90f);
        var offsets = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            world.Step(1 / 60f);
            offsets.Add(cam.Transform.Position - new Vector3(0, 5, -8));
        }
        return offsets;
    }

    [Fact]
    public void A_shake_is_replayable_fades_out_and_ends_where_it_began()
    {
        var a = Shake(7);
        Assert.Equal(a, Shake(7));
        Assert.NotEqual(a, Shake(8));
        // A strength of 1 on each of three axes allows a length of at most the square root of 3.
        Assert.All(a, v => Assert.InRange(v.Length(), 0f, MathF.Sqrt(3) + 1e-3f));
        var early = a.Take(8).Max(v => v.Length());
        // Frames 17 to 24, the last third of the shake, set against its first third.
        var late = a.Skip(16).Take(8).Max(v => v.Length());
        Assert.True(early > 0.5f && late < early, $"early {early}, late {late}");
        Assert.Equal(Vector3.Zero, a[^1]);
    }

    [Fact]
    public void A_punch_swings_the_scale_and_settles_back()
    {
        using var world = TestWorld.Create();
        var o = world.CreateObject("button");
        o.Transform.PunchScale(new Vector3(0.3f), 0.5f, 5, 0.5f);
        var xs = new List<float>();
        for (var i = 0; i < 31; i++)
        {
            world.Step(1 / 60f);
            xs.Add(o.Transform.LocalScale.X);
        }
        // The first swing reaches the full punch, 1 + 0.3. The minimum below 0.95 shows that the
        // scale also swings past its resting size before it settles.
        Assert.Equal(1.3f, xs.Max(), 2);
        Assert.True(xs.Min() < 0.95f);
        Assert.Equal(1f, xs[^1]);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_killed_without_completing()
    {
        using var world = TestWorld.Create();
        var o = world.CreateObject("item");
        var child = o.CreateChild("part");
        var mat = new Material();
        var events = new List<string>();
        o.Transform.ScaleTo(2f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("killed"));
        child.Transform.MoveTo(Vector3.One, 1f).OnKill(() => events.Add("child killed"));
        // A material is not part of the scene, so the object passed here is what ties this tween
        // to the destruction of o.
        mat.ColourTo(o, Material.ColourProperty, Colour.Red, 1f).OnKill(() => events.Add("material killed"));
        // Tied to no object, this one survives the destruction and runs out by itself within the
        // 70 frames, so the final count of 0 holds for it too.
        world.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("other");
        world.StepFrames(10);
        world.Destroy(o);
        world.StepFrames(60);
        // Sorted, so the order of the kills is left open; the missing "complete" shows that none
        // of them finished the scale tween.
        Assert.Equal(new[] { "child killed", "killed", "material killed" }, events.Order());
        Assert.Equal(0, world.Tweens.ActiveCount);
    }
}
