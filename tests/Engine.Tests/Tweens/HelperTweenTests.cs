/*
 * Drives a colour tween and a camera zoom in a test world and reads the values back from the
 * components. A default frame is 1/60 s, so one 0.05 s flash loop takes 3 frames and the 1 s zoom
 * takes 60.
 */
namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

public class HelperTweenTests
{
    [Fact]
    public void An_emission_flash_yoyos_to_the_damage_colour_and_back_in_eight_loops()
    {
        using var world = TestWorld.Create();
        var r = world.CreateObject("pet").AddComponent<MeshRenderer>();
        var damage = new Colour(1, 0, 0);
        r.ColourTo(Material.EmissionProperty, damage, 0.05f).SetLoops(8, LoopType.Yoyo).SetEase(Ease.InOutSine);
        world.StepFrames(3);
        Assert.Equal(damage, r.Material.EmissionColour);
        world.StepFrames(3);
        Assert.Equal(Colour.Black, r.Material.EmissionColour);
        // Black is also the colour between loops, so the colour alone cannot tell a running flash
        // from a finished one. Eight loops take 24 frames, which the 30 below outlast.
        Assert.True(world.Tweens.IsTweening(r));
        world.StepFrames(30);
        Assert.Equal(Colour.Black, r.Material.EmissionColour);
        Assert.False(world.Tweens.IsTweening(r.SceneObject));
    }

    private sealed class FovProbe : Component
    {
        public VirtualCamera Camera = null!;
        public float SeenAfterFrame;
        protected override void OnAfterFrame() => SeenAfterFrame = Camera.FieldOfView;
    }

    [Fact]
    public void A_late_zoom_moves_the_field_of_view_linearly_after_the_frame_updates()
    {
        using var world = TestWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<VirtualCamera>();
        var probe = world.CreateObject("probe").AddComponent<FovProbe>();
        probe.Camera = cam;
        cam.FieldOfViewTo(cam.FieldOfView + 12f, 1f).SetEase(Ease.Linear).SetLate();
        world.StepFrames(30);
        Assert.Equal(66f, cam.FieldOfView, 2);
        // The zoom moves 12 / 60 = 0.2 degrees a frame. The probe saw the value of frame 29,
        // because a late tween moves after OnAfterFrame has run.
        Assert.Equal(65.8f, probe.SeenAfterFrame, 2);
        world.StepFrames(30);
        Assert.Equal(72f, cam.FieldOfView);
    }
}
