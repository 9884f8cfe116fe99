/*
 * Holds the interface to zero managed allocations per frame under a busy mix of panels, buttons,
 * text, a layout row, floating numbers, a held joystick and a tapping finger. The scene is built
 * and played for 100 frames first, then 600 more frames are measured. The final asserts prove that
 * the input really arrived during that time.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.UI;

public class UiAllocationTests
{
    [Fact]
    public void Laying_out_arranging_rows_routing_touches_and_floating_numbers_allocate_nothing_per_frame()
    {
        using var ui = new UiFixture();
        // Room for 64 entries, more than the 35 clicks expected, so the list itself does not have
        // to grow while being measured.
        var clicks = new List<string>(64);
        for (var i = 0; i < 20; i++)
        {
            var panel = ui.Image("Panel " + i, new Vector2(540, 100 + 80 * i), new Vector2(900, 70));
            panel.AddComponent<UiGroup>().Alpha = 0.9f;
            ui.Button("Button " + i, new Vector2(100, 35), new Vector2(150, 60), clicks, panel.SceneObject);
            ui.Element("Label " + i, new Vector2(500, 35), new Vector2(400, 60), panel.SceneObject).AddComponent<UiText>().Text = "Label";
        }
        var row = ui.Element("Row", new Vector2(540, 1880), new Vector2(1000, 60));
        row.AddComponent<UiLayoutGroup>().Alignment = UiTextAlignment.MiddleCenter;
        for (var i = 0; i < 6; i++) ui.Image("Item " + i, Vector2.Zero, new Vector2(60, 60), row.SceneObject);
        var area = ui.Element("Stick", new Vector2(540, 1700), new Vector2(1080, 400));
        var stick = area.AddComponent<UiJoystick>();
        stick.Background = ui.Element("Base", Vector2.Zero, new Vector2(200, 200), area.SceneObject);
        var numbers = ui.World.CreateObject("Numbers", ui.Canvas.Transform).AddComponent<FloatingNumbers>();
        numbers.AddComponent<UiRect>().Stretch();
        for (var i = 0; i < numbers.Capacity; i++) numbers.Spawn("9", new Vector2(500, 500));
        ui.World.StepSeconds(2);

        // One finger holds and drags the stick (showing its base is an event, not steady play).
        ui.World.Input.PointerDown(1, new Vector2(300, 1700));
        ui.World.Step(1f / 60f);

        // Finger 0 goes down on frame 0 and up on frame 5 of every 20, which makes one click per
        // 20 frames. Its point (190, 100) is the middle of button 0: panel 0 starts at (90, 65)
        // and the button sits at (100, 35) inside it.
        void Play(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                // Another finger taps a button now and then, and the host lays out for drawing.
                if (f % 20 == 0) ui.World.Input.PointerDown(0, new Vector2(190, 100));
                else if (f % 20 == 5) ui.World.Input.PointerUp(0);
                // Sweeps finger 1 over 100 pixels, so the stick has a changed position to work out
                // on each frame.
                ui.World.Input.PointerMove(1, new Vector2(300 + f % 100, 1700));
                ui.World.Step(1f / 60f);
                ui.World.Ui.Layout();
                ui.World.Ui.IsPointerOverInterface(0);
            }
        }

        // Lets one-time allocations happen before the first reading.
        Play(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(stick.IsHeld);
        // 100 / 20 = 5 clicks from the warm-up and 600 / 20 = 30 from the measured frames.
        Assert.Equal(35, clicks.Count);
    }
}
