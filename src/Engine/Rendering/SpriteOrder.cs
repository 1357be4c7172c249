namespace Engine.Rendering;

/// <summary>The order world sprites draw in: sorting layer, then sorting order, then creation.</summary>
internal static class SpriteOrder
{
    /// <summary>
    /// The order as one number, so sorting compares plain keys: sign bits flipped so negative layers and orders come
    /// first, creation (never negative) last. No two renderers share a key.
    /// </summary>
    public static UInt128 Key(SpriteRenderer renderer) =>
        new(((ulong)Unsigned(renderer.SortingLayer) << 32) | Unsigned(renderer.SortingOrder), (ulong)renderer.Sequence);

    private static uint Unsigned(int value) => (uint)value ^ 0x8000_0000u;
}
