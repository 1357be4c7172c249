using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children in rows of equal cells, left to right then down. The column count is <see cref="ColumnCount"/>, or
/// when that is 0 as many as fit the group's width. Each child is sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gap between columns (x) and rows (y); <see cref="LayoutGroup.Spacing"/> is not used by the grid.</summary>
    public Vector2 CellSpacing { get; set; }

    public int ColumnCount { get; set; }

    protected override void PrepareChildren(IReadOnlyList<RectTransform> children)
    {
        for (var i = 0; i < children.Count; i++) children[i].SizeDelta = CellSize;
    }

    protected override Vector2 ContentSize(IReadOnlyList<RectTransform> children, Vector2 current, float groupWidth)
    {
        var columns = Columns(groupWidth);
        var rows = (children.Count + columns - 1) / columns;
        var height = rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y;
        return current with { Y = height + Padding.Vertical };
    }

    protected override Vector2 CellPosition(int index, RectTransform child, float groupWidth)
    {
        var columns = Columns(groupWidth);
        var step = CellSize + CellSpacing;
        return new Vector2(Padding.Left + index % columns * step.X, Padding.Top + index / columns * step.Y);
    }

    private int Columns(float groupWidth)
    {
        if (ColumnCount > 0) return ColumnCount;
        var fits = (int)MathF.Floor((groupWidth - Padding.Horizontal + CellSpacing.X) / (CellSize.X + CellSpacing.X));
        return Math.Max(1, fits);
    }
}
