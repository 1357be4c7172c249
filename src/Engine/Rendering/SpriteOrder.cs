namespace Engine.Rendering;

/// <summary>The order world sprites draw in: sorting layer, then sorting order, then creation.</summary>
internal static class SpriteOrder
{
    public static readonly Comparison<SpriteRenderer> Comparison = Compare;

    private static int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0) return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
