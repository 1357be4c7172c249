using System.Globalization;
using System.Numerics;

namespace LocalServer.Protocol;

/// <summary>
/// Whole numbers sent and stored as decimal text (experience, damage). The game's short number texts name units up to
/// 92 digits; a longer text is nothing the game can reach, and parsing one would hold the database for every player.
/// </summary>
public static class BigNumberText
{
    public const int MaxDigits = 92;

    public static BigInteger Highest { get; } = BigInteger.Pow(10, MaxDigits) - 1;

    /// <summary>Plain digits, no sign, at most <see cref="MaxDigits"/> of them.</summary>
    public static bool TryParse(string text, out BigInteger value)
    {
        value = BigInteger.Zero;
        return text.Length is > 0 and <= MaxDigits && BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A stored total, held to <see cref="Highest"/>.</summary>
    public static string Held(BigInteger value) => BigInteger.Min(value, Highest).ToString(CultureInfo.InvariantCulture);
}
