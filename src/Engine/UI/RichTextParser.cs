using System.Globalization;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Splits text with &lt;color=…&gt;…&lt;/color&gt; and &lt;size=N&gt;…&lt;/size&gt; tags into runs. Tags may nest;
/// a tag that is malformed, unknown or closes nothing open stays in the text as written; what stands between
/// &lt;noparse&gt; and &lt;/noparse&gt; is text, never a tag. One parser is reused: text without tags becomes a
/// single run holding the text's own string.
/// </summary>
public sealed class RichTextParser
{
    private const string NoParse = "<noparse>";
    private const string NoParseEnd = "</noparse>";

    private readonly List<TextRun> _runs = new();
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private string _text = "";
    private int _pendingStart;
    private Color _baseColor;
    private float _baseSize;

    /// <summary>The runs of the text; valid until the next call.</summary>
    public IReadOnlyList<TextRun> Parse(string text, Color baseColor, float baseSize)
    {
        _runs.Clear();
        _colors.Clear();
        _sizes.Clear();
        _text = text;
        _baseColor = baseColor;
        _baseSize = baseSize;
        Read();
        return _runs;
    }

    /// <summary>
    /// Text shown as written inside rich text: every "&lt;" is fenced, so text from players (names, messages) can
    /// never open, close or fake a tag around it.
    /// </summary>
    public static string Escape(string text) => text.Contains('<', StringComparison.Ordinal) ? text.Replace("<", NoParse + "<" + NoParseEnd, StringComparison.Ordinal) : text;

    private void Read()
    {
        var text = _text;
        _pendingStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (string.CompareOrdinal(text, i, NoParse, 0, NoParse.Length) == 0)
            {
                i = Literal(i);
                continue;
            }
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            // A tag taken ends the pending stretch first, so that stretch is always one piece of the text.
            if (close > 0 && TryApplyTag(text.AsSpan(i + 1, close - i - 1), i))
            {
                i = close + 1;
                _pendingStart = i;
                continue;
            }
            i++;
        }
        Flush(text.Length);
    }

    // The fenced stretch is one run of its own, in the colour and size around it; an unclosed fence runs to the end.
    private int Literal(int at)
    {
        Flush(at);
        var start = at + NoParse.Length;
        var end = _text.IndexOf(NoParseEnd, start, StringComparison.Ordinal);
        if (end < 0) end = _text.Length;
        _pendingStart = start;
        Flush(end);
        _pendingStart = Math.Min(_text.Length, end + NoParseEnd.Length);
        return _pendingStart;
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag, int at)
    {
        if (tag.SequenceEqual("/color")) return TryClose(_colors, at);
        if (tag.SequenceEqual("/size")) return TryClose(_sizes, at);
        if (tag.StartsWith("color=") && Color.TryParseHtml(Unquote(tag[6..]).ToString(), out var color)) return Open(_colors, color, at);
        if (tag.StartsWith("size=")
            && float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            return Open(_sizes, size, at);
        return false;
    }

    private bool Open<T>(Stack<T> stack, T value, int at)
    {
        Flush(at);
        stack.Push(value);
        return true;
    }

    private bool TryClose<T>(Stack<T> stack, int at)
    {
        if (stack.Count == 0) return false;
        Flush(at);
        stack.Pop();
        return true;
    }

    private void Flush(int end)
    {
        if (end == _pendingStart) return;
        var color = _colors.Count > 0 ? _colors.Peek() : _baseColor;
        var size = _sizes.Count > 0 ? _sizes.Peek() : _baseSize;
        _runs.Add(new TextRun(_text.Substring(_pendingStart, end - _pendingStart), color, size));
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) => value.Trim().Trim('"');
}
