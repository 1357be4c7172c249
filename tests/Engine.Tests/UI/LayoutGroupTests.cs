using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void A_horizontal_group_places_shown_children_between_its_padding_and_grows_to_hold_them()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("page");
        var row = ui.Box("row", canvas, 100, 100, 10, 80);
        var group = ui.Add<HorizontalLayoutGroup>(row);
        group.Padding = new Padding(20, 30, 5, 0);
        group.Spacing = 10;
        group.ResizeToContent = true;
        var first = ui.Box("a", row, 0, 0, 50, 40);
        var hidden = ui.Box("b", row, 0, 0, 70, 40);
        hidden.GameObject.SetActive(false);
        var third = ui.Box("c", row, 0, 0, 60, 40);

        ui.Host.RunFrames(1);

        Assert.Equal(new Rect(120, 135, 50, 40), first.CanvasBounds);
        Assert.Equal(new Rect(180, 135, 60, 40), third.CanvasBounds);
        Assert.Equal(20 + 50 + 10 + 60 + 30, row.Size.X);
    }

    [Fact]
    public void A_grid_fills_rows_to_its_width_and_sizes_children_to_the_cell()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("page");
        var grid = ui.Box("grid", canvas, 0, 400, 230, 10);
        var layout = ui.Add<GridLayoutGroup>(grid);
        layout.CellSize = new Vector2(100, 50);
        layout.CellSpacing = new Vector2(10, 5);
        layout.Padding = new Padding(10, 0, 10, 10);
        layout.ResizeToContent = true;
        var cells = Enumerable.Range(0, 3).Select(i => ui.Box($"cell{i}", grid, 0, 0, 1, 1)).ToList();

        ui.Host.RunFrames(1);

        Assert.Equal(10 + 50 + 5 + 50 + 10, grid.Size.Y);
        var top = 400 + grid.Size.Y;
        Assert.Equal(new Rect(10, top - 60, 100, 50), cells[0].CanvasBounds);
        Assert.Equal(new Rect(120, top - 60, 100, 50), cells[1].CanvasBounds);
        Assert.Equal(new Rect(10, top - 115, 100, 50), cells[2].CanvasBounds);
    }
}
