using Game.Core;

namespace Game.Battle.Modes;

/// <summary>
/// The decimal texts of the counts from 0 up to the largest count asked for, each made once: a clock asks for its
/// highest count first, so its later counts cost nothing.
/// </summary>
public sealed class CountTexts
{
    /// <summary>Counts above this are formatted on each call rather than kept.</summary>
    public const int MaxKept = 3600;

    private string[] _texts = [];

    public string Of(int n)
    {
        if (n < 0 || n > MaxKept) return Format(n);
        if (n >= _texts.Length) Grow(n);
        return _texts[n];
    }

    private void Grow(int n)
    {
        var texts = new string[n + 1];
        _texts.CopyTo(texts, 0);
        for (var i = _texts.Length; i <= n; i++) texts[i] = Format(i);
        _texts = texts;
    }

    private static string Format(int n) => n.ToString(DisplayNumbers.Format);
}
