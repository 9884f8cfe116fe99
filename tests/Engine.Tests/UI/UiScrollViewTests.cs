/*
 * Drives a masked scroll view with simulated touches and checks taps, drags, end stops, gliding
 * and clipping. Each test gets its view from List, which builds the hierarchy and steps one frame,
 * then sends pointer input through the fixture and reads the content's anchored position or the
 * names of clicked buttons. The viewport spans y 710 to 1210, and item i has its top at 1210 - 110
 * * i before scrolling.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.UI;

public class UiScrollViewTests
{
    /// <summary>A 600 x 500 masked viewport whose content is a column of ten 100 px buttons (1090 px with spacing).</summary>
    private static (UiScrollView Scroll, UiRect Content, List<string> Clicks) List(UiFixture ui)
    {
        var view = ui.Element("View", new Vector2(540, 960), new Vector2(600, 500));
        view.AddComponent<UiImage>();
        view.AddComponent<UiMask>();
        var scroll = view.AddComponent<UiScrollView>();
        var content = ui.World.CreateObject("Content", view.Transform).AddComponent<UiRect>();
        // Pinning the content by its top edge makes it grow downwards, and makes
        // AnchoredPosition.Y the distance scrolled: 0 at the start, larger towards the end.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(600, 0);
        var column = content.AddComponent<UiLayoutGroup>();
        column.Kind = UiLayoutKind.Vertical;
        column.Spacing = 10;
        column.ResizeToContent = true;
        var clicks = new List<string>();
        for (var i = 0; i < 10; i++) ui.Button("Item " + i, Vector2.Zero, new Vector2(600, 100), clicks, content.SceneObject);
        scroll.Content = content;
        // The content starts with height 0, so a frame has to pass before the tests can rely on
        // its size and the button positions.
        ui.World.Step(1f / 60f);
        return (scroll, content, clicks);
    }

    [Fact]
    public void A_tap_inside_clicks_but_a_drag_scrolls_without_clicking()
    {
        using var ui = new UiFixture();
        var (scroll, content, clicks) = List(ui);

        ui.Tap(new Vector2(540, 1150));
        Assert.Equal(new[] { "Item 0" }, clicks);

        ui.Down(new Vector2(540, 1000));
        for (var y = 1000; y <= 1300; y += 50) ui.Move(new Vector2(540, y));
        Assert.True(scroll.IsDragging);
        // The pointer rose from 1000 to 1300 and the content moved the full 300, with nothing lost
        // to a drag threshold.
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
        ui.Up();
        Assert.Equal(new[] { "Item 0" }, clicks);
        Assert.True(content.AnchoredPosition.Y > 300f);
    }

    [Fact]
    public void The_content_stops_at_its_ends_and_a_glide_comes_to_rest()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = List(ui);

        ui.Down(new Vector2(540, 800));
        ui.Move(new Vector2(540, 1000));
        // The pointer travels 900 px in all, well past the 590 px the content can scroll.
        ui.Move(new Vector2(540, 1700));
        ui.Up();
        ui.World.StepSeconds(3);
        // 1090 px of content in a 500 px viewport scrolls 590 px at most.
        Assert.Equal(590f, content.AnchoredPosition.Y, 1);

        ui.Down(new Vector2(540, 1100));
        ui.Move(new Vector2(540, 1050));
        ui.Move(new Vector2(540, 1000));
        ui.Up();
        var released = content.AnchoredPosition.Y;
        ui.World.StepSeconds(3);
        var rest = content.AnchoredPosition.Y;
        Assert.True(rest < released);
        ui.World.StepSeconds(1);
        // The comparison is exact, so a glide that only slowed down and kept creeping would fail
        // here.
        Assert.Equal(rest, content.AnchoredPosition.Y);

        scroll.ScrollToStart();
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_mask_hides_its_children_from_touches_outside_it()
    {
        using var ui = new UiFixture();
        var (_, _, clicks) = List(ui);

        // Item 6 lies below the viewport, where another tap lands on nothing.
        ui.Tap(new Vector2(540, 1210 - 6 * 110 - 50));
        Assert.Empty(clicks);
        Assert.False(ui.World.Ui.IsPointerOverInterface(0));
    }
}
