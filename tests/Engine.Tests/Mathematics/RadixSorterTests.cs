using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RadixSorterTests
{
    /// <summary>Keys as the trigger pass makes them (few low bytes differ) and shapes that take odd or no passes.</summary>
    [Theory]
    [InlineData(0, 0L, 0xFFFFL)]
    [InlineData(1, 0L, 0xFFFFL)]
    [InlineData(2, 0L, 0xFFFFL)]
    [InlineData(1000, 0L, 0xFFL)]
    [InlineData(1000, 0L, 0xFFFFFFL)]
    [InlineData(1000, 7L << 32, 0xFFFL | (0x3FL << 32))]
    [InlineData(1000, 1L << 62, 0xFF00_0000_0000L)]
    [InlineData(500, 0L, long.MaxValue)]
    [InlineData(50, 123L, 0L)]
    public void Items_follow_their_keys_into_ascending_order_and_equal_keys_keep_their_order(int count, long common, long varying)
    {
        var random = new Random(count);
        var keys = Enumerable.Range(0, count).Select(_ => common | (random.NextInt64() & varying)).ToList();
        var items = Enumerable.Range(0, count).Select(i => (Key: keys[i], Place: i)).ToList();
        var expected = items.OrderBy(item => item.Key).ThenBy(item => item.Place).ToList();
        var sorter = new RadixSorter<(long Key, int Place)>();

        sorter.Sort(keys, items);
        // Again with the same sorter: its buffers are reused.
        sorter.Sort(keys, items);

        Assert.Equal(expected, items);
        Assert.Equal(expected.Select(item => item.Key), keys);
    }
}
