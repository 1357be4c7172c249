using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Desktop.Tests.Scripted;

/// <summary>A rectangle of the screen as it was read: RGB rows, top to bottom.</summary>
public sealed class ScreenFrame(int left, int top, int width, int height, byte[] rgb)
{
    public int Left { get; } = left;
    public int Top { get; } = top;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The colour at screen position (<paramref name="x"/>, <paramref name="y"/>), which must lie inside the frame.</summary>
    public (byte R, byte G, byte B) RgbAt(int x, int y)
    {
        if (x < Left || y < Top || x >= Left + Width || y >= Top + Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the frame read.");
        var at = ((y - Top) * Width + (x - Left)) * 3;
        return (rgb[at], rgb[at + 1], rgb[at + 2]);
    }

    /// <summary>Writes the frame as an 8-bit RGB PNG, so a person can look at what the run saw.</summary>
    public void SavePng(string path)
    {
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;
        header[9] = 2;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compressed());
        WriteChunk(file, "IEND", []);
    }

    private byte[] Compressed()
    {
        using var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = Width * 3;
            for (var row = 0; row < Height; row++)
            {
                deflater.WriteByte(0);
                deflater.Write(rgb, row * stride, stride);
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
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, PngCrc.Of(typed));
        file.Write(number);
    }
}
