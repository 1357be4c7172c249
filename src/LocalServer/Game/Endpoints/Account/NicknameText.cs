using System.Buffers;
using System.Globalization;
using System.Text;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>Which characters a nickname may hold: nothing that hides, reorders or draws nothing, and at least one that shows.</summary>
public static class NicknameText
{
    // Letters by category that draw nothing at all.
    private static readonly HashSet<int> BlankLetters = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    private static readonly HashSet<UnicodeCategory> NeverAllowed =
    [
        UnicodeCategory.Control,
        UnicodeCategory.Format,
        UnicodeCategory.Surrogate,
        UnicodeCategory.PrivateUse,
        UnicodeCategory.OtherNotAssigned,
        UnicodeCategory.LineSeparator,
        UnicodeCategory.ParagraphSeparator,
    ];

    private static readonly HashSet<UnicodeCategory> Invisible =
    [
        UnicodeCategory.SpaceSeparator,
        UnicodeCategory.NonSpacingMark,
        UnicodeCategory.EnclosingMark,
        UnicodeCategory.SpacingCombiningMark,
    ];

    /// <summary>True when every character is allowed and at least one of them is seen.</summary>
    public static bool IsVisible(string nickname)
    {
        var seen = false;
        var rest = nickname.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != OperationStatus.Done)
            {
                return false;
            }
            var category = Rune.GetUnicodeCategory(rune);
            if (NeverAllowed.Contains(category))
            {
                return false;
            }
            seen |= !Invisible.Contains(category) && !BlankLetters.Contains(rune.Value);
            rest = rest[used..];
        }
        return seen;
    }
}
