using System.Numerics;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// The language state of a run: the text tables, the language every text, form field and per-language file
/// follows, and lookups in it. The language is chosen afresh at every start and never stored.
/// </summary>
public sealed class Localizer
{
    private readonly TextTableSet _tables;

    public Localizer(TextTableSet tables, string? deviceCulture, ClientLanguage baseLanguage = ClientLanguage.English)
    {
        _tables = tables;
        this.baseLanguage = baseLanguage;
        currentLanguage = LanguageChoice.Choose(deviceCulture, tables, baseLanguage);
        // Chosen once at start; a later language pick leaves it as it is.
        bitmapFontNum = currentLanguage == ClientLanguage.Korean ? 32 : 10;
    }

    public ClientLanguage baseLanguage { get; }

    /// <summary>Changed in memory only by the title's language picker.</summary>
    public ClientLanguage currentLanguage { get; set; }

    /// <summary>Offset the bitmap-font numbers add to a glyph index.</summary>
    public int bitmapFontNum { get; }

    public TextTableSet Tables => _tables;

    public string GetString(int index) => GetString(currentLanguage, index);

    /// <summary>
    /// A text missing from the language's table is logged and taken from the base language, so a screen
    /// shows words rather than nothing; missing there too, it is empty.
    /// </summary>
    public string GetString(ClientLanguage language, int index)
    {
        if (_tables.TryGet(language, out var table) && table.TryGet(index, out var text)) return text;
        Log.Error($"Text {index} is missing in {language}.");
        if (language != baseLanguage && _tables.TryGet(baseLanguage, out var fallback) && fallback.TryGet(index, out var baseText))
            return baseText;
        return "";
    }

    /// <summary>The text of <paramref name="index"/> used as a format; numbers inside follow the display format.</summary>
    public string Format(int index, params object[] args) =>
        string.Format(DisplayNumbers.Format, GetString(index), args);

    public string GetNumText(float num) => NumText.GetNumText(num, currentLanguage);

    public string GetNumText(long num) => NumText.GetNumText(num, currentLanguage);

    public string GetNumText(BigInteger num) => NumText.GetNumText(num, currentLanguage);
}
