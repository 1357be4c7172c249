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
    private UiDrawContext? _context;

    public UiDrawContributor(UiDisplayList display, UiScreen screen, ITextMeasurer measurer)
    {
        _display = display;
        _screen = screen;
        _measurer = measurer;
    }

    public int DrawOrder => UiDrawOrder;

    public void Contribute(DrawList drawList)
    {
        var context = ContextFor(drawList);
        var entries = _display.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Graphic.IsAlive) entry.Graphic.Draw(context, entry.Alpha, context.ClipToPixels(entry.Clip));
        }
    }

    // Kept while the list and the screen stay the same, so a steady frame makes none.
    private UiDrawContext ContextFor(DrawList drawList)
    {
        var scale = _screen.ScaleFactor;
        var height = _screen.Size.Y;
        if (_context is null || !ReferenceEquals(_context.DrawList, drawList) || _context.ScaleFactor != scale || _context.ScreenHeight != height)
            _context = new UiDrawContext(drawList, _measurer, scale, height);
        return _context;
    }
}
