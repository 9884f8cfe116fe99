/*
 * Checks how a layout group places its children, as a centred row and as a grid that resizes its
 * own rectangle. The children's own positions are left at zero, because the group sets them during
 * the frame step; the results are read afterwards as screen rectangles given by their lower left
 * corner.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.UI;

public class UiLayoutGroupTests
{
    [Fact]
    public void A_centred_row_places_children_side_by_side_and_closes_up_when_one_hides()
    {
        using var ui = new UiFixture();
        var row = ui.Element("Row", new Vector2(540, 960), new Vector2(600, 200));
        var group = row.AddComponent<UiLayoutGroup>();
        group.Spacing = 10;
        group.Alignment = UiTextAlignment.MiddleCenter;
        var a = ui.Element("A", Vector2.Zero, new Vector2(100, 50), row.SceneObject);
        var b = ui.Element("B", Vector2.Zero, new Vector2(150, 50), row.SceneObject);
        var c = ui.Element("C", Vector2.Zero, new Vector2(50, 50), row.SceneObject);
        ui.World.Step(1f / 60f);

        // 100 + 10 + 150 + 10 + 50 = 320 wide, centred in 600 from x = 240.
        Assert.Equal(new Rect(380, 935, 100, 50), a.ScreenRect);
        // Each child starts after the one before plus the spacing: 380 + 100 + 10 = 490, then 490
        // + 150 + 10 = 650.
        Assert.Equal(new Rect(490, 935, 150, 50), b.ScreenRect);
        Assert.Equal(new Rect(650, 935, 50, 50), c.ScreenRect);

        // A hidden child takes neither width nor spacing: 100 + 10 + 50 = 160 wide, so the row
        // starts at 240 + (600 - 160) / 2 = 460.
        b.SceneObject.SetActive(false);
        ui.World.Step(1f / 60f);
        Assert.Equal(new Rect(460, 935, 100, 50), a.ScreenRect);
        Assert.Equal(new Rect(570, 935, 50, 50), c.ScreenRect);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_and_can_grow_its_rectangle_to_fit()
    {
        using var ui = new UiFixture();
        var content = ui.Element("Content", new Vector2(540, 1500), new Vector2(700, 10));
        // A pivot on the top edge keeps that edge at y = 1500 while the height grows from 10 to
        // 580.
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<UiLayoutGroup>();
        grid.Kind = UiLayoutKind.Grid;
        grid.Columns = 3;
        grid.CellSize = new Vector2(200, 250);
        grid.Spacing = 20;
        grid.Padding = 30;
        grid.ResizeToContent = true;
        var cells = new List<UiRect>();
        // The size of 1 x 1 is replaced by CellSize, as the rectangles below show.
        for (var i = 0; i < 5; i++) cells.Add(ui.Element("Cell " + i, Vector2.Zero, new Vector2(1, 1), content.SceneObject));
        ui.World.Step(1f / 60f);

        // Two rows: 30 + 250 + 20 + 250 + 30 high, 30 + 3 * 200 + 2 * 20 + 30 wide, hanging from y = 1500.
        Assert.Equal(new Vector2(700, 580), content.Size);
        // Cell 0 starts at 190 + 30 = 220 and its lower edge is 1500 - 30 - 250 = 1220. Cell 4 is
        // the second in the second row: x = 220 + 220 = 440 and y = 1220 - 20 - 250 = 950.
        Assert.Equal(new Rect(220, 1220, 200, 250), cells[0].ScreenRect);
        Assert.Equal(new Rect(440, 950, 200, 250), cells[4].ScreenRect);
    }
}
