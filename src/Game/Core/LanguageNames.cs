
namespace Game.Core;

/// <summary>Each language's name in itself, as the language picker lists them.</summary>
public static class LanguageNames
{
    public static string Of(ClientLanguage language) => language switch
    {
        ClientLanguage.Japanese => "日本語",
        ClientLanguage.Korean => "한국어",
        ClientLanguage.ChineseSimplified => "简体中文",
        ClientLanguage.ChineseTraditional => "繁體中文",
        _ => "English",
    };
}
