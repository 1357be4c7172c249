using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What the objects above a node pass down to it: the faded alpha, the clip (canvas units) and whether pointers may hit.</summary>
internal readonly record struct UiBranchState(float Alpha, Rect? Clip, bool BlocksPointer)
{
    public static readonly UiBranchState Open = new(1f, null, true);

    /// <summary>The state of a nested canvas's root, from the objects above it.</summary>
    public static UiBranchState Above(GameObject node)
    {
        var parent = node.Transform.Parent?.GameObject;
        return parent is null ? Open : Above(parent).WithGroup(parent).WithMask(parent);
    }

    public UiBranchState WithGroup(GameObject node)
    {
        var group = node.GetComponent<FadingGroup>();
        if (group is not { IsActiveAndEnabled: true }) return this;
        return this with { Alpha = Alpha * group.Alpha, BlocksPointer = BlocksPointer && group.BlocksPointer };
    }

    public UiBranchState WithMask(GameObject node)
    {
        var mask = node.GetComponent<RectMask>();
        if (mask is not { IsActiveAndEnabled: true }) return this;
        var bounds = mask.Rect.CanvasBounds;
        return this with { Clip = Clip is { } outer ? Intersect(outer, bounds) : bounds };
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y));
    }
}
