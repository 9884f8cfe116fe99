/*
 * Checks the on-screen joystick: a press in its area shows the base under the finger, moving sets
 * Direction, and lifting or Reset centres it. The tests share one builder for the stick and drive
 * it through the fixture's pointer helpers. Direction has y pointing down, whereas finger and
 * handle positions have y pointing up, so signs flip between the two.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.Input;
using PetDash.Engine.UI;

public class UiJoystickTests
{
    /// <summary>
    /// Places the touch area over the lower half of the 1080 x 1920 reference screen, y from 0 to
    /// 960. HandleRange is the drag, in reference pixels, that gives full deflection. The keyboard
    /// is turned off so that only fingers move the stick, unless a test turns it on again.
    /// </summary>
    private static UiJoystick Joystick(UiFixture ui)
    {
        var area = ui.Element("Joystick", new Vector2(540, 480), new Vector2(1080, 960));
        var stick = area.AddComponent<UiJoystick>();
        stick.HandleRange = 120;
        stick.Background = ui.Element("Base", Vector2.Zero, new Vector2(260, 260), area.SceneObject);
        stick.Handle = ui.World.CreateObject("Handle", stick.Background.Transform).AddComponent<UiRect>();
        stick.KeyboardFallback = false;
        return stick;
    }

    /// <summary>
    /// A drag of 60 over a range of 120 gives 0.5. A drag of (-300, 400) is 500 long, so it is cut
    /// to length 1 and its y flipped: (-0.6, -0.8). On the half-size screen 30 pixels count as 60,
    /// which again gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 60, 0, 0.5f, 0f)]
    [InlineData(1080, 1920, 300, 0, 1f, 0f)]
    [InlineData(1080, 1920, -300, 400, -0.6f, -0.8f)]
    [InlineData(540, 960, 0, -30, 0f, 0.5f)]
    [InlineData(540, 960, 150, 0, 1f, 0f)]
    public void The_direction_follows_the_finger_inside_the_unit_circle(float w, float h, float dx, float dy, float ex, float ey)
    {
        using var ui = new UiFixture(w, h);
        var stick = Joystick(ui);
        var start = new Vector2(w * 0.3f, h * 0.2f);

        ui.Down(start);
        Assert.True(stick.IsHeld);
        Assert.True(stick.Background!.SceneObject.ActiveSelf);
        ui.Move(start + new Vector2(dx, dy));

        Assert.Equal(ex, stick.Direction.X, 3);
        Assert.Equal(ey, stick.Direction.Y, 3);
        // The small margin allows for float rounding when the length is cut to 1.
        Assert.True(stick.Direction.Length() <= 1.0001f);
        Assert.Equal(new Vector2(stick.Direction.X, -stick.Direction.Y) * stick.HandleRange, stick.Handle!.AnchoredPosition);
        // The base sits where the finger went down.
        Assert.Equal(start, stick.Background.ScreenPivot);
    }

    [Fact]
    public void Lifting_the_finger_or_resetting_centres_the_stick()
    {
        using var ui = new UiFixture();
        var stick = Joystick(ui);

        ui.Down(new Vector2(300, 300));
        ui.Move(new Vector2(500, 300));
        Assert.NotEqual(Vector2.Zero, stick.Direction);
        stick.Reset();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
        // The finger is still down after Reset, but moving it must not take hold of the stick
        // again; that needs a new press.
        ui.Move(new Vector2(600, 300));
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.Up();

        ui.Down(new Vector2(300, 300));
        ui.Move(new Vector2(300, 500));
        ui.Up();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.Background!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Touches_outside_the_area_or_on_a_button_above_it_leave_the_stick_alone()
    {
        using var ui = new UiFixture();
        var stick = Joystick(ui);
        var clicks = new List<string>();
        // Lies inside the stick's area but is created after it, so it is on top and takes the
        // press.
        ui.Button("Next", new Vector2(540, 200), new Vector2(300, 120), clicks);

        // y = 1500 is above the area's upper edge at 960.
        ui.Down(new Vector2(540, 1500));
        Assert.False(stick.IsHeld);
        ui.Up();
        ui.Down(new Vector2(540, 200));
        Assert.False(stick.IsHeld);
        ui.Up();

        Assert.Equal(new[] { "Next" }, clicks);
    }

    [Fact]
    public void With_no_finger_the_arrow_keys_push_the_stick()
    {
        using var ui = new UiFixture();
        var stick = Joystick(ui);
        stick.KeyboardFallback = true;

        ui.World.Input.KeyDown(Key.Up);
        ui.World.Input.KeyDown(Key.Right);
        ui.World.Step(1f / 60f);

        // Two keys at once are still held to length 1, not the 1.41 that a full push on both axes
        // would give.
        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(stick.Direction.X, stick.Direction.Y, 4);
    }
}
