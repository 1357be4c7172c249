using Engine.Rendering;

namespace Engine.UI;

/// <summary>Adds the UI, canvas by canvas in the display list's order, after the world sprites.</summary>
public sealed class UiDrawContributor : IDrawListContributor
{
    /// <summary>The UI's place among contributors; overlays drawn above the UI use a higher order.</summary>
    public const int UiDrawOrder = 1000;

    private readonly UiDisplayList _display;
    private readonly UiScreen _screen;
    private readonly ITextMeasurer _measurer;

    public UiDrawContributor(UiDisplayList display, UiScreen screen, ITextMeasurer measurer)
    {
        _display = display;
        _screen = screen;
        _measurer = measurer;
    }

    public int DrawOrder => UiDrawOrder;

    public void Contribute(DrawList drawList)
    {
        var context = new UiDrawContext(drawList, _measurer, _screen.ScaleFactor, _screen.Size.Y);
        foreach (var entry in _display.Entries)
        {
            if (entry.Graphic.IsAlive) entry.Graphic.Draw(context, entry.Alpha, context.ClipToPixels(entry.Clip));
        }
    }
}
