namespace Game.Core;

/// <summary>
/// One label's short number text, made again only when the digits it shows change: a score lowered on every hit
/// shows the same text for many hits, so those hits make no new text.
/// </summary>
public sealed class NumTextCache
{
    private (Int128 Whole, int Hundredths, int Unit) _shown;
    private ClientLanguage _language;
    private string? _text;

    /// <summary>The same text as <see cref="NumText.GetNumText(System.Numerics.BigInteger, ClientLanguage)"/>.</summary>
    public string Of(in BigTally value, ClientLanguage language)
    {
        if (!value.TryGetSmall(out var small)) return NumText.GetNumText(value.Value, language);
        if (small == Int128.Zero) return NumText.StringZero;
        var parts = NumText.Shorten(small);
        if (_text is null || parts != _shown || language != _language)
        {
            _text = NumText.Format(parts, language);
            _shown = parts;
            _language = language;
        }
        return _text;
    }
}
