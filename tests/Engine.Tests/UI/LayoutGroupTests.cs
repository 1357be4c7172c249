/*
 * Checks that layout groups position their children and resize themselves to fit. Each test builds
 * a group with UiFixture, sets its padding, spacing and ResizeToContent, runs one frame so that
 * the layout happens, and then compares canvas bounds. Boxes have their pivot at the lower left,
 * so a group keeps that corner and grows to the right or upwards.
 */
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
        // Padding takes left, right, top, bottom.
        group.Padding = new Padding(20, 30, 5, 0);
        group.Spacing = 10;
        group.ResizeToContent = true;
        var first = ui.Box("a", row, 0, 0, 50, 40);
        var hidden = ui.Box("b", row, 0, 0, 70, 40);
        hidden.GameObject.SetActive(false);
        var third = ui.Box("c", row, 0, 0, 60, 40);

        ui.Host.RunFrames(1);

        // The row spans y 100 to 180, so a child 40 high under 5 of top padding starts at 180 - 5
        // - 40 = 135.
        Assert.Equal(new Rect(120, 135, 50, 40), first.CanvasBounds);
        // The hidden child takes up neither width nor spacing: 120 + 50 + 10 = 180.
        Assert.Equal(new Rect(180, 135, 60, 40), third.CanvasBounds);
        Assert.Equal(20 + 50 + 10 + 60 + 30, row.Size.X);
    }

    /// <summary>
    /// Children 50, 70 and 60 long along the group's axis and 40 across, one of them hidden; the padding is
    /// 20 before the first child and 30 after the last, 5 on the side the children are aligned to.
    /// </summary>
    public static TheoryData<bool, int, Rect, Rect, float> LinearCases => new()
    {
        { false, 0, new Rect(120, 135, 70, 40), new Rect(200, 135, 60, 40), 190 },
        { true, 0, new Rect(105, 200, 40, 70), new Rect(105, 130, 40, 60), 190 },
        { true, 1, new Rect(105, 200, 40, 50), new Rect(105, 130, 40, 60), 170 },
        { true, 2, new Rect(105, 210, 40, 50), new Rect(105, 130, 40, 70), 180 },
    };

    [Theory]
    [MemberData(nameof(LinearCases))]
    public void A_linear_group_lays_shown_children_out_inside_its_padding_with_spacing_and_grows_to_hold_them(
        bool vertical, int hiddenIndex, Rect firstShown, Rect secondShown, float length)
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("page");
        // The starting length of 10 is shorter than any child, so the expected length can only
        // come from growing.
        var group = ui.Box("group", canvas, 100, 100, vertical ? 80 : 10, vertical ? 10 : 80);
        LinearLayoutGroup layout = vertical ? ui.Add<VerticalLayoutGroup>(group) : ui.Add<HorizontalLayoutGroup>(group);
        layout.Padding = vertical ? new Padding(5, 0, 20, 30) : new Padding(20, 30, 5, 0);
        layout.Spacing = 10;
        layout.ResizeToContent = true;
        var children = new[] { 50f, 70f, 60f }
            .Select((along, i) => ui.Box($"child{i}", group, 0, 0, vertical ? 40 : along, vertical ? along : 40))
            .ToArray();
        children[hiddenIndex].GameObject.SetActive(false);

        ui.Host.RunFrames(1);

        var shown = children.Where((_, i) => i != hiddenIndex).ToArray();
        // Vertical groups fill from the top down. With child 0 hidden the length is 190 and the
        // top edge 290, so the first shown child starts at 290 - 20 - 70 = 200.
        Assert.Equal(firstShown, shown[0].CanvasBounds);
        Assert.Equal(secondShown, shown[1].CanvasBounds);
        Assert.Equal(length, vertical ? group.Size.Y : group.Size.X);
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
        // ToList creates the cells now; the lazy query alone would create none before the frame
        // runs.
        var cells = Enumerable.Range(0, 3).Select(i => ui.Box($"cell{i}", grid, 0, 0, 1, 1)).ToList();

        ui.Host.RunFrames(1);

        // Left padding leaves 220 of the 230 units. Two cells need 100 + 10 + 100 = 210, so the
        // third starts a second row.
        Assert.Equal(10 + 50 + 5 + 50 + 10, grid.Size.Y);
        var top = 400 + grid.Size.Y;
        Assert.Equal(new Rect(10, top - 60, 100, 50), cells[0].CanvasBounds);
        Assert.Equal(new Rect(120, top - 60, 100, 50), cells[1].CanvasBounds);
        // The second row's lower edge is 10 + 50 + 5 + 50 = 115 below the top.
        Assert.Equal(new Rect(10, top - 115, 100, 50), cells[2].CanvasBounds);
    }
}
