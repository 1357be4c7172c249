using Game.Core;

namespace Game.Data;

/// <summary>The stat page's view of the five stats, by card index 0 (damage) to 4 (coin plus).</summary>
public static partial class DataPoint
{
    public const int StatCount = 5;

    public static int MaxLevelDamage => _damage.MaxLevel;
    public static int MaxLevelAttackSpeed => _attackSpeed.MaxLevel;
    public static int MaxLevelCriRate => _criRate.MaxLevel;
    public static int MaxLevelCriDamage => _criDamage.MaxLevel;
    public static int MaxLevelCoinPlus => _coinPlus.MaxLevel;

    public static bool isMaxLevelDamage => _damage.IsMaxLevel;
    public static bool isMaxLevelAttackSpeed => _attackSpeed.IsMaxLevel;
    public static bool isMaxLevelCriRate => _criRate.IsMaxLevel;
    public static bool isMaxLevelCriDamage => _criDamage.IsMaxLevel;
    public static bool isMaxLevelCoinPlus => _coinPlus.IsMaxLevel;

    public static string DamageInfo => Info(TextId.Damage, _damage, v => LocalizeManager.GetNumText(v));
    public static string AttackSpeedInfo => Info(TextId.AttackSpeed, _attackSpeed, v => DisplayNumbers.ToText(v, "N3"));
    public static string CriRateInfo => Info(TextId.CriticalRate, _criRate, v => DisplayNumbers.ToText(v, "P1"));
    public static string CriDamageInfo => Info(TextId.CriticalDamage, _criDamage, v => DisplayNumbers.P0(v));
    public static string CoinPlusInfo => Info(TextId.CoinBonus, _coinPlus, v => DisplayNumbers.P0(v));

    /// <summary>The stat of card <paramref name="index"/>; null outside 0..4.</summary>
    public static IPointStat? Stat(int index) => index switch
    {
        0 => _damage,
        1 => _attackSpeed,
        2 => _criRate,
        3 => _criDamage,
        4 => _coinPlus,
        _ => null,
    };

    /// <summary>The card text of stat <paramref name="index"/>; empty outside 0..4.</summary>
    public static string CardInfo(int index) => index switch
    {
        0 => DamageInfo,
        1 => AttackSpeedInfo,
        2 => CriRateInfo,
        3 => CriDamageInfo,
        4 => CoinPlusInfo,
        _ => "",
    };

    // "Label Lv.n", a line break, then "current ▶ next", or the current value and the top marker at the top level.
    private static string Info<T>(int labelId, PointStat<T> stat, Func<T, string> value)
    {
        var label = LocalizeManager.GetString(labelId) + " Lv." + DisplayNumbers.N0(stat.Level);
        if (stat.Length == 0) return label;
        var head = label + "\n" + value(stat.Current);
        return stat.IsMaxLevel ? head + " " + LocalizeManager.GetString(TextId.MaxMarker) : head + DataSkill.NextMark + value(stat.Next);
    }
}
