namespace Engine.Rendering;

/// <summary>The order world sprites draw in: sorting layer, then sorting order, then creation.</summary>
internal static class SpriteOrder
{
    private const int Half = 1 << 15;

    /// <summary>
    /// The order as one number, so sorting compares plain keys: sign bits flipped so negative layers and orders come
    /// first, creation (never negative) last. No two renderers share a key.
    /// </summary>
    public static UInt128 Key(SpriteRenderer renderer) =>
        new(((ulong)Unsigned(renderer.SortingLayer) << 32) | Unsigned(renderer.SortingOrder), (ulong)renderer.Sequence);

    /// <summary>
    /// The same order in 63 bits, as nearly always fits: layer and order within 16 bits each, creation within 31.
    /// False when they do not.
    /// </summary>
    public static bool TryPack(SpriteRenderer renderer, out long key)
    {
        var layer = renderer.SortingLayer + (long)Half;
        var order = renderer.SortingOrder + (long)Half;
        var sequence = renderer.Sequence;
        var fits = (ulong)layer < 1 << 16 && (ulong)order < 1 << 16 && (ulong)sequence < 1UL << 31;
        key = fits ? (layer << 47) | (order << 31) | sequence : 0;
        return fits;
    }

    private static uint Unsigned(int value) => (uint)value ^ 0x8000_0000u;
}
