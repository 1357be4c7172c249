using Game.Core;

namespace Game.Data;

/// <summary>Coin thresholds (in hundreds of coins) of the money-power bonus.</summary>
public static class DataMoneyPower
{
    public const string FileKind = Const.URL_DATA_MONEYPOWER_RATE;

    private static long[] _needCoinForRate = Array.Empty<long>();

    public static int Count => _needCoinForRate.Length;

    /// <summary>The bonus computed at the last use of the money-power skill, in percent of its damage.</summary>
    public static int CurrentAdditionalRate { get; set; }

    public static long GetAt(int index) => _needCoinForRate[index];

    public static void Load(string text) =>
        _needCoinForRate = ContentText.CountRows(text, FileKind).Select(r => r.Long(0)).ToArray();

    /// <summary>First position whose threshold reaches <paramref name="usingCoin"/>; the last when none does; 0 for an empty table.</summary>
    public static int GetPowerRateByCoin(long usingCoin)
    {
        for (var i = 0; i < _needCoinForRate.Length; i++)
        {
            if (_needCoinForRate[i] >= usingCoin) return i;
        }
        return Math.Max(_needCoinForRate.Length - 1, 0);
    }

    /// <summary>
    /// Recomputes <see cref="CurrentAdditionalRate"/> from the coin balance and the mounted money-power rune's
    /// factor (1 when none is mounted).
    /// </summary>
    public static void CheckCoinAndCalculateAdditionalDmg(long coin, float moneyBoomRuneFactor)
    {
        var e = moneyBoomRuneFactor - 1f;
        var b = GetPowerRateByCoin(coin / 100);
        CurrentAdditionalRate = e > 0 ? b + (int)(e * b * 100f) : b;
    }

    internal static void Unload()
    {
        _needCoinForRate = Array.Empty<long>();
        CurrentAdditionalRate = 0;
    }
}
