using System.Runtime.InteropServices;

namespace Engine.Mathematics;

/// <summary>
/// Sorts items by non-negative 64-bit keys a byte at a time from the lowest, stably, skipping the bytes in which all
/// keys agree. Keys that differ in a few low bytes only (trigger pairs, sprite orders) take a few linear passes
/// instead of about ten comparisons each. Its buffers grow to the largest list and stay.
/// </summary>
internal sealed class RadixSorter<T>
{
    private const int Radix = 256;
    private readonly int[] _starts = new int[Radix];
    private long[] _keys = [];
    private T[] _items = [];

    /// <summary>Puts <paramref name="keys"/> in ascending order, moving <paramref name="items"/> alongside.</summary>
    public void Sort(List<long> keys, List<T> items)
    {
        var count = keys.Count;
        if (count < 2) return;
        if (_keys.Length < count)
        {
            _keys = new long[count * 2];
            _items = new T[count * 2];
        }
        var listKeys = CollectionsMarshal.AsSpan(keys);
        var listItems = CollectionsMarshal.AsSpan(items);
        var bufferKeys = _keys.AsSpan(0, count);
        var bufferItems = _items.AsSpan(0, count);
        long anyBits = 0, allBits = -1;
        foreach (var key in listKeys)
        {
            anyBits |= key;
            allBits &= key;
        }
        var differing = anyBits & ~allBits;
        // Each pass moves everything from one side to the other; the last may leave the order in the buffers.
        var inBuffers = false;
        for (var shift = 0; shift < 64; shift += 8)
        {
            if (((differing >> shift) & 0xFF) == 0) continue;
            if (inBuffers) Pass(bufferKeys, bufferItems, listKeys, listItems, shift);
            else Pass(listKeys, listItems, bufferKeys, bufferItems, shift);
            inBuffers = !inBuffers;
        }
        if (inBuffers)
        {
            bufferKeys.CopyTo(listKeys);
            bufferItems.CopyTo(listItems);
        }
        // Let go of what the items refer to.
        Array.Clear(_items, 0, count);
    }

    // One stable counting pass on the byte at the shift.
    private void Pass(Span<long> fromKeys, Span<T> fromItems, Span<long> toKeys, Span<T> toItems, int shift)
    {
        Array.Clear(_starts);
        foreach (var key in fromKeys) _starts[(int)((key >> shift) & 0xFF)]++;
        var start = 0;
        for (var digit = 0; digit < Radix; digit++) (_starts[digit], start) = (start, start + _starts[digit]);
        for (var i = 0; i < fromKeys.Length; i++)
        {
            var at = _starts[(int)((fromKeys[i] >> shift) & 0xFF)]++;
            toKeys[at] = fromKeys[i];
            toItems[at] = fromItems[i];
        }
    }
}
