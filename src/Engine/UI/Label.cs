using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in its rectangle: one draw command per run of a line. With <see cref="RichText"/> on, colour and size tags
/// split the text into runs. Lines are measured through the world's text measurer.
/// </summary>
public sealed class Label : Graphic
{
    // Reused by every layout, so a label whose text changes (a clock, say) lays it out without new lists.
    private readonly RichTextParser _parser = new();
    private readonly TextLayout _layout = new();
    private readonly TextRun[] _plainRun = new TextRun[1];
    private (string Text, float FontSize, Color Color, bool RichText, bool Wrap, float Width) _laidOutFor;
    private IReadOnlyList<TextLine>? _lines;

    public string Text { get; set; } = "";

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width; when off, lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Truncate;

    public bool RichText { get; set; } = true;

    /// <summary>The lines as they are drawn at the rectangle's current width; refilled when the label lays out again.</summary>
    public IReadOnlyList<TextLine> Lines(ITextMeasurer measurer)
    {
        var key = (Text, FontSize, Color, RichText, Wrap, Rect.Size.X);
        if (_lines is not null && key == _laidOutFor) return _lines;
        _lines = _layout.Lay(Runs(), measurer, Rect.Size.X, Wrap);
        _laidOutFor = key;
        return _lines;
    }

    public override void Draw(UiDrawContext context, float alpha, Rect? clipPixels)
    {
        var lines = Lines(context.Measurer);
        var count = VisibleLineCount(lines, out var height);
        if (count == 0) return;
        var size = Rect.Size;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => 0f, 1 => (size.Y - height) / 2f, _ => size.Y - height };
        var toPixels = Rect.LocalToCanvas * context.CanvasToPixels;
        var pixelScale = new Vector2(toPixels.M11, toPixels.M12).Length();
        for (var l = 0; l < count; l++)
        {
            var line = lines[l];
            var x = column switch { 0 => 0f, 1 => (size.X - line.Width) / 2f, _ => size.X - line.Width };
            for (var i = 0; i < line.Runs.Count; i++)
            {
                var run = line.Runs[i];
                var topLeft = Vector2.Transform(new Vector2(x, size.Y - top), toPixels);
                context.DrawList.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Transform = Matrix3x2.CreateTranslation(topLeft),
                    Tint = TintWith(run.Color, alpha),
                    RadialFill = 1f,
                    Clip = clipPixels,
                    Text = run.Text,
                    FontSize = run.FontSize * pixelScale,
                });
                x += line.RunWidths[i];
            }
            top += line.Height;
        }
    }

    private IReadOnlyList<TextRun> Runs()
    {
        if (RichText) return _parser.Parse(Text, Color, FontSize);
        _plainRun[0] = new TextRun(Text, Color, FontSize);
        return _plainRun;
    }

    /// <summary>How many lines from the first fit, and their height, without a list per frame.</summary>
    private int VisibleLineCount(IReadOnlyList<TextLine> lines, out float height)
    {
        var used = 0f;
        // Summed in double, so the lines sit exactly where they always have.
        var sum = 0.0;
        var count = 0;
        for (; count < lines.Count; count++)
        {
            used += lines[count].Height;
            if (VerticalOverflow == VerticalOverflow.Truncate && used > Rect.Size.Y + 0.001f) break;
            sum += lines[count].Height;
        }
        height = (float)sum;
        return count;
    }
}
