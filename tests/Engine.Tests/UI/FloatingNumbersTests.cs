/*
 * Checks the life of floating numbers: a spawned label rises, fades, is switched off and then
 * serves a later spawn, and a number can also be placed over a world point. Both tests use a 540 x
 * 960 screen and compare screen positions, in which y grows upwards.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.Cameras;
using PetDash.Engine.UI;

public class FloatingNumbersTests
{
    [Fact]
    public void A_number_rises_fades_and_its_label_is_reused()
    {
        using var ui = new UiFixture(540, 960);
        var layer = ui.World.CreateObject("Numbers", ui.Canvas.Transform);
        layer.AddComponent<UiRect>().Stretch();
        var numbers = layer.AddComponent<FloatingNumbers>();

        var label = numbers.Spawn(25, new Vector2(200, 300));
        Assert.Equal("25", label.Text);
        ui.World.StepFrames(3);
        var rect = label.GetComponent<UiRect>()!;
        var early = rect.ScreenPivot;
        Assert.True(MathF.Abs(early.X - 200) < 0.01f && early.Y > 300);

        ui.World.StepSeconds(numbers.Lifetime * 0.8f);
        Assert.True(rect.ScreenPivot.Y > early.Y);
        Assert.True(label.Alpha < 1f);

        // Together with the step above this is 1.8 lifetimes, so the number has surely ended.
        ui.World.StepSeconds(numbers.Lifetime);
        Assert.Equal(0, numbers.LiveCount);
        Assert.False(label.SceneObject.ActiveSelf);
        // Labels are pooled, so one kept by a caller past its lifetime may already be showing
        // another number.
        Assert.Same(label, numbers.Spawn("x", Vector2.Zero));
    }

    [Fact]
    public void A_number_over_a_world_point_shows_where_the_main_camera_sees_it()
    {
        using var ui = new UiFixture(540, 960);
        var cam = ui.World.CreateObject("Main Camera");
        cam.Tag = Camera.MainTag;
        cam.AddComponent<Camera>();
        var numbers = ui.World.CreateObject("Numbers", ui.Canvas.Transform).AddComponent<FloatingNumbers>();
        numbers.AddComponent<UiRect>().Stretch();

        // The point lies straight ahead of a camera at the origin, so it falls on the middle of
        // the screen: (270, 480).
        var label = numbers.SpawnAtWorld(12, new Vector3(0, 0, 10));
        Assert.NotNull(label);
        var p = label!.GetComponent<UiRect>()!.ScreenPivot;
        Assert.Equal(270f, p.X, 2);
        Assert.Equal(480f, p.Y, 2);
        // A point behind the camera has no place on the screen, so no label is spawned and the
        // result is null.
        Assert.Null(numbers.SpawnAtWorld(12, new Vector3(0, 0, -10)));
    }
}
