using System.Text;

namespace Desktop.Fonts;

/// <summary>
/// The characters the font atlases hold: printable ASCII and common CJK punctuation, plus every character of the
/// text handed in. Adding a new character bumps <see cref="Version"/> so the atlases are rebuilt.
/// </summary>
public sealed class GlyphSet
{
    private const string CjkPunctuation = "、。，．・：；？！「」『』（）【】〈〉《》〜ー…‥“”‘’￥＋－＝％＃＆＊＠／";

    private readonly SortedSet<int> _codepoints = new();

    public GlyphSet()
    {
        for (var c = 0x20; c < 0x7F; c++) _codepoints.Add(c);
        Add(CjkPunctuation);
        Version = 0;
    }

    public int Version { get; private set; }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Adds the characters of a text (a text table, a line about to be drawn); control characters are skipped.</summary>
    public void Add(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && _codepoints.Add(rune.Value)) Version++;
        }
    }

    /// <summary>True when the text has a character the set lacks.</summary>
    public bool Lacks(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !_codepoints.Contains(rune.Value)) return true;
        }
        return false;
    }

    public int[] ToArray() => _codepoints.ToArray();
}
