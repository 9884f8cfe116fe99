/*
 * Checks which element a press reaches and when it becomes a click. The tests put button A in the
 * middle of the screen, cover, hide or leave it, and read the click list the fixture's buttons
 * write to. What matters is the order of canvases and elements, whether the element on top takes
 * presses, and that press and release fall on the same button. IsPointerOverInterface is checked
 * beside this, because a press can be blocked without clicking anything.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

public class UiPressRoutingTests
{
    private static readonly Vector2 centre = new(540, 960);
    private static readonly Vector2 size = new(300, 150);

    /// <summary>
    /// What lies over or around button A. Earlier and later mean created before or after A.
    /// </summary>
    public enum Cover
    {
        Nothing,
        LaterButton,
        LaterPanel,
        PanelInNonBlockingGroup,
        TextLabel,
        PanelOnHigherCanvasMadeEarlier,
        PanelOnLowerCanvasMadeLater,
        NonInteractableGroupOnButton,
    }

    /// <summary>
    /// An image takes the tap even though it has no click handler, so nothing is clicked. Text and
    /// a group that does not block let the tap through to A. A button that is not interactable
    /// still takes the tap without a click, so the pointer counts as over the interface there too.
    /// </summary>
    [Theory]
    [InlineData(Cover.Nothing, "A", true)]
    [InlineData(Cover.LaterButton, "B", true)]
    [InlineData(Cover.LaterPanel, "", true)]
    [InlineData(Cover.PanelInNonBlockingGroup, "A", true)]
    [InlineData(Cover.TextLabel, "A", true)]
    [InlineData(Cover.PanelOnHigherCanvasMadeEarlier, "", true)]
    [InlineData(Cover.PanelOnLowerCanvasMadeLater, "A", true)]
    [InlineData(Cover.NonInteractableGroupOnButton, "", true)]
    public void A_tap_goes_only_to_the_top_most_button(Cover cover, string clicked, bool overInterface)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // Has to come before A is made, to show that a higher sort order wins over later creation.
        if (cover == Cover.PanelOnHigherCanvasMadeEarlier) CanvasWithPanel(ui, sortOrder: 1);
        var a = ui.Button("A", centre, size, clicks);
        switch (cover)
        {
            case Cover.LaterButton:
                // Shifted by 50, B spans x from 440 to 740, so the tap at 540 falls on both
                // buttons and only their order decides.
                ui.Button("B", centre + new Vector2(50, 0), size, clicks);
                break;
            case Cover.LaterPanel:
                ui.Image("Panel", centre, size);
                break;
            case Cover.PanelInNonBlockingGroup:
                ui.Image("Panel", centre, size).AddComponent<UiGroup>().BlocksRaycasts = false;
                break;
            case Cover.TextLabel:
                ui.Element("Label", centre, size).AddComponent<UiText>().Text = "Play";
                break;
            case Cover.PanelOnLowerCanvasMadeLater:
                CanvasWithPanel(ui, sortOrder: -1);
                break;
            case Cover.NonInteractableGroupOnButton:
                a.AddComponent<UiGroup>().Interactable = false;
                break;
        }

        ui.Down(centre);
        // Asked while the finger is still down, before the release.
        Assert.Equal(overInterface, ui.World.Ui.IsPointerOverInterface(0));
        ui.Up();

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    /// <summary>
    /// The path is a flat list of x, y pairs: the first is the press, the rest are moves, and the
    /// release happens at the last. In the third case the finger leaves A and comes back to (560,
    /// 970), still inside it, so the click counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { 540f, 960f, 540f, 960f }, true)]
    [InlineData(new[] { 540f, 960f, 100f, 100f }, false)]
    [InlineData(new[] { 540f, 960f, 100f, 100f, 560f, 970f }, true)]
    [InlineData(new[] { 100f, 100f, 540f, 960f }, false)]
    public void A_click_needs_the_release_over_the_button_the_press_began_on(float[] path, bool clicked)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("A", centre, size, clicks);

        ui.Down(new Vector2(path[0], path[1]));
        for (var i = 2; i < path.Length; i += 2) ui.Move(new Vector2(path[i], path[i + 1]));
        ui.Up();

        Assert.Equal(clicked, clicks.Count == 1);
    }

    /// <summary>
    /// Sits on the same object as the button and keeps the order of the pointer calls it gets.
    /// </summary>
    private sealed class PointerLog : Component, IUiPointerHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown() => Events.Add("down");
        public void OnPointerUp() => Events.Add("up");
    }

    [Fact]
    public void A_held_button_looks_pressed_and_tells_its_object_about_down_and_up()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("A", centre, size, clicks);
        var log = button.AddComponent<PointerLog>();

        ui.Down(centre);
        Assert.True(button.IsPressed);
        Assert.Equal(new[] { "down" }, log.Events);
        // Single also checks that the button's object has exactly one node in the layout. While
        // held, the node is darker than full white and narrower than the 300 it was given.
        var node = ui.World.Ui.Layout().Single(n => n.Object == button.SceneObject);
        Assert.True(node.Tint.R < 1f);
        Assert.True(node.ScreenBounds.Width < size.X);

        ui.Up();
        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "down", "up" }, log.Events);
        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void A_button_hidden_while_held_lets_go_without_a_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("A", centre, size, clicks);
        var log = button.AddComponent<PointerLog>();

        ui.Down(centre);
        button.SceneObject.SetActive(false);
        // This frame lets the press end while the button is hidden. It is shown again before the
        // finger lifts, so the release happens over a visible button and still must not click; the
        // log also has just one "up".
        ui.World.Step(1f / 60f);
        button.SceneObject.SetActive(true);
        ui.Up();

        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "down", "up" }, log.Events);
    }

    /// <summary>
    /// The second point lies on the caption, but text alone is not a target, so the pointer does
    /// not count as over the interface.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(100, 1800, false)]
    public void The_pointer_is_over_the_interface_only_above_a_target(float x, float y, bool expected)
    {
        using var ui = new UiFixture();
        ui.Image("Panel", centre, size);
        ui.Element("Caption", new Vector2(100, 1800), size).AddComponent<UiText>().Text = "Level 3";

        // The finger only moves and is never pressed, so hovering is enough for the answer.
        ui.World.Input.PointerMove(0, new Vector2(x, y));
        ui.World.Step(1f / 60f);

        Assert.Equal(expected, ui.World.Ui.IsPointerOverInterface(0));
    }

    /// <summary>
    /// Puts a panel of A's size and place on a canvas of its own. The sort order ranks that canvas
    /// against the fixture's, and calling this before or after A is made sets the order of
    /// creation.
    /// </summary>
    private static void CanvasWithPanel(UiFixture ui, int sortOrder)
    {
        var canvas = ui.World.CreateObject("Canvas " + sortOrder).AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        ui.Image("Cover", centre, size, canvas.SceneObject);
    }
}
