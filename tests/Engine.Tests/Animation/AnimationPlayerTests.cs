/*
 * Checks how AnimationPlayer poses a model's parts, keeps time, raises callbacks and blends clips.
 * Most tests build a one-armed model with Rig and one-second clips with Slide, so clip time and
 * normalized time are equal and positions can be worked out by hand. They then step playback
 * directly with Advance, or through the world's clock with StepSeconds, and compare the arm's pose
 * with the expected value. The caller owns the world that Rig returns and disposes it.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Animation;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class AnimationPlayerTests
{
    /// <summary>
    /// One step of a 60 Hz clock; tests count these to reach a given time, such as 120 steps for 2
    /// s.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>A root with one part "arm" at rest at (0, 1, 0) and a player.</summary>
    private static (World world, AnimationPlayer player, Transform arm) Rig(params AnimationClip[] clips)
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("model");
        var arm = root.CreateChild("arm");
        // A rest height of 1 lets tests tell an offset from an absolute position: Slide's keys
        // have y = 0, so an arm that stays at y = 1 proves the keys are added to the rest pose.
        arm.Transform.LocalPosition = new Vector3(0, 1, 0);
        var player = root.AddComponent<AnimationPlayer>();
        player.Clips.AddRange(clips);
        return (world, player, arm.Transform);
    }

    /// <summary>Moves "arm" along x from <paramref name="from"/> to <paramref name="to"/> over one second.</summary>
    private static AnimationClip Slide(string name, float from, float to, bool loop = false, params AnimationEvent[] events) =>
        new(name, 1f, loop, new[]
        {
            new AnimationTrack("arm", new[] { new AnimationKey(0, new Vector3(from, 0, 0)), new AnimationKey(1, new Vector3(to, 0, 0)) }, null, null, KeyCurve.Linear),
        }, events);

    /// <summary>
    /// The clip slides from 0 to 2 in one second, so x is twice the time: 0.25 s gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 1.5f)]
    public void Linear_keys_move_a_part_from_its_rest_pose_in_proportion_to_time(float seconds, float x)
    {
        var (world, player, arm) = Rig(Slide("Move", 0, 2));
        using var _ = world;
        player.Play("Move");
        player.Advance(seconds);
        Assert.Equal(x, arm.LocalPosition.X, 3);
        Assert.Equal(1f, arm.LocalPosition.Y, 3);
        Assert.Equal(seconds, player.Time, 3);
        Assert.Equal(seconds, player.NormalizedTime, 3);
    }

    [Fact]
    public void The_world_clock_drives_playback_in_scaled_time()
    {
        var (world, player, arm) = Rig(Slide("Move", 0, 2));
        using var _ = world;
        player.Play("Move");
        // At half speed, one second of world time moves the clip 0.5 s, which puts the arm at x =
        // 1. The tolerances are loose because the world advances in steps.
        world.Time.TimeScale = 0.5f;
        world.StepSeconds(1f);
        Assert.Equal(0.5f, player.Time, 2);
        Assert.Equal(1f, arm.LocalPosition.X, 1);
    }

    [Fact]
    public void A_looping_clip_wraps_and_fires_its_end_and_events_once_per_pass()
    {
        var (world, player, arm) = Rig(Slide("Loop", 0, 1, loop: true, new AnimationEvent("Step", 0.5f)));
        using var _ = world;
        var ends = 0;
        var steps = 0;
        var heard = new List<string>();
        // Events are heard in two ways, by name through the player's EventFired and through the
        // callback set on the state; both must count the same passes.
        player.EventFired += heard.Add;
        var state = player.Play("Loop");
        state.OnEnd = () => ends++;
        state.SetEventCallback("Step", () => steps++);
        // 160 steps are 2.667 s: the clip wraps at 1 and 2 s, passes its event at 0.5, 1.5 and 2.5
        // s, and stands 0.667 into the third pass.
        for (var i = 0; i < 160; i++) player.Advance(Frame);
        Assert.Equal(2, ends);
        Assert.Equal(3, steps);
        Assert.Equal(new[] { "Step", "Step", "Step" }, heard);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.667f, arm.LocalPosition.X, 2);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_pose_and_ends_once()
    {
        var (world, player, arm) = Rig(Slide("Once", 0, 3));
        using var _ = world;
        var ends = 0;
        player.Play("Once").OnEnd = () => ends++;
        // Two seconds, twice the clip's length, so a second end or a pose that drifts after the
        // first would show.
        for (var i = 0; i < 120; i++) player.Advance(Frame);
        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.NormalizedTime);
        Assert.Equal(3f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Playing_a_clip_the_model_lacks_fails_naming_model_and_clip()
    {
        var (world, player, _) = Rig(Slide("Move", 0, 1));
        using var _w = world;
        // The message takes 'model' from the name of the object Rig creates. The failed call must
        // also leave no current state behind.
        var e = Assert.Throws<InvalidOperationException>(() => player.Play(new ClipTransition("Dance")));
        Assert.Equal("model 'model' has no clip 'Dance'", e.Message);
        Assert.Null(player.CurrentState);
    }

    [Fact]
    public void Callbacks_belong_to_one_play_and_a_new_play_clears_them()
    {
        var (world, player, _) = Rig(Slide("Hit", 0, 1, false, new AnimationEvent("Hit", 0.2f)), Slide("Run", 0, 1, true));
        using var __ = world;
        var calls = 0;
        var hit = player.Play("Hit");
        hit.OnEnd = () => calls++;
        hit.SetEventCallback("Hit", () => calls++);
        // Leaves "Hit" and comes back to it, so callbacks kept from the first play would be heard
        // in the second.
        player.Play("Run");
        player.Play("Hit");
        // 1.5 s goes past both the event at 0.2 s and the end at 1 s, so either stale callback
        // would raise the count.
        for (var i = 0; i < 90; i++) player.Advance(Frame);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_transition_cross_fades_over_its_fade_time_and_only_the_new_clip_calls_back()
    {
        var (world, player, arm) = Rig(Slide("Left", -1, -1, true), Slide("Right", 1, 1, false));
        using var _ = world;
        var oldEnds = 0;
        player.Play("Left").OnEnd = () => oldEnds++;
        player.Advance(Frame);
        // With nothing to fade from, the first clip has full weight at once.
        Assert.Equal(-1f, arm.LocalPosition.X, 3);
        var state = player.Play(new ClipTransition("Right", fadeDuration: 0.5f, speed: 2f));
        // Half of the 0.5 s fade: weights of 0.5 each give -0.5 + 0.5 = 0. Speed 2 doubles the
        // clip's own time to 0.5 s but leaves the fade's pace alone.
        player.Advance(0.25f);
        Assert.Equal(0f, arm.LocalPosition.X, 3);
        Assert.Equal(0.5f, state.Weight, 3);
        Assert.Equal(0.5f, state.Time, 3);
        player.Advance(0.25f);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        Assert.Same(state, player.CurrentState);
        Assert.Equal("Right", player.CurrentClip!.Name);
        // Long enough for the looping "Left" to have wrapped, so its OnEnd would have been called
        // if the faded-out clip still reported.
        player.Advance(2f);
        Assert.Equal(0, oldEnds);
    }

    /// <summary>
    /// The thresholds are 0 and 0.5, and values outside them are clamped. A parameter of 0.125
    /// gives "Run" a weight of 0.25, so x = -0.75 + 0.25 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(0.125f, -0.5f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 1f)]
    public void A_linear_mixer_weights_its_clips_by_the_parameter(float parameter, float x)
    {
        var (world, player, arm) = Rig();
        using var _ = world;
        // Without a fade the mixer has its full weight on the first step, so one Advance is enough
        // to read the result.
        var mixer = new LinearMixer(2) { FadeDuration = 0 };
        mixer.Clips[0] = Slide("Idle", -1, -1, true);
        mixer.Clips[1] = Slide("Run", 1, 1, true);
        mixer.Thresholds[1] = 0.5f;
        mixer.Parameter = parameter;
        player.Play(mixer);
        player.Advance(Frame);
        Assert.Equal(x, arm.LocalPosition.X, 3);
        Assert.Equal(1f, mixer.GetWeight(0) + mixer.GetWeight(1), 4);
    }

    [Fact]
    public void Rotations_and_scales_blend_on_top_of_the_rest_pose()
    {
        var turn = new AnimationClip("Turn", 1f, false, new[]
        {
            new AnimationTrack("arm", null,
                new[] { new AnimationKey(0, Vector3.Zero), new AnimationKey(1, new Vector3(0, 90, 0)) },
                new[] { new AnimationKey(0, Vector3.One), new AnimationKey(1, new Vector3(2, 2, 2)) }, KeyCurve.Linear),
        });
        var (world, player, arm) = Rig(turn);
        using var _ = world;
        arm.LocalScale = new Vector3(0.5f);
        // The checks read this second model, whose rest scale is set before its player is added.
        var fresh = world.CreateObject("fresh");
        fresh.CreateChild("arm").Transform.LocalScale = new Vector3(0.5f);
        var p2 = fresh.AddComponent<AnimationPlayer>();
        p2.Clips.Add(turn);
        p2.Play("Turn");
        p2.Advance(0.5f);
        var part = fresh.Transform.GetChild(0);
        // Halfway, the turn is 45 degrees and the scale key is 1.5, which multiplies the rest
        // scale of 0.5 to give 0.75.
        Assert.Equal(45f, Rotation.ToEuler(part.LocalRotation).Y, 1);
        Assert.Equal(0.75f, part.LocalScale.X, 3);
    }

    [Fact]
    public void Each_instance_of_a_template_animates_its_own_parts()
    {
        using var world = TestWorld.Create();
        var template = new SceneObject("model");
        template.CreateChild("arm").Transform.LocalPosition = new Vector3(0, 1, 0);
        template.AddComponent<AnimationPlayer>().Clips.Add(Slide("Move", 0, 2));
        var a = world.Instantiate(template);
        var b = world.Instantiate(template);
        // Only the first copy plays; the second copy and the template must stay at exactly 0,
        // which shows that poses are not written to shared parts.
        a.GetComponent<AnimationPlayer>()!.Play("Move");
        world.StepSeconds(0.5f);
        Assert.Equal(1f, a.Transform.GetChild(0).LocalPosition.X, 1);
        Assert.Equal(0f, b.Transform.GetChild(0).LocalPosition.X);
        Assert.Equal(0f, template.Transform.GetChild(0).LocalPosition.X);
    }

    [Fact]
    public void Playing_cross_fading_mixing_and_firing_events_allocate_nothing_per_frame()
    {
        var loop = Slide("Loop", 0, 1, true, new AnimationEvent("Step", 0.5f));
        var other = Slide("Other", 1, 0, true);
        var (world, player, _) = Rig(loop, other);
        using var _w = world;
        var mixer = new LinearMixer(2);
        mixer.Clips[0] = loop;
        mixer.Clips[1] = other;
        var count = 0;
        // Made once, since creating the delegate inside Cycle could itself allocate and spoil the
        // count.
        Action onStep = () => count++;
        void Cycle(int frame)
        {
            // Each round of 40 frames plays the clip with a 0.2 s fade, passes its event at 0.5 s,
            // about frame 30, and switches to the mixer at frame 35.
            if (frame % 40 == 0) player.Play(loop, 0.2f).SetEventCallback("Step", onStep);
            if (frame % 40 == 35) player.Play(mixer);
            mixer.Parameter = frame % 7 / 7f;
            player.Advance(Frame);
        }
        // Five warm-up rounds let first-time allocations happen before the measurement starts.
        for (var i = 0; i < 200; i++) Cycle(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2000; i++) Cycle(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the event path really ran, so the zero above covers it too.
        Assert.True(count > 0);
    }
}
