/*
 * Steps spring components in a kit world and checks the values that reach the scene: scale,
 * position, rotation and interface rectangle. Composite tests put a SpringComposite on an object
 * and hand it a scale target on a child, so the composite holds pos and vel while the child turns
 * pos into a scale. Position and angle tests skip the simulation and pass a chosen value straight
 * to OnValueChangeApply. The self-contained springs are stepped alone, with no composite above
 * them.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Springs;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Springs;
using PetDash.Game.Tests.Kit;

public class SpringComponentTests
{
    /// <summary>
    /// Puts the spring on the parent and its scale target on a child, linked only by the springs
    /// array. The target maps 0 to a scale of 0.8 and 1 to full size. A damping of 0.5 leaves the
    /// spring under-damped: stepping from 0 to 1 it peaks about 16% too far, a scale of roughly 0.8
    /// + 0.2 * 1.16 = 1.03, which is why the tests can ask for more than 1.01.
    /// </summary>
    private static (SpringComposite spring, Zelk.SpringScale target) Composite(World world, float frequency = 5, float damping = 0.5f)
    {
        var o = world.CreateObject("button");
        var visual = o.CreateChild("visual");
        var target = visual.AddComponent<Zelk.SpringScale>();
        target.minPos = new Vector3(0.8f);
        target.maxPos = Vector3.One;
        var spring = o.AddComponent<SpringComposite>();
        spring.frequency = frequency;
        spring.damping = damping;
        spring.springs = new ISpring[] { target };
        return (spring, target);
    }

    [Fact]
    public void A_composite_overshoots_its_target_then_settles_and_drives_its_targets()
    {
        using var world = KitWorld.Create();
        var (spring, target) = Composite(world);
        spring.SetTarget(1);
        var highest = 0f;

        // Three seconds in steps of 1/60 s. The peak has to be sampled at each step, because the
        // overshoot has died away by the time the loop ends.
        for (var i = 0; i < 180; i++)
        {
            world.Step(1 / 60f);
            highest = MathF.Max(highest, target.Transform.LocalScale.X);
        }

        Assert.True(highest > 1.01f, $"peak {highest}");
        Assert.Equal(1, target.Transform.LocalScale.X, 2);
        Assert.Equal(1, spring.pos, 2);
    }

    [Fact]
    public void Without_frequency_or_while_time_stands_still_a_spring_does_not_move()
    {
        using var world = KitWorld.Create();
        var (still, _) = Composite(world, frequency: 0);
        var (paused, _) = Composite(world);
        still.SetTarget(1);
        paused.SetTarget(1);
        // The time scale belongs to the world, so it holds both springs. It must be 0 before the
        // first step, or the second spring would already have moved.
        world.Time.TimeScale = 0;

        world.StepSeconds(1);
        Assert.Equal((0f, 0f), (still.pos, still.vel));
        Assert.Equal((0f, 0f), (paused.pos, paused.vel));

        // Letting time run separates the two causes: the spring without frequency still stays at
        // 0, while the other now moves, so only the clock had held it.
        world.Time.TimeScale = 1;
        world.StepSeconds(1);
        Assert.Equal(0f, still.pos);
        Assert.NotEqual(0f, paused.pos);
    }

    [Fact]
    public void Targets_and_forces_stay_in_range()
    {
        using var world = KitWorld.Create();
        var (spring, _) = Composite(world);
        // A target is clamped to 0..1 as it is set: 4 becomes 1 and -2 becomes 0.
        spring.SetTarget(4);
        Assert.Equal(1, spring.targetPos);
        spring.SetTarget(-2);
        Assert.Equal(0, spring.targetPos);
        // The spring has not been stepped, so vel is still 0 and the kick shows as hitPos itself,
        // here 3, not cut to the 0..1 range of targets.
        spring.hitPos = 3;
        spring.AddForce();
        Assert.Equal(3, spring.vel);
    }

    [Fact]
    public void Holding_a_button_squashes_it_and_letting_go_springs_it_back_past_its_size()
    {
        using var world = KitWorld.Create();
        var canvas = world.CreateObject("Canvas").AddComponent<UiCanvas>();
        var button = world.CreateObject("button", canvas.Transform);
        button.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(300, 150));
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>();
        var target = button.CreateChild("visual").AddComponent<Zelk.SpringScale>();
        target.minPos = new Vector3(0.8f);
        target.maxPos = Vector3.One;
        var spring = button.AddComponent<SpringComposite>();
        spring.springs = new ISpring[] { target };
        // Setting both values starts the button at rest at full size; with pos left at 0 it would
        // spring up by itself before the press.
        spring.pos = spring.targetPos = 1;
        button.AddComponent<SpringButtonEffect>();
        var centre = world.Input.ScreenSize / 2;

        world.Input.PointerDown(0, centre);
        // Holding for two seconds lets the squash settle, so the scale can be compared with
        // minPos, 0.8, and not with a passing value.
        world.StepSeconds(2);
        Assert.Equal(0, spring.targetPos);
        Assert.Equal(0.8f, target.Transform.LocalScale.X, 2);

        world.Input.PointerUp(0);
        // The peak is measured only from the release on, when the scale is near 0.8, so a value
        // above 1.01 can come only from the spring back.
        var highest = 0f;
        for (var i = 0; i < 120; i++)
        {
            world.Step(1 / 60f);
            highest = MathF.Max(highest, target.Transform.LocalScale.X);
        }
        Assert.Equal(1, spring.targetPos);
        Assert.True(highest > 1.01f, $"peak {highest}");
        Assert.Equal(1, target.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_position_target_moves_a_rectangle_a_local_or_a_world_position()
    {
        using var world = KitWorld.Create();
        var parent = world.CreateObject("parent");
        // The offset parent tells local from world: a local position of (15, 30, 45) under it is
        // (115, 30, 45) in the world, so mixing up the two modes fails the test.
        parent.Transform.Position = new Vector3(100, 0, 0);
        SpringPosition Target(string name, bool rect, bool local)
        {
            var o = world.CreateObject(name, parent.Transform);
            // The object stays inactive until the flags, the range and any UiRect are in place, so
            // the component first becomes active fully configured.
            o.SetActive(false);
            if (rect) o.AddComponent<UiRect>();
            var p = o.AddComponent<SpringPosition>();
            p.usingRectransform = rect;
            p.usingLocalPosition = local;
            p.minPos = Vector3.Zero;
            p.maxPos = new Vector3(10, 20, 30);
            o.SetActive(true);
            return p;
        }
        var onRect = Target("rect", rect: true, local: false);
        var local = Target("local", rect: false, local: true);
        var worldPos = Target("world", rect: false, local: false);

        // 1.5 lies beyond the 0..1 range on purpose: the target must extrapolate, as an
        // overshooting spring needs, so a maximum of 10 gives 15.
        foreach (var p in new[] { onRect, local, worldPos }) p.OnValueChangeApply(1.5f);

        Assert.Equal(new Vector2(15, 30), onRect.GetComponent<UiRect>()!.AnchoredPosition);
        // In rectangle mode only the anchored position moves; the transform's local position stays
        // at zero.
        Assert.Equal(Vector3.Zero, onRect.Transform.LocalPosition);
        Assert.Equal(new Vector3(15, 30, 45), local.Transform.LocalPosition);
        Assert.Equal(new Vector3(15, 30, 45), worldPos.Transform.Position);
    }

    [Fact]
    public void A_rectangle_position_target_without_a_rectangle_reports_it_and_moves_the_object()
    {
        using var world = KitWorld.Create();
        var o = world.CreateObject("lost");
        o.SetActive(false);
        var p = o.AddComponent<SpringPosition>();
        p.usingRectransform = true;
        p.maxPos = new Vector3(1, 2, 3);
        o.SetActive(true);

        // A value of 1 lands on maxPos. With no UiRect to move, the call logs the error and falls
        // back to the object's own position. The message is matched as spelled, so the two texts
        // must change together.
        p.OnValueChangeApply(1);

        Assert.True(world.Log.Contains("SpringPoision with using Rectransform need apply for Recttransform target", LogLevel.Error));
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
    }

    [Fact]
    public void An_angle_target_swings_about_up_from_its_direction()
    {
        using var world = KitWorld.Create();
        var tt = world.CreateObject("flag").AddComponent<SpringTT>();
        tt.hiDirection = Vector3.UnitX;
        tt.minPos = 0;
        tt.maxPos = 40;

        tt.OnValueChangeApply(0.5f);

        // The X direction is a yaw of 90 degrees, and 0.5 of the range 0..40 adds 20, which makes
        // 110.
        Assert.Equal(110, Rotation.ToEuler(tt.Transform.LocalRotation).Y, 2);
    }

    [Fact]
    public void A_self_contained_scale_spring_grows_from_nothing_past_its_rest_size_and_settles()
    {
        using var world = KitWorld.Create();
        // Two types are called SpringScale: this one runs its own simulation, the Zelk one used
        // above gets its values from a composite.
        var spring = world.CreateObject("house").AddComponent<PetDash.Game.Springs.SpringScale>();
        var highest = 0f;

        for (var i = 0; i < 240; i++)
        {
            world.Step(1 / 60f);
            highest = MathF.Max(highest, spring.Transform.LocalScale.Y);
        }

        // The lower bound demands a visible overshoot and the upper one catches a spring that
        // shoots too far.
        Assert.InRange(highest, 1.05f, 1.3f);
        Assert.Equal(Vector3.One, spring.Transform.LocalScale, new Near(0.005f));
    }

    [Fact]
    public void A_kick_pushes_a_self_contained_spring_away_from_rest_for_a_moment()
    {
        using var world = KitWorld.Create();
        var rotate = world.CreateObject("sign").AddComponent<SpringRotate>();
        // With pos and target both at 0 the spring is at rest, so any tilt that follows comes from
        // the kick alone.
        rotate.pos = rotate.targetPos = 0;
        rotate.AddForce();
        Assert.Equal(10, rotate.vel);

        world.StepFrames(6);
        var tipped = Rotation.ToEuler(rotate.Transform.LocalRotation).X;
        Assert.InRange(tipped, 0.5f, 5f);
        // The spring's pos is used directly as the X angle in degrees, with no range mapping
        // between them.
        Assert.Equal(rotate.pos, tipped, 3);

        world.StepSeconds(4);
        Assert.True(Rotation.Angle(Quaternion.Identity, rotate.Transform.LocalRotation) < 0.05f);
    }

    /// <summary>
    /// Compares vectors by distance, so the tolerance covers the three axes together. Closeness
    /// gives no usable hash, and the constant 0 keeps the rule that equal values share one.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
