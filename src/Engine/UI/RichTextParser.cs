using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Splits text with &lt;color=…&gt;…&lt;/color&gt; and &lt;size=N&gt;…&lt;/size&gt; tags into runs. Tags may nest;
/// a tag that is malformed, unknown or closes nothing open stays in the text as written.
/// </summary>
public sealed class RichTextParser
{
    private readonly List<TextRun> _runs = new();
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private readonly StringBuilder _pending = new();
    private readonly Color _baseColor;
    private readonly float _baseSize;

    private RichTextParser(Color baseColor, float baseSize)
    {
        _baseColor = baseColor;
        _baseSize = baseSize;
    }

    public static List<TextRun> Parse(string text, Color baseColor, float baseSize)
    {
        var parser = new RichTextParser(baseColor, baseSize);
        parser.Read(text);
        return parser._runs;
    }

    private void Read(string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > 0 && TryApplyTag(text.AsSpan(i + 1, close - i - 1)))
            {
                i = close + 1;
                continue;
            }
            _pending.Append(text[i]);
            i++;
        }
        Flush();
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        if (tag.SequenceEqual("/color")) return TryClose(_colors);
        if (tag.SequenceEqual("/size")) return TryClose(_sizes);
        if (tag.StartsWith("color=") && Color.TryParseHtml(Unquote(tag[6..]), out var color)) return Open(_colors, color);
        if (tag.StartsWith("size=")
            && float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            return Open(_sizes, size);
        return false;
    }

    private bool Open<T>(Stack<T> stack, T value)
    {
        Flush();
        stack.Push(value);
        return true;
    }

    private bool TryClose<T>(Stack<T> stack)
    {
        if (stack.Count == 0) return false;
        Flush();
        stack.Pop();
        return true;
    }

    private void Flush()
    {
        if (_pending.Length == 0) return;
        var color = _colors.Count > 0 ? _colors.Peek() : _baseColor;
        var size = _sizes.Count > 0 ? _sizes.Peek() : _baseSize;
        _runs.Add(new TextRun(_pending.ToString(), color, size));
        _pending.Clear();
    }

    private static string Unquote(ReadOnlySpan<char> value) => value.Trim().Trim('"').ToString();
}
