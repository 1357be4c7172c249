/*
 * Lays children end to end along one axis, which the subclass picks through IsHorizontal. The base
 * class calls PrepareChildren each time it collects the shown children, and the start offsets
 * stored there are what CellPosition later reads by the same index.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A single row or column of children, one after another with <see cref="LayoutGroup.Spacing"/> between.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> _starts = new();

    protected abstract bool IsHorizontal { get; }

    protected override Vector2 ContentSize(IReadOnlyList<RectTransform> children, Vector2 current, float groupWidth)
    {
        var length = 0f;
        for (var i = 0; i < children.Count; i++) length += Along(children[i].SizeDelta);
        // Gaps lie only between children, and Max keeps an empty group from getting a negative
        // one: lengths 30 and 50 with spacing 10 give 90.
        length += Spacing * Math.Max(0, children.Count - 1);
        return IsHorizontal
            ? current with { X = length + Padding.Horizontal }
            : current with { Y = length + Padding.Vertical };
    }

    protected override void PrepareChildren(IReadOnlyList<RectTransform> children)
    {
        // Lengths 30 and 50 with spacing 10 give starts 0 and 40.
        _starts.Clear();
        var next = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            _starts.Add(next);
            next += Along(children[i].SizeDelta) + Spacing;
        }
    }

    protected override Vector2 CellPosition(int index, RectTransform child, float groupWidth) =>
        IsHorizontal
            ? new Vector2(Padding.Left + _starts[index], Padding.Top)
            : new Vector2(Padding.Left, Padding.Top + _starts[index]);

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;
}
