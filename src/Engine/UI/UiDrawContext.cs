using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What a graphic needs to add its commands: the draw list, the text measurer and the mapping from canvas units
/// (y up) to the draw list's pixels (origin top-left, y down).
/// </summary>
public sealed class UiDrawContext
{
    public UiDrawContext(DrawList drawList, ITextMeasurer measurer, float scaleFactor, float screenHeight)
    {
        DrawList = drawList;
        Measurer = measurer;
        ScaleFactor = scaleFactor;
        CanvasToPixels = Matrix3x2.CreateScale(scaleFactor, -scaleFactor) * Matrix3x2.CreateTranslation(0, screenHeight);
        ScreenHeight = screenHeight;
    }

    public DrawList DrawList { get; }
    public ITextMeasurer Measurer { get; }
    public float ScaleFactor { get; }
    public float ScreenHeight { get; }
    public Matrix3x2 CanvasToPixels { get; }

    public Rect? ClipToPixels(Rect? canvasClip) => canvasClip is { } clip
        ? new Rect(clip.X * ScaleFactor, ScreenHeight - clip.YMax * ScaleFactor, clip.Width * ScaleFactor, clip.Height * ScaleFactor)
        : null;
}
