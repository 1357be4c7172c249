using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The graphics of every visible canvas in drawing order, rebuilt at each layout. Drawing walks it forwards and
/// pointer hits walk it backwards, so what is seen on top is what is hit.
/// </summary>
public sealed class UiDisplayList
{
    private readonly List<UiDisplayEntry> _entries = new();

    public IReadOnlyList<UiDisplayEntry> Entries => _entries;

    internal void Clear() => _entries.Clear();

    internal void Add(in UiDisplayEntry entry) => _entries.Add(entry);

    /// <summary>The top-most graphic under the point that takes pointers, or none.</summary>
    public Graphic? FindTarget(Vector2 canvasPoint)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var graphic = entry.Graphic;
            if (!entry.BlocksPointer || !graphic.RaycastTarget || !graphic.IsActiveAndEnabled || !entry.Canvas.IsVisible) continue;
            if (entry.Clip is { } clip && !clip.Contains(canvasPoint)) continue;
            if (graphic.Rect.ContainsCanvasPoint(canvasPoint)) return graphic;
        }
        return null;
    }
}
