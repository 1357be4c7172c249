using System.Numerics;

namespace Engine.Rendering.Painting;

/// <summary>
/// An image cut into equal cells, numbered left to right, then top to bottom. Paint each frame through
/// <see cref="PainterFor"/>, then take the frames as sprites.
/// </summary>
public sealed class SpriteSheet
{
    public SpriteSheet(int columns, int rows, int cellWidth, int cellHeight, string name = "")
        : this(new Image(columns * cellWidth, rows * cellHeight, name), cellWidth, cellHeight)
    {
    }

    /// <summary>Cuts an existing image; its size must be a whole number of cells.</summary>
    public SpriteSheet(Image image, int cellWidth, int cellHeight)
    {
        if (cellWidth <= 0 || cellHeight <= 0 || image.Width % cellWidth != 0 || image.Height % cellHeight != 0)
        {
            throw new ArgumentException($"A {image.Width}x{image.Height} image does not cut into {cellWidth}x{cellHeight} cells.");
        }
        Image = image;
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Columns = image.Width / cellWidth;
        Rows = image.Height / cellHeight;
    }

    public Image Image { get; }
    public int CellWidth { get; }
    public int CellHeight { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int FrameCount => Columns * Rows;

    /// <summary>The cell of a frame in image pixels (y down).</summary>
    public Rect FrameRect(int frame)
    {
        if (frame < 0 || frame >= FrameCount) throw new ArgumentOutOfRangeException(nameof(frame), $"Frame {frame} is not in a sheet of {FrameCount}.");
        return new Rect(frame % Columns * CellWidth, frame / Columns * CellHeight, CellWidth, CellHeight);
    }

    public ImagePainter PainterFor(int frame)
    {
        var cell = FrameRect(frame);
        return new ImagePainter(Image, (int)cell.X, (int)cell.Y, CellWidth, CellHeight);
    }

    public Sprite SpriteFor(int frame, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(Image, FrameRect(frame), pivot, pixelsPerUnit);

    /// <summary>Every frame as a sprite, in frame order.</summary>
    public Sprite[] Sprites(Vector2 pivot, float pixelsPerUnit = 100f)
    {
        var sprites = new Sprite[FrameCount];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = SpriteFor(i, pivot, pixelsPerUnit);
        return sprites;
    }
}
