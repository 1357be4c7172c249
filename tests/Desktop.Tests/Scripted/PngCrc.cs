/*
 * Computes the checksum a byte at a time through a 256-entry table built once.
 */
namespace Desktop.Tests.Scripted;

/// <summary>The CRC-32 a PNG chunk ends with (reflected, polynomial 0xEDB88320).</summary>
internal static class PngCrc
{
    private static readonly uint[] Table = Enumerable.Range(0, 256).Select(n => Entry((uint)n)).ToArray();

    public static uint Of(ReadOnlySpan<byte> data)
    {
        // Starts from all ones and inverts at the end, so empty data gives 0.
        var crc = uint.MaxValue;
        foreach (var value in data) crc = Table[(crc ^ value) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint Entry(uint n)
    {
        for (var bit = 0; bit < 8; bit++) n = (n & 1) != 0 ? 0xEDB88320 ^ (n >> 1) : n >> 1;
        return n;
    }
}
