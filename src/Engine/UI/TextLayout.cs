using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Breaks runs into lines at line feeds and, when wrapping, before a word or East Asian character that would
/// pass the width; a word wider than the whole width is broken between characters. One layout is reused: it refills
/// its own lines, and a piece that is a whole run keeps the run's string, so laying out the same kind of text again
/// allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    private readonly List<TextLine> _made = new();
    private readonly List<Token> _lineTokens = new();
    private IReadOnlyList<TextRun> _runs = Array.Empty<TextRun>();
    private ITextMeasurer _measurer = null!;
    private float _maxWidth;
    private bool _wrap;
    private float _lineWidth;
    private bool _wrapped;

    /// <summary>The lines of the runs; valid until the next call.</summary>
    public IReadOnlyList<TextLine> Lay(IReadOnlyList<TextRun> runs, ITextMeasurer measurer, float maxWidth, bool wrap)
    {
        _runs = runs;
        _measurer = measurer;
        _maxWidth = maxWidth;
        _wrap = wrap;
        _lines.Clear();
        for (var run = 0; run < runs.Count; run++) AddRun(run);
        EndLine(runs.Count > 0 ? runs.Count - 1 : -1);
        return _lines;
    }

    private void AddRun(int run)
    {
        var text = _runs[run].Text;
        var start = 0;
        while (true)
        {
            var feed = text.IndexOf('\n', start);
            var end = feed < 0 ? text.Length : feed;
            PlaceTokens(run, start, end);
            if (feed < 0) return;
            EndLine(run);
            start = feed + 1;
        }
    }

    /// <summary>Single spaces, single East Asian characters, and words of anything else, in [start, end).</summary>
    private void PlaceTokens(int run, int start, int end)
    {
        var text = _runs[run].Text;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (c != ' ' && !WideCharacters.IsWide(c)) continue;
            if (i > start) Place(new Token(run, start, i - start));
            Place(new Token(run, i, 1));
            start = i + 1;
        }
        if (start < end) Place(new Token(run, start, end - start));
    }

    private void Place(Token token)
    {
        var isSpace = token.Length == 1 && _runs[token.Run].Text[token.Start] == ' ';
        if (isSpace && _wrapped && _lineTokens.Count == 0) return;
        // Widths only decide where to wrap.
        var width = _wrap ? Width(token) : 0f;
        if (_wrap && !isSpace && _lineTokens.Count > 0 && _lineWidth + width > _maxWidth)
        {
            EndLine(token.Run);
            _wrapped = true;
        }
        if (_wrap && _lineTokens.Count == 0 && width > _maxWidth && token.Length > 1)
        {
            for (var i = 0; i < token.Length; i++) Place(new Token(token.Run, token.Start + i, 1));
            return;
        }
        _lineTokens.Add(token);
        _lineWidth += width;
    }

    private void EndLine(int lastRun)
    {
        var line = NextLine();
        var height = 0f;
        var first = 0;
        for (var i = 0; i < _lineTokens.Count; i++)
        {
            var run = _lineTokens[i].Run;
            if (i + 1 < _lineTokens.Count && _lineTokens[i + 1].Run == run) continue;
            // A run's tokens on one line are one stretch of its text.
            var start = _lineTokens[first].Start;
            var piece = _runs[run] with { Text = _runs[run].Text.Substring(start, _lineTokens[i].End - start) };
            var size = _measurer.Measure(piece.Text, piece.FontSize);
            line.Add(piece, size.X);
            height = MathF.Max(height, size.Y);
            first = i + 1;
        }
        if (_lineTokens.Count == 0 && lastRun >= 0) height = _measurer.Measure(" ", _runs[lastRun].FontSize).Y;
        line.Close(height);
        _lineTokens.Clear();
        _lineWidth = 0f;
        _wrapped = false;
    }

    private TextLine NextLine()
    {
        if (_lines.Count == _made.Count) _made.Add(new TextLine());
        var line = _made[_lines.Count];
        line.Clear();
        _lines.Add(line);
        return line;
    }

    /// <summary>A token that is its whole run measures the run's own string, with no copy.</summary>
    private float Width(Token token)
    {
        var run = _runs[token.Run];
        return _measurer.Measure(run.Text.Substring(token.Start, token.Length), run.FontSize).X;
    }

    private readonly record struct Token(int Run, int Start, int Length)
    {
        public int End => Start + Length;
    }
}
