using System.Buffers.Binary;

namespace Desktop.Fonts;

/// <summary>
/// Reads font collections (.ttc): raylib loads only single fonts, so one member is copied out as a standalone
/// font file with its own table directory, each table moved behind it and its offset rewritten.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;
    private const int SfntHeaderSize = 12;

    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    public static int FontCount(ReadOnlySpan<byte> file) =>
        IsCollection(file) ? checked((int)BinaryPrimitives.ReadUInt32BigEndian(file[8..])) : 1;

    /// <summary>The collection's font at <paramref name="index"/> as a standalone font file.</summary>
    /// <exception cref="InvalidDataException">The file is not a collection, or is cut short.</exception>
    public static byte[] ExtractFont(ReadOnlySpan<byte> file, int index = 0)
    {
        if (!IsCollection(file)) throw new InvalidDataException("Not a font collection.");
        // Read unchecked: a broken count is bad data, not an overflow.
        var count = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (count == 0) throw new InvalidDataException("The font collection holds no fonts.");
        if (index < 0 || (uint)index >= count) throw new ArgumentOutOfRangeException(nameof(index));
        var fontOffset = (int)Read32(file, 12 + 4 * index);
        var tableCount = Read16(file, fontOffset + 4);
        var directorySize = SfntHeaderSize + TableRecordSize * tableCount;

        var total = directorySize;
        for (var i = 0; i < tableCount; i++) total += Padded((int)Read32(file, RecordAt(fontOffset, i) + 12));
        var font = new byte[total];

        // The header (version, table count, search fields) and the records copy as they are; only offsets change.
        Slice(file, fontOffset, directorySize).CopyTo(font);
        var next = directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var record = RecordAt(fontOffset, i);
            var offset = (int)Read32(file, record + 8);
            var length = (int)Read32(file, record + 12);
            Slice(file, offset, length).CopyTo(font.AsSpan(next));
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(RecordAt(0, i) + 8), (uint)next);
            next += Padded(length);
        }
        return font;
    }

    private static int RecordAt(int fontOffset, int table) => fontOffset + SfntHeaderSize + TableRecordSize * table;

    private static int Padded(int length) => (length + 3) & ~3;

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, int offset, int length) =>
        offset >= 0 && length >= 0 && (long)offset + length <= file.Length
            ? file.Slice(offset, length)
            : throw new InvalidDataException("The font collection is cut short.");

    private static uint Read32(ReadOnlySpan<byte> file, int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(file, offset, 4));

    private static ushort Read16(ReadOnlySpan<byte> file, int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(file, offset, 2));
}
