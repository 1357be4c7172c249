using Game.Core;

namespace Game.Data;

/// <summary>The option-range texts of the box information panel: what a box's item may roll at a challenge level.</summary>
public sealed partial class DataBox
{
    private const char IdeographicSpace = '\u3000';

    /// <summary>Four texts, the first two filled: damage, critical damage, critical rate; then move speed, coin and experience rates.</summary>
    public static string[] newInfoByLevel(int level) =>
    [
        FirstInfo(level),
        string.Join("\n", MoveSpeedLine(level),
            Line(TextId.CoinBonus, 2, "x", OptionRange.MinCoinRateChallengeLevel(level), OptionRange.MaxCoinRateByChallengeLevel(level), "N2"),
            Line(TextId.ExpRate, 1, "x", OptionRange.MinExpRateChallengeLevel(level), OptionRange.MaxExpRateByChallengeLevel(level), "N2")),
        "",
        "",
    ];

    /// <summary>As <see cref="newInfoByLevel"/>, with the cape's boosts of the mask and the glove in place of the coin and experience lines.</summary>
    public static string[] newInfoForCapeByLevel(int level) =>
    [
        FirstInfo(level),
        string.Join("\n", MoveSpeedLine(level),
            string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.CapeBoostFormat), LocalizeManager.GetString(TextId.MaskWord)),
            string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.CapeBoostFormat), LocalizeManager.GetString(TextId.GloveWord))),
        "",
        "",
    ];

    private static string FirstInfo(int level) => string.Join("\n",
        Line(TextId.Damage, 5, "x", OptionRange.MinDamageByChallengeLevel(level), OptionRange.MaxDamageByChallengeLevel(level), "N2"),
        Line(TextId.CriticalDamage, 1, "x", OptionRange.MinCriDamageChallengeLevel(level), OptionRange.MaxCriDamageByChallengeLevel(level), "N2"),
        Line(TextId.CriticalRate, 2, "+", OptionRange.MinCriRateChallengeLevel(level), OptionRange.MaxCriRateByChallengeLevel(level), "P1"));

    private static string MoveSpeedLine(int level) =>
        Line(TextId.MoveSpeed, 2, "x", OptionRange.MinMoveSpeedChallengeLevel(level), OptionRange.MaxMoveSpeedByChallengeLevel(level), "N2");

    private static string Line(int label, int spaces, string sign, float lowest, float highest, string pattern) =>
        LocalizeManager.GetString(label) + new string(IdeographicSpace, spaces) + "\t" + sign + DisplayNumbers.ToText(lowest, pattern)
        + " ~ " + sign + DisplayNumbers.ToText(highest, pattern);
}
