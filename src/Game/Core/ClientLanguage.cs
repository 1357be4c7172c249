namespace Game.Core;

/// <summary>The client's languages; the name names per-language content files and fills the language form field.</summary>
public enum ClientLanguage
{
    English,
    Japanese,
    Korean,
    ChineseSimplified,
    ChineseTraditional,
}
