/*
 * Checks two components that drive an AnimationPlayer: FramAnimations, which holds a pose, and
 * PlaySingleAnimation, which starts a clip. Both tests pose the arm of a small model and read its
 * height.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

public class AnimationHelperTests
{
    /// <summary>
    /// The arm rises evenly from 0 to 8 in 2 s, so its height is four times the clip time in
    /// seconds.
    /// </summary>
    private static readonly AnimationClip raise = new("raise", 2f, false, new[]
    {
        new AnimationTrack("arm", new[] { new AnimationKey(0, Vector3.Zero), new AnimationKey(2, new Vector3(0, 8, 0)) }, null, null, KeyCurve.Linear),
    });

    private static (SceneObject model, Transform arm) Model(World world)
    {
        var model = world.CreateObject("model");
        // The model stays inactive until the test has set up its component, so that the component
        // first wakes with its values in place.
        model.SetActive(false);
        var arm = model.CreateChild("arm").Transform;
        model.AddComponent<AnimationPlayer>().Clips.Add(raise);
        return (model, arm);
    }

    [Fact]
    public void A_frame_holder_keeps_the_pose_at_its_fraction_of_the_clip()
    {
        using var world = KitWorld.Create();
        var (model, arm) = Model(world);
        var holder = model.AddComponent<FramAnimations>();
        holder.clip = raise;
        holder.t = 0.25f;
        model.SetActive(true);

        world.StepSeconds(1);
        // A quarter of 2 s is 0.5 s, which gives height 2, and a whole second of stepping must not
        // move it.
        Assert.Equal(2, arm.LocalPosition.Y, 3);

        holder.t = 0.75f;
        world.StepFrames(2);
        Assert.Equal(6, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_single_animation_starts_before_the_first_frame()
    {
        using var world = KitWorld.Create();
        var (model, arm) = Model(world);
        model.AddComponent<PlaySingleAnimation>().mAnimation = new ClipTransition("raise", 0);
        model.SetActive(true);

        world.StepSeconds(1);

        Assert.Equal("raise", model.GetComponent<AnimationPlayer>()!.CurrentClip!.Name);
        Assert.Equal(4, arm.LocalPosition.Y, 1);
    }
}
