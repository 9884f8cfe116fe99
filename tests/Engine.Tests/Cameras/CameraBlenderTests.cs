/*
 * Checks how a CameraBlender moves the main camera between virtual cameras, and how a virtual
 * camera follows and faces its targets. The constructor puts the Camera and the blender on one
 * object, and View adds virtual cameras to the same world. Tests switch these on and off, step
 * frames, and read the result from the main camera's transform and field of view. A change of live
 * camera shows there after a step, so each check comes after one.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Cameras;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public sealed class CameraBlenderTests : IDisposable
{
    private readonly World world = TestWorld.Create();
    private readonly Camera main;
    private readonly CameraBlender blender;

    public CameraBlenderTests()
    {
        var o = world.CreateObject("Main Camera");
        main = o.AddComponent<Camera>();
        blender = o.AddComponent<CameraBlender>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The object is switched on or off before the component is added, so an inactive view does not
    /// become live while it is being set up.
    /// </summary>
    private VirtualCamera View(string name, Vector3 position, float fov, float blend = 1f, bool active = true)
    {
        var o = world.CreateObject(name);
        o.SetActive(active);
        o.Transform.Position = position;
        var c = o.AddComponent<VirtualCamera>();
        c.FieldOfView = fov;
        c.BlendTime = blend;
        return c;
    }

    [Fact]
    public void The_first_live_camera_is_a_cut()
    {
        // The view has a blend time of 1 s, but with no earlier live camera there is nothing to
        // blend from.
        View("menu", new Vector3(0, 4, -6), 50);

        world.StepFrames(1);

        Assert.False(blender.IsBlending);
        Assert.Equal(new Vector3(0, 4, -6), main.Transform.Position);
        Assert.Equal(50, main.FieldOfView);
    }

    [Fact]
    public void Activating_another_camera_blends_position_and_field_of_view_over_its_blend_time()
    {
        var menu = View("menu", Vector3.Zero, 40);
        world.StepFrames(1);
        // Created inactive so that its rotation is in place before activation starts the blend.
        var run = View("run", new Vector3(0, 0, 10), 60, blend: 1f, active: false);
        run.Transform.Rotation = Rotation.Euler(0, 90, 0);

        run.SceneObject.SetActive(true);
        // Half of the 1 s blend puts each value midway: Z between 0 and 10 is 5, field of view
        // between 40 and 60 is 50, and the turn is 45 of 90 degrees.
        world.StepSeconds(0.5f);

        Assert.True(blender.IsBlending);
        Assert.Same(run, blender.LiveCamera);
        Assert.Equal(5f, main.Transform.Position.Z, 1);
        Assert.Equal(50f, main.FieldOfView, 1);
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, main.Transform.Rotation), 0);

        world.StepSeconds(0.5f);

        Assert.False(blender.IsBlending);
        Assert.Equal(run.Transform.Position, main.Transform.Position);
        Assert.Equal(60f, main.FieldOfView);
        // The older camera stays active throughout; the newer activation alone took the main
        // camera from it.
        Assert.True(menu.IsActiveAndEnabled);
    }

    [Fact]
    public void Activating_the_live_camera_again_starts_no_blend()
    {
        View("menu", Vector3.Zero, 40);
        var run = View("run", new Vector3(0, 0, 10), 60);
        world.StepFrames(1);

        // The off and on happen between two frames, so the blender finds the same live camera at
        // the next step and has no change to blend.
        run.SceneObject.SetActive(true);
        run.SceneObject.SetActive(false);
        run.SceneObject.SetActive(true);
        world.StepFrames(1);

        Assert.False(blender.IsBlending);
        Assert.Equal(new Vector3(0, 0, 10), main.Transform.Position);
    }

    [Fact]
    public void A_cut_jumps_to_the_next_live_camera_and_the_change_after_it_blends_again()
    {
        View("home", Vector3.Zero, 40);
        world.StepFrames(1);
        var arena = View("arena", new Vector3(100, 10, 0), 50, active: false);
        var closer = View("closer", new Vector3(100, 4, 8), 45, active: false);

        // Asked for before the activation it applies to, and used up by it: the arena appears at
        // once, while the closer view after it blends.
        blender.Cut();
        arena.SceneObject.SetActive(true);
        world.StepFrames(1);

        Assert.False(blender.IsBlending);
        Assert.Equal(new Vector3(100, 10, 0), main.Transform.Position);
        Assert.Equal(50, main.FieldOfView);

        closer.SceneObject.SetActive(true);
        world.StepFrames(1);

        Assert.True(blender.IsBlending);
    }

    [Fact]
    public void Lowering_the_live_camera_blends_back_to_the_one_activated_before_it()
    {
        View("menu", Vector3.Zero, 40);
        var run = View("run", new Vector3(0, 0, 10), 60, blend: 0.5f);
        world.StepFrames(1);

        // The menu was never switched off, so it becomes live again as the latest activated camera
        // still active.
        run.SceneObject.SetActive(false);
        world.StepFrames(1);

        Assert.True(blender.IsBlending);
        Assert.Equal("menu", blender.LiveCamera!.Name);
        // One second is enough to finish the blend back, whose end must be exactly the menu's
        // position.
        world.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, main.Transform.Position);
    }

    [Fact]
    public void Follow_and_look_at_targets_move_the_camera_every_frame()
    {
        var player = world.CreateObject("player").Transform;
        var cam = View("run", Vector3.Zero, 60);
        cam.Follow = player;
        cam.FollowOffset = new Vector3(0, 5, -8);
        cam.LookAt = player;

        // Moved after the targets were assigned, so the camera has to read the position during the
        // step: (3, 0, 20) plus the offset (0, 5, -8) is (3, 5, 12).
        player.Position = new Vector3(3, 0, 20);
        world.StepFrames(1);

        Assert.Equal(new Vector3(3, 5, 12), main.Transform.Position);
        var toPlayer = Vector3.Normalize(player.Position - main.Transform.Position);
        // The dot product of two unit vectors is 1 when they point the same way, so this holds
        // when the camera faces the player.
        Assert.Equal(1f, Vector3.Dot(toPlayer, main.Transform.Forward), 4);
    }

    [Fact]
    public void Offsets_in_the_target_frame_keep_the_camera_behind_a_turned_target()
    {
        var runner = world.CreateObject("runner").Transform;
        // A quarter turn about Y points the runner's forward along +X, so 8 units behind it is X =
        // -8 and the world offset becomes (-8, 5, 0).
        runner.Rotation = Rotation.Euler(0, 90, 0);
        var cam = View("run", Vector3.Zero, 60);
        cam.Follow = runner;
        cam.FollowOffset = new Vector3(0, 5, -8);
        cam.OffsetsInTargetFrame = true;

        world.StepFrames(1);

        Assert.Equal(-8f, main.Transform.Position.X, 4);
        Assert.Equal(5f, main.Transform.Position.Y, 4);
        Assert.Equal(0f, main.Transform.Position.Z, 4);
    }
}
