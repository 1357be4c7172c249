namespace Engine.UI;

/// <summary>The shown canvases of a world, kept in drawing order (bottom first) at each layout.</summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<Canvas> InDrawOrder => _canvases;

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Sort() => _canvases.Sort(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex));
}
