using System.Globalization;
using System.Numerics;
using Engine.UI;
using Game.Core;

namespace Game.Social.Clan;

/// <summary>The clan screen's texts worked out from a reply; players' own words are escaped where markup is around them.</summary>
public static class ClanTexts
{
    public const string None = "-";

    /// <summary>Shows a player's own words as written: the label reads no markup.</summary>
    public static void Plain(Label? label, string text)
    {
        if (label is null) return;
        label.RichText = false;
        label.Text = text;
    }

    public static string Format(int textId, params object[] values) =>
        string.Format(DisplayNumbers.Format, LocalizeManager.GetString(textId), values);

    /// <summary>"-" unranked; the place within the top tenth; a share of the clans above it.</summary>
    public static string Rank(int rank, float rankRate) =>
        rank == -1 ? None
        : rankRate <= 0.1f ? Format(TextId.RankFormat, rank)
        : Format(TextId.ClanTopPercentFormat, DisplayNumbers.ToText(rankRate * 100, "N0"));

    /// <summary>Days, hours and minutes by whole-number division.</summary>
    public static string SecondToRemainStr(int s)
    {
        var (d, h, m) = (s / Const.DAY, s / Const.HOUR % 24, s / Const.MINUTE % 60);
        return d > 0 ? Format(TextId.DaysHoursMinutesFormat, d, h, m)
            : h > 0 ? Format(TextId.HoursMinutesFormat, h, m)
            : Format(TextId.MinutesFormat, m);
    }

    public static string PeriodReset(int remainSecondsReset) =>
        remainSecondsReset >= ClanManager.RESET_TIMER ? LocalizeManager.GetString(TextId.ClanSeasonWaiting) : SecondToRemainStr(remainSecondsReset);

    /// <summary>The diamonds one more member slot costs; -1 (shown "-") when below 0 or before a reply.</summary>
    public static int ExpandPrice(int memberMaxCount) => memberMaxCount * 100 - 700;

    public static string Price(int price) => price < 0 ? None : DisplayNumbers.N0(price);

    public static string MinLevel(int minLevel, string prefix = "Lv.") =>
        minLevel == 0 ? LocalizeManager.GetString(TextId.AnyLevelMayJoin) : prefix + minLevel.ToString(CultureInfo.InvariantCulture);

    public static string Bonus(float factor) => "x " + DisplayNumbers.ToText(factor, "N2");

    /// <summary>The header: the clan's name as written, then its level and how it is made up, smaller.</summary>
    public static string Header(string name, int raidLevel, int contributeLevel) =>
        RichTextParser.Escape(name) + " <size=30>Lv." + (raidLevel + contributeLevel) + " ( " + raidLevel + " + " + contributeLevel + " )</size>";

    public static string RowName(string name, int level) => RichTextParser.Escape(name) + " <size=20>Lv." + level + "</size>";

    /// <summary>Damage over the next level's need, whole on both sides; an unknown or zero need fills nothing.</summary>
    public static double GaugeRatio(BigInteger damage, BigInteger nextHp) =>
        nextHp <= 0 || damage <= 0 ? 0 : Ratio(damage, nextHp);

    public static string Gauge(BigInteger damage, BigInteger nextHp) =>
        LocalizeManager.GetNumText(damage) + " / " + LocalizeManager.GetNumText(nextHp);

    public static string Percent(double ratio, string pattern) => DisplayNumbers.ToText(ratio, pattern);

    /// <summary>The share of the clan's damage a member dealt; NaN when the clan has dealt none.</summary>
    public static double Share(BigInteger damage, BigInteger sum) => sum <= 0 ? double.NaN : Ratio(damage, sum);

    // Divided whole first, so numbers past the double range still give a share (a millionth is plenty for a percentage).
    private static double Ratio(BigInteger part, BigInteger whole) => (double)(part * RatioScale / whole) / (double)RatioScale;

    private static readonly BigInteger RatioScale = 1_000_000;
}
