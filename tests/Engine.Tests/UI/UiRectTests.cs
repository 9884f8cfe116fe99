/*
 * Checks how anchors, pivots, insets and canvas scale become screen pixels, and how fill amounts
 * and group opacity are limited and combined. The layout tests place elements in a UiFixture of a
 * given screen size, then read ScreenRect or the nodes from Layout. The expected numbers rest on a
 * 1080 x 1920 reference, so a 540 x 960 screen halves lengths, and y grows upwards.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.UI;

public class UiRectTests
{
    /// <summary>
    /// Match 0 scales by width and 1 by height, so the last two rows stay at scale 1 though one
    /// side has grown. The second row has scale 0.5: x = 540 - 10 - 100 = 430 and y = 960 - 15 - 50
    /// = 895.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 860, 1790, 200, 100)]
    [InlineData(540, 960, 0.5f, 430, 895, 100, 50)]
    [InlineData(1080, 2160, 0f, 860, 2030, 200, 100)]
    [InlineData(2160, 1920, 1f, 1940, 1790, 200, 100)]
    public void A_corner_anchored_element_keeps_its_margin_at_any_screen_size(float w, float h, float match, float x, float y, float rw, float rh)
    {
        using var ui = new UiFixture(w, h);
        ui.Canvas.MatchWidthOrHeight = match;
        var r = ui.World.CreateObject("TopRight", ui.Canvas.Transform).AddComponent<UiRect>();
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One;
        r.AnchoredPosition = new Vector2(-20, -30);
        r.SizeDelta = new Vector2(200, 100);

        var s = r.ScreenRect;
        Assert.Equal(x, s.X, 2);
        Assert.Equal(y, s.Y, 2);
        Assert.Equal(rw, s.Width, 2);
        Assert.Equal(rh, s.Height, 2);
    }

    [Fact]
    public void Stretched_children_follow_the_parent_and_its_transform_scale_and_turn()
    {
        using var ui = new UiFixture(540, 960);
        var panel = ui.Element("Panel", new Vector2(540, 960), new Vector2(400, 200));
        var bar = ui.World.CreateObject("Bar", panel.Transform).AddComponent<UiRect>().Stretch(10);
        bar.AnchorMax = new Vector2(0.5f, 1f);

        // Panel centre at reference (540, 960) = screen (270, 480); the bar fills its left half less 10 px insets.
        var s = bar.ScreenRect;
        Assert.Equal(new Rect(175, 435, 90, 90), Round(s));

        // The panel now spans x 70 to 470 about its centre. Its left half ends at 270 and the
        // insets double to 10 screen px, which leaves 80 to 260.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(80, 390, 180, 180), Round(bar.ScreenRect));

        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(new Rect(220, 380, 100, 200), Round(panel.ScreenRect));
    }

    [Fact]
    public void Setting_the_screen_pivot_moves_the_anchored_position()
    {
        using var ui = new UiFixture(540, 960);
        var r = ui.Element("Badge", new Vector2(100, 100), new Vector2(50, 50));
        r.SetScreenPivot(new Vector2(270, 480));
        Assert.Equal(new Vector2(540, 960), r.AnchoredPosition);
        Assert.Equal(new Vector2(270, 480), r.ScreenPivot);
    }

    /// <summary>
    /// NaN needs its own row because an ordinary clamp passes it through unchanged.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_empty_and_full(float set, float expected)
    {
        var image = new UiImage { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_hierarchy()
    {
        using var ui = new UiFixture();
        var outer = ui.Element("Outer", new Vector2(540, 960), new Vector2(500, 500));
        outer.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = ui.Element("Inner", new Vector2(250, 250), new Vector2(100, 100), outer.SceneObject);
        inner.AddComponent<UiGroup>().Alpha = 0.4f;
        // The leaf has no group of its own, so it takes 0.5 * 0.4 = 0.2 from the two above it.
        var leaf = ui.Image("Leaf", new Vector2(50, 50), new Vector2(10, 10), inner.SceneObject);

        var nodes = ui.World.Ui.Layout();
        Assert.Equal(0.2f, nodes.Single(n => n.Object == leaf.SceneObject).Alpha, 4);
        Assert.Equal(0.5f, nodes.Single(n => n.Object == outer.SceneObject).Alpha, 4);
    }

    /// <summary>
    /// Rect equality is exact, so the float error left by scaling and turning is rounded away
    /// first.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
