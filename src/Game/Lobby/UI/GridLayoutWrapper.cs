using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>
/// Lays the shown children out in square cells, <see cref="cols"/> to a row, from the top left. The grid is one row
/// taller than its full rows, so a whole number of rows still ends with an empty one.
/// </summary>
public sealed class GridLayoutWrapper : Component
{
    public int cols { get; set; } = 4;

    /// <summary>The grid's rectangle; its own when not set.</summary>
    public RectTransform? gridRect { get; set; }

    public void Set()
    {
        var grid = gridRect ??= GetComponent<RectTransform>()!;
        var columns = Math.Max(1, cols);
        var shown = new List<RectTransform>();
        foreach (var child in grid.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect) shown.Add(rect);
        }
        var width = grid.Size.X > 0f ? grid.Size.X : grid.SizeDelta.X;
        var cell = width / columns;
        grid.SizeDelta = new Vector2(grid.SizeDelta.X, cell * (shown.Count / columns + 1));
        for (var i = 0; i < shown.Count; i++)
        {
            var child = shown[i];
            child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
            child.AnchoredPosition = new Vector2(cell * 0.5f + cell * (i % columns), -cell * 0.5f - cell * (i / columns));
            child.SizeDelta = new Vector2(cell, cell);
        }
    }
}
