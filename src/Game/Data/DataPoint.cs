/*
 * Keeps five stats, each a PointStat that pairs a value table read from text with the player's
 * level in it. The load methods fill the tables, the level properties write straight into the
 * stats, and the current values are read back through them, so no second copy is held here. The
 * reset members work from the sum of the five levels.
 */
using System.Numerics;
using Game.Core;

namespace Game.Data;

/// <summary>The five stat tables and the player's level in each; used through its statics only.</summary>
public static partial class DataPoint
{
    public const string DamageFile = Const.URL_DATA_POINT_DAMAGE;
    public const string AttackSpeedFile = Const.URL_DATA_POINT_ATTACKSPEED;
    public const string CriRateFile = Const.URL_DATA_POINT_CRIRATE;
    public const string CriDamageFile = Const.URL_DATA_POINT_CRIDAMAGE;
    public const string CoinPlusFile = Const.URL_DATA_POINT_COINPLUS;

    /// <summary>
    /// The stat objects are created once and stay; loading and unloading act on them in place, so a
    /// reference handed out by Stat remains the live one.
    /// </summary>
    public static readonly PointStat<BigInteger> _damage = new();
    public static readonly PointStat<float> _attackSpeed = new();
    public static readonly PointStat<float> _criRate = new();
    public static readonly PointStat<float> _criDamage = new();
    public static readonly PointStat<float> _coinPlus = new();

    /// <summary>
    /// Each loader takes its stat's value from cell 0 of a row; only damage is read as a
    /// BigInteger.
    /// </summary>
    public static void LoadDamage(string text) => _damage.Load(text, DamageFile, r => r.Big(0));
    public static void LoadAttackSpeed(string text) => _attackSpeed.Load(text, AttackSpeedFile, r => r.Float(0));
    public static void LoadCriRate(string text) => _criRate.Load(text, CriRateFile, r => r.Float(0));
    public static void LoadCriDamage(string text) => _criDamage.Load(text, CriDamageFile, r => r.Float(0));
    public static void LoadCoinPlus(string text) => _coinPlus.Load(text, CoinPlusFile, r => r.Float(0));

    public static int DamageLevel { get => _damage.Level; set => _damage.Level = value; }
    public static int AttackSpeedLevel { get => _attackSpeed.Level; set => _attackSpeed.Level = value; }
    public static int CriRateLevel { get => _criRate.Level; set => _criRate.Level = value; }
    public static int CriDamageLevel { get => _criDamage.Level; set => _criDamage.Level = value; }
    public static int CoinPlusLevel { get => _coinPlus.Level; set => _coinPlus.Level = value; }

    public static BigInteger CurrentDamage => _damage.Current;
    public static float CurrentAttackSpeed => _attackSpeed.Current;
    public static float CurrentCriRate => _criRate.Current;

    /// <summary>The critical-damage value (named so by its callers).</summary>
    public static float CurrentCriDamageLevel => _criDamage.Current;

    public static float CurrentCoinPlus => _coinPlus.Current;

    /// <summary>The points a reset gives back.</summary>
    public static int GetResetPoint => DamageLevel + AttackSpeedLevel + CriRateLevel + CriDamageLevel + CoinPlusLevel;

    /// <summary>
    /// Integer division drops the remainder: 4 points cost 1, 5 cost 2 and 23 cost 5. With no
    /// points it still reads 1.
    /// </summary>
    public static int CurrentResetNeedCash => GetResetPoint / 5 + 1;

    /// <summary>
    /// Only clears the levels. Read GetResetPoint and CurrentResetNeedCash beforehand, as both are
    /// computed from the levels and fall to 0 and 1 here.
    /// </summary>
    public static void ResetPoint()
    {
        if (GetResetPoint == 0) return;
        DamageLevel = AttackSpeedLevel = CriRateLevel = CriDamageLevel = CoinPlusLevel = 0;
    }

    internal static void Unload()
    {
        _damage.Unload();
        _attackSpeed.Unload();
        _criRate.Unload();
        _criDamage.Unload();
        _coinPlus.Unload();
    }
}
