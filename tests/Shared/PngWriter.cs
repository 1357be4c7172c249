/*
 * Builds a PNG from a signature and three chunks: header, compressed pixels and end mark. Write
 * checks its input before creating the file, Compressed packs the rows, and WriteChunk frames each
 * part with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TestSupport;

/// <summary>Writes 8-bit RGB or RGBA pixels as an unfiltered PNG, for a person to look at what a test saw or painted.</summary>
public static class PngWriter
{
    /// <param name="pixels">Rows top to bottom, <paramref name="channels"/> (3 or 4) bytes a pixel.</param>
    public static void Write(string path, int width, int height, int channels, byte[] pixels)
    {
        if (channels is not (3 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), "Only RGB and RGBA are written.");
        if (pixels.Length != width * height * channels) throw new ArgumentException("The pixels do not fill the picture.", nameof(pixels));
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8, then colour type 2 for RGB or 6 for RGBA. The last three bytes stay zero:
        // standard compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = channels == 3 ? (byte)2 : (byte)6;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compressed(width * channels, height, pixels));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Compressed(int stride, int height, byte[] pixels)
    {
        using var packed = new MemoryStream();
        // The stream must be closed before the bytes are taken, because closing writes the final
        // data and checksum.
        using (var deflater = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var row = 0; row < height; row++)
            {
                // Each row starts with its filter type, 0 for none; a 2 by 2 RGB picture thus
                // packs 2 × (1 + 6) = 14 bytes.
                deflater.WriteByte(0);
                deflater.Write(pixels, row * stride, stride);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, while the checksum covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    // The CRC-32 a chunk ends with (reflected, polynomial 0xEDB88320).
    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
