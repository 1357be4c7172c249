namespace Engine.UI;

/// <summary>Characters of the East Asian scripts: they take a full em and a line may break beside any of them.</summary>
public static class WideCharacters
{
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'     // Hangul jamo
            or >= '\u2E80' and <= '\u9FFF'   // CJK radicals, punctuation, kana, ideographs
            or >= '\uAC00' and <= '\uD7AF'   // Hangul syllables
            or >= '\uF900' and <= '\uFAFF'   // CJK compatibility ideographs
            or >= '\uFF00' and <= '\uFF60';  // full-width forms
}
