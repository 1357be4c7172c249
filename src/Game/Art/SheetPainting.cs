using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art;

/// <summary>Paints a set of equal frames into one image and cuts it into sprites.</summary>
public static class SheetPainting
{
    /// <summary>World units are this many pixels for every painted set.</summary>
    public const float PixelsPerUnit = 100f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Feet = new(0.5f, 0f);

    private const int MaxColumns = 8;

    public static Sprite[] Paint(string name, int count, int cellWidth, int cellHeight, Vector2 pivot, Action<ImagePainter, int> paintFrame)
    {
        var columns = Math.Min(count, MaxColumns);
        var rows = (count + columns - 1) / columns;
        var sheet = new SpriteSheet(columns, rows, cellWidth, cellHeight, name);
        for (var frame = 0; frame < count; frame++) paintFrame(sheet.PainterFor(frame), frame);
        return sheet.Sprites(pivot, PixelsPerUnit).Take(count).ToArray();
    }

    public static Sprite[] Paint(string name, int count, int cellSize, Action<ImagePainter, int> paintFrame) =>
        Paint(name, count, cellSize, cellSize, Centre, paintFrame);
}
