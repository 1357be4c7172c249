/*
 * Runs TrueTypeCollection on a Noto collection installed on the machine and on a short hand-made
 * header. The two tests that read the installed file end at once where it is absent. The
 * extraction test walks the old and new table directories side by side, so it depends on the
 * extracted font keeping the table order.
 */
using System.Buffers.Binary;
using Desktop.Fonts;

namespace Desktop.Tests.Fonts;

public sealed class TrueTypeCollectionTests
{
    private const string NotoCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [Fact]
    public void The_first_font_comes_out_standalone_with_every_table_intact()
    {
        if (!File.Exists(NotoCollection)) return;
        var collection = File.ReadAllBytes(NotoCollection);
        // The first font's offset follows the collection's 12-byte header.
        var fontOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12));

        var font = TrueTypeCollection.ExtractFont(collection);

        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(collection.AsSpan(fontOffset, 12).ToArray(), font.AsSpan(0, 12).ToArray());
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        Assert.True(tables > 5);
        for (var i = 0; i < tables; i++)
        {
            // A table record takes 16 bytes after the font's 12-byte header: tag, checksum,
            // offset, length. Record 2 starts at 12 + 32 = 44.
            var original = collection.AsSpan(fontOffset + 12 + 16 * i, 16);
            var rewritten = font.AsSpan(12 + 16 * i, 16);
            // Tag and checksum must match; the offset may differ, since the table has moved.
            Assert.Equal(original[..8].ToArray(), rewritten[..8].ToArray());
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(rewritten[12..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rewritten[8..]);
            Assert.Equal(0, offset % 4);
            Assert.Equal(
                collection.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(original[8..]), length).ToArray(),
                font.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void A_collection_cut_short_is_refused_as_bad_data()
    {
        if (!File.Exists(NotoCollection)) return;
        // Enough for the header, so the count can be read, but too short for the tables.
        var head = new byte[4096];
        using (var file = File.OpenRead(NotoCollection)) file.ReadExactly(head);

        Assert.True(TrueTypeCollection.FontCount(head) >= 1);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFont(head));
    }

    [Fact]
    public void A_plain_font_is_not_a_collection()
    {
        byte[] plain = [0x4F, 0x54, 0x54, 0x4F, 0, 1, 0, 0, 0, 0, 0, 0];

        Assert.False(TrueTypeCollection.IsCollection(plain));
        Assert.Equal(1, TrueTypeCollection.FontCount(plain));
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFont(plain));
    }
}
