/*
 * Checks the controller that picks which virtual camera is live, in a small world with a main
 * camera, a blender and five rigs. Activating a rig raises its scene object and lowers the others,
 * and the main camera follows on the next frame, either gliding or cutting. That is why the tests
 * step a frame between activating and reading the main camera. The remaining tests cover an
 * unknown camera, placing a follow camera by the player, zoom and shake.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Tests;

public sealed class CameraControllerTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().WithSeed(3).Build();
    private readonly CameraBlender blender;
    private readonly CameraController controller;
    private readonly PetDash.Engine.Cameras.Camera main;

    public CameraControllerTests()
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainTag;
        main = cam.AddComponent<PetDash.Engine.Cameras.Camera>();
        blender = cam.AddComponent<CameraBlender>();
        var ids = new[]
        {
            Rig(WhichCamera.Run_Menu, new Vector3(0, 4, -7)),
            Rig(WhichCamera.Run_Running, new Vector3(0, 8, -10)),
            Rig(WhichCamera.Battle_View, new Vector3(50, 13, -20)),
            Rig(WhichCamera.Battle_Player, new Vector3(45, 5, -15)),
            Rig(WhichCamera.Battle_Win, new Vector3(48, 3, 2)),
        };
        var o = world.CreateObject("CameraController");
        // The camera list is set before the component is added, because by the end of this
        // constructor the controller has already lowered the cameras in it, without a frame being
        // stepped.
        controller = new CameraController { battleCameras = ids, cameraFollowLandOffset = new Vector3(0, 10, -10) };
        o.AddComponent(controller);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a camera at the given position, pitched down 30 degrees, with a 60 degree field of
    /// view and a one second blend; the zoom, reset and blend tests rely on these numbers.
    /// </summary>
    private CameraID Rig(WhichCamera which, Vector3 position)
    {
        var o = world.CreateObject(which.ToString());
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(30, 0, 0);
        o.AddComponent(new VirtualCamera { FieldOfView = 60, BlendTime = 1f });
        var id = new CameraID { WhichCamera = which };
        o.AddComponent(id);
        return id;
    }

    [Fact]
    public void Creating_the_controller_lowers_every_camera_and_activating_one_makes_it_live()
    {
        Assert.All(controller.battleCameras, c => Assert.False(c.SceneObject.ActiveSelf));

        controller.ActiveCamera(WhichCamera.Run_Menu);
        world.StepFrames(1);

        Assert.Same(controller.GetCamera(WhichCamera.Run_Menu), controller.currentCamera);
        // The flags come in the order of the list built in the constructor, where Run_Menu is
        // first.
        Assert.Equal(new[] { true, false, false, false, false }, controller.battleCameras.Select(c => c.SceneObject.ActiveSelf));
        // There was no live camera before, so the main camera is in place after one frame with no
        // glide.
        Assert.Equal(new Vector3(0, 4, -7), main.Transform.Position);
    }

    [Fact]
    public void Switching_cameras_blends_and_activating_the_live_one_again_starts_no_new_blend()
    {
        controller.ActiveCamera(WhichCamera.Run_Menu);
        world.StepFrames(1);

        controller.ActiveCamera(WhichCamera.Run_Running);
        // The blend is seen as running after this frame; the further second takes it past the
        // blend time of 1.
        world.StepFrames(1);
        Assert.True(controller.IsBlending);
        world.StepSeconds(1f);
        Assert.False(controller.IsBlending);

        // Asking for the camera that is already live must leave the view at rest rather than
        // restart a glide.
        controller.ActiveCamera(WhichCamera.Run_Running);
        world.StepFrames(1);
        Assert.False(controller.IsBlending);
        Assert.Equal(new Vector3(0, 8, -10), main.Transform.Position);
    }

    // The arena lies across the map from the track and the home area, and its end shot looks back the other way:
    // a glide between them would sweep through the scenery.
    [Theory]
    [InlineData(WhichCamera.Run_Running, WhichCamera.Battle_View, false)]
    [InlineData(WhichCamera.Battle_Player, WhichCamera.Run_Menu, false)]
    [InlineData(WhichCamera.Battle_Player, WhichCamera.Battle_Win, false)]
    [InlineData(WhichCamera.Battle_Win, WhichCamera.Battle_View, false)]
    [InlineData(WhichCamera.Battle_View, WhichCamera.Battle_Player, true)]
    [InlineData(WhichCamera.Run_Menu, WhichCamera.Run_Running, true)]
    public void Moving_into_or_out_of_the_arena_or_its_end_shot_cuts_and_every_other_change_blends(WhichCamera from, WhichCamera to, bool blends)
    {
        controller.ActiveCamera(from);
        world.StepFrames(1);

        controller.ActiveCamera(to);
        world.StepFrames(1);

        Assert.Equal(blends, controller.IsBlending);
        // Not blending is not enough for a cut: the main camera must also stand at the new rig in
        // that same frame.
        if (!blends) Assert.Equal(controller.GetCamera(to).Transform.Position, main.Transform.Position);
    }

    [Fact]
    public void An_unknown_camera_lowers_all_and_keeps_the_current_one()
    {
        controller.ActiveCamera(WhichCamera.Run_Menu);

        // No rig was built for Jump. The current camera is still remembered as Run_Menu although
        // its object is now inactive, while a direct lookup throws.
        controller.ActiveCamera(WhichCamera.Jump);

        Assert.All(controller.battleCameras, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Equal(WhichCamera.Run_Menu, controller.currentCamera!.WhichCamera);
        var e = Assert.Throws<InvalidOperationException>(() => controller.GetCamera(WhichCamera.Jump));
        Assert.Equal("Jump not found!", e.Message);
    }

    [Fact]
    public void Resetting_a_follow_camera_places_it_by_the_player_and_turns_only_its_yaw_towards_him()
    {
        controller.player = world.CreateObject("player").Transform;
        controller.player.Position = new Vector3(20, 0, 5);
        var run = controller.GetCamera(WhichCamera.Run_Running);
        // The yaw of 123 is an arbitrary wrong start, so the test can tell that it was turned.
        run.Transform.EulerAngles = new Vector3(30, 123, 0);
        controller.cameraFollowLandOffset = new Vector3(-10, 10, 0);

        controller.ResetFollowCamera(WhichCamera.Run_Running);

        // Player plus offset: (20 - 10, 0 + 10, 5 + 0). From there the player lies along positive
        // X, which is a yaw of 90. Aiming straight at him would need a pitch of 45, so the
        // unchanged 30 shows that only the yaw was turned.
        Assert.Equal(new Vector3(10, 10, 5), run.Transform.Position);
        Assert.Equal(30f, run.Transform.EulerAngles.X, 2);
        Assert.Equal(90f, run.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Zoom_widens_the_current_camera_linearly()
    {
        controller.ActiveCamera(WhichCamera.Run_Menu);

        // Adds 10 degrees over 1 second: from 60 the view passes 65 halfway and ends at 70.
        controller.Zoom(10f, 1f);
        world.StepSeconds(0.5f);
        Assert.Equal(65f, controller.currentCamera!.VirtualCamera.FieldOfView, 1);
        world.StepSeconds(0.5f);
        Assert.Equal(70f, controller.currentCamera.VirtualCamera.FieldOfView, 3);
    }

    [Fact]
    public void Shake_moves_the_live_camera_and_settles_it_where_it_was_after_four_tenths_of_a_second()
    {
        controller.ActiveCamera(WhichCamera.Battle_View);
        world.StepFrames(1);
        var cam = controller.GetCamera(WhichCamera.Battle_View).Transform;

        controller.Shake();
        world.StepSeconds(0.1f);
        Assert.NotEqual(new Vector3(50, 13, -20), cam.Position);

        // 0.1 + 0.35 = 0.45 seconds, just past the shake's 0.4; the position must match exactly,
        // leaving no drift behind.
        world.StepSeconds(0.35f);
        Assert.Equal(new Vector3(50, 13, -20), cam.Position);
    }
}
