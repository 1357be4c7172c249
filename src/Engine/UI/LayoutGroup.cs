using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the shown children of its object from the upper-left corner inside its padding, each at its own
/// size delta (hidden children take no room). Children are anchored to the group's upper-left corner.
/// Runs at layout, before the children's rectangles are resolved.
/// </summary>
public abstract class LayoutGroup : UiBehaviour
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>When set, the group's own size delta grows or shrinks to hold its children along its axis.</summary>
    public bool ResizeToContent { get; set; }

    internal void FitToContent(Vector2 parentSize)
    {
        if (!ResizeToContent) return;
        CollectChildren();
        Rect.SizeDelta = ContentSize(_children, Rect.SizeDelta, Rect.RectInParent(parentSize).Width);
    }

    internal void ArrangeChildren()
    {
        CollectChildren();
        var width = Rect.Size.X;
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var topLeft = CellPosition(i, child, width);
            child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
            child.AnchoredPosition = new Vector2(topLeft.X + child.SizeDelta.X * child.Pivot.X, -topLeft.Y - child.SizeDelta.Y * (1 - child.Pivot.Y));
        }
    }

    /// <summary>The size delta that holds the children, starting from the current one.</summary>
    protected abstract Vector2 ContentSize(IReadOnlyList<RectTransform> children, Vector2 current, float groupWidth);

    /// <summary>The child's upper-left corner, measured right and down from the group's upper-left corner.</summary>
    protected abstract Vector2 CellPosition(int index, RectTransform child, float groupWidth);

    private void CollectChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is not null) _children.Add(rect);
        }
        PrepareChildren(_children);
    }

    /// <summary>A chance to size the children before they are measured and placed.</summary>
    protected virtual void PrepareChildren(IReadOnlyList<RectTransform> children) { }
}
