using TestSupport;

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
    public void SavePng(string path) => PngWriter.Write(path, Width, Height, 3, rgb);
}
