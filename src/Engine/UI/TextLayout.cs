using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Breaks runs into lines at line feeds and, when wrapping, before a word or East Asian character that would
/// pass the width; a word wider than the whole width is broken between characters.
/// </summary>
public sealed class TextLayout
{
    private readonly ITextMeasurer _measurer;
    private readonly float _maxWidth;
    private readonly bool _wrap;
    private readonly List<TextLine> _lines = new();
    private readonly List<(string Text, int Run)> _lineTokens = new();
    private IReadOnlyList<TextRun> _runs = Array.Empty<TextRun>();
    private float _lineWidth;
    private bool _wrapped;

    private TextLayout(ITextMeasurer measurer, float maxWidth, bool wrap)
    {
        _measurer = measurer;
        _maxWidth = maxWidth;
        _wrap = wrap;
    }

    public static List<TextLine> Lay(IReadOnlyList<TextRun> runs, ITextMeasurer measurer, float maxWidth, bool wrap)
    {
        var layout = new TextLayout(measurer, maxWidth, wrap) { _runs = runs };
        for (var run = 0; run < runs.Count; run++) layout.AddRun(run);
        layout.EndLine(runs.Count > 0 ? runs.Count - 1 : -1);
        return layout._lines;
    }

    private void AddRun(int run)
    {
        var parts = _runs[run].Text.Split('\n');
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0) EndLine(run);
            foreach (var token in Tokens(parts[i])) Place(token, run);
        }
    }

    private void Place(string token, int run)
    {
        var isSpace = token == " ";
        if (isSpace && _wrapped && _lineTokens.Count == 0) return;
        var width = Width(token, run);
        if (_wrap && !isSpace && _lineTokens.Count > 0 && _lineWidth + width > _maxWidth)
        {
            EndLine(run);
            _wrapped = true;
        }
        if (_wrap && _lineTokens.Count == 0 && width > _maxWidth && token.Length > 1)
        {
            foreach (var c in token) Place(c.ToString(), run);
            return;
        }
        _lineTokens.Add((token, run));
        _lineWidth += width;
    }

    private void EndLine(int lastRun)
    {
        var runs = new List<TextRun>();
        var widths = new List<float>();
        var text = new StringBuilder();
        var height = 0f;
        for (var i = 0; i < _lineTokens.Count; i++)
        {
            text.Append(_lineTokens[i].Text);
            var run = _lineTokens[i].Run;
            if (i + 1 < _lineTokens.Count && _lineTokens[i + 1].Run == run) continue;
            var piece = _runs[run] with { Text = text.ToString() };
            var size = _measurer.Measure(piece.Text, piece.FontSize);
            runs.Add(piece);
            widths.Add(size.X);
            height = MathF.Max(height, size.Y);
            text.Clear();
        }
        if (runs.Count == 0 && lastRun >= 0) height = _measurer.Measure(" ", _runs[lastRun].FontSize).Y;
        _lines.Add(new TextLine(runs, widths, widths.Sum(), height));
        _lineTokens.Clear();
        _lineWidth = 0f;
        _wrapped = false;
    }

    private float Width(string token, int run) => _measurer.Measure(token, _runs[run].FontSize).X;

    /// <summary>Single spaces, single East Asian characters, and words of anything else.</summary>
    private static IEnumerable<string> Tokens(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != ' ' && !WideCharacters.IsWide(c)) continue;
            if (i > start) yield return text[start..i];
            yield return c.ToString();
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }
}
