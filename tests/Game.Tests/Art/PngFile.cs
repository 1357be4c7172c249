/*
 * Writes an image as the PNG signature followed by three chunks: header, compressed pixels and end
 * mark. Compress builds the pixel data, and WriteChunk frames each chunk with its length and
 * checksum.
 */
using System.IO.Compression;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>A minimal PNG writer (RGBA, no filtering) for looking at painted art.</summary>
public static class PngFile
{
    public static void Write(Image image, string path)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)image.Width);
        WriteBigEndian(header, 4, (uint)image.Height);
        // Eight bits per channel and colour type 6, which is RGBA. The last three header bytes
        // stay 0: deflate, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(image));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Compress(Image image)
    {
        using var buffer = new MemoryStream();
        // The inner block closes the zlib stream before the buffer is read; without that the end
        // of the data and its checksum would be missing.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest))
        {
            // Byte 0 of each row is the filter type and stays 0, meaning none. The array is
            // reused, as each pass overwrites the rest.
            var row = new byte[1 + image.Width * 4];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = image[x, y];
                    row[1 + x * 4] = c.R;
                    row[2 + x * 4] = c.G;
                    row[3 + x * 4] = c.B;
                    row[4 + x * 4] = c.A;
                }
                zlib.Write(row);
            }
        }
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        var length = new byte[4];
        WriteBigEndian(length, 0, (uint)data.Length);
        stream.Write(length);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        stream.Write(typed);
        var crc = new byte[4];
        WriteBigEndian(crc, 0, Crc(typed));
        stream.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // Bitwise CRC-32 with the reflected polynomial, lowest bit first.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// PNG stores integers highest byte first: 1280 becomes 0, 0, 5, 0.
    /// </summary>
    private static void WriteBigEndian(byte[] target, int offset, uint value)
    {
        target[offset] = (byte)(value >> 24);
        target[offset + 1] = (byte)(value >> 16);
        target[offset + 2] = (byte)(value >> 8);
        target[offset + 3] = (byte)value;
    }
}
