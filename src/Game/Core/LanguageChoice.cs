namespace Game.Core;

/// <summary>
/// Picks the language a run starts in from the device's culture name (such as "ja-JP", "zh_TW.UTF-8" or "zh").
/// Chinese without a script is taken as simplified Chinese; a language without a table falls back to the base.
/// </summary>
public static class LanguageChoice
{
    public static ClientLanguage Choose(string? deviceCulture, TextTableSet tables, ClientLanguage baseLanguage)
    {
        string culture = Normalise(deviceCulture);
        ClientLanguage? device = FromCulture(culture);
        ClientLanguage chosen = device is { } known && tables.Has(known) ? known : baseLanguage;
        if (IsUnscriptedChinese(culture) && tables.Has(ClientLanguage.ChineseSimplified))
            chosen = ClientLanguage.ChineseSimplified;
        return chosen;
    }

    private static ClientLanguage? FromCulture(string culture)
    {
        string language = culture.Split('-')[0];
        return language switch
        {
            "en" => ClientLanguage.English,
            "ja" => ClientLanguage.Japanese,
            "ko" => ClientLanguage.Korean,
            "zh" when IsTraditional(culture) => ClientLanguage.ChineseTraditional,
            "zh" when !IsUnscriptedChinese(culture) => ClientLanguage.ChineseSimplified,
            _ => null,
        };
    }

    private static bool IsTraditional(string culture) =>
        culture.Contains("hant", StringComparison.Ordinal) || culture.EndsWith("-tw", StringComparison.Ordinal)
        || culture.EndsWith("-hk", StringComparison.Ordinal) || culture.EndsWith("-mo", StringComparison.Ordinal);

    private static bool IsUnscriptedChinese(string culture) => culture == "zh";

    // "zh_TW.UTF-8@euro" from a POSIX locale and "zh-TW" from a culture name read the same.
    private static string Normalise(string? culture)
    {
        string text = (culture ?? "").Trim().ToLowerInvariant().Replace('_', '-');
        int cut = text.IndexOfAny(['.', '@']);
        return cut >= 0 ? text[..cut] : text;
    }
}
