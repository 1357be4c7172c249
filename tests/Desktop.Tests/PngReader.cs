/*
 * Turns the bytes of a PNG into plain pixel rows that tests can sample. Read checks the signature,
 * walks the chunks, joins the IDAT data, inflates it and hands it to Unfilter, which rebuilds each
 * byte from neighbours already decoded. The constructor is private, so an instance comes from Read
 * with its pixels complete.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests;

/// <summary>Decodes 8-bit RGB or RGBA PNGs, non-interlaced: enough to check what the window wrote.</summary>
public sealed class PngReader
{
    private PngReader(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }

    /// <summary>Rows top to bottom, <see cref="Channels"/> bytes a pixel, filters undone.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Alpha is left out: pixels that differ only in alpha count as one colour.
    /// </summary>
    public int DistinctColours() =>
        Enumerable.Range(0, Width * Height).Select(i => Colour(i)).Distinct().Count();

    /// <summary>The red, green and blue of the pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public (byte R, byte G, byte B) RgbAt(int x, int y)
    {
        // Keep x below Width, as a larger x lands in a later row. With Width 10 and 4 channels,
        // (3, 2) starts at byte 92.
        var at = (y * Width + x) * Channels;
        return (Pixels[at], Pixels[at + 1], Pixels[at + 2]);
    }

    public static PngReader Read(byte[] file)
    {
        if (!file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })) throw new InvalidDataException("Not a PNG.");
        int width = 0, height = 0, channels = 0;
        // One zlib stream may be split over several IDAT chunks, so they are joined before
        // inflating.
        using var compressed = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // In IHDR, byte 8 is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read.");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("Only RGB and RGBA PNGs are read.") };
            }
            else if (type == "IDAT") compressed.Write(data);
            // Length, type and CRC take 4 bytes each around the data: a 13-byte IHDR at 8 puts the
            // next chunk at 33.
            at += 12 + length;
        }
        // Without the rewind the inflater would start at the end and find nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngReader(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private int Colour(int pixel)
    {
        var at = pixel * Channels;
        return Pixels[at] << 16 | Pixels[at + 1] << 8 | Pixels[at + 2];
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // A raw row is one byte longer than this, as its filter number comes first.
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // Left means the same channel one pixel back. Neighbours beyond the edge count as
                // 0, and the rest must already be unfiltered, hence the order of the loops.
                var left = x >= channels ? pixels[y * stride + x - channels] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                var upLeft = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                var value = raw[y * (stride + 1) + 1 + x];
                // The cast wraps modulo 256, as PNG filters require: 200 + 100 gives 44.
                pixels[y * stride + x] = (byte)(value + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
        }
        return pixels;
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        // Picks the neighbour closest to the estimate; ties go to left, then up. Left 10, up 20
        // and upLeft 15 give 15, so upLeft wins.
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft) return left;
        return toUp <= toUpLeft ? up : upLeft;
    }
}
