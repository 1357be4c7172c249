namespace Engine.Rendering;

/// <summary>
/// An RGBA image in memory. Backends upload it once and again only when <see cref="Version"/> changes,
/// so whoever writes pixels calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Image
{
    public Image(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, row 0 at the top.</summary>
    public Color[] Pixels { get; }

    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => Version++;
}
