using Game.Core;

namespace Game.Data;

public sealed partial class DataPackage
{
    public const int CoinBoostStartId = 4;
    public const int ExpBoostStartId = 6;
    public const int SlotPackageStartId = 7;

    /// <summary>Entry k is the deadline of start-at id k on the seconds counter; entry 0 is unused.</summary>
    private static readonly int[] remainPackageSeconds = Enumerable.Repeat(-1, MaxStartAtId + 1).ToArray();

    /// <summary>A fresh deadline <paramref name="seconds"/> from now; a running one is replaced, not extended.</summary>
    public static void SetRemainPackageSeconds(int startId, int seconds) =>
        remainPackageSeconds[startId] = TimeCheckManager.DeadlineIn(seconds);

    /// <summary>0 or less means not running.</summary>
    public static int remainSecondsByStartId(int startId) => TimeCheckManager.SecondsLeft(remainPackageSeconds[startId]);

    public static bool isOnCoinBoost => remainSecondsByStartId(CoinBoostStartId) > 0;

    public static bool isOnExpBoost => remainSecondsByStartId(ExpBoostStartId) > 0;

    public static string remainTimeStringByStartId(int startId) => RemainTimeText(remainSecondsByStartId(startId));

    /// <summary>
    /// "Not active" at 0 or less; else the largest whole unit left. Whole days, not whole days plus one: exactly one
    /// day left reads one day, never two.
    /// </summary>
    public static string RemainTimeText(int seconds) => seconds switch
    {
        <= 0 => LocalizeManager.GetString(TextId.NotActive),
        >= Const.DAY => Left(TextId.DaysLeftFormat, seconds / Const.DAY),
        >= Const.HOUR => Left(TextId.HoursLeftFormat, seconds / Const.HOUR),
        >= Const.MINUTE => Left(TextId.MinutesLeftFormat, seconds / Const.MINUTE),
        _ => Left(TextId.SecondsLeftFormat, seconds),
    };

    internal static void ResetDeadlines() => Array.Fill(remainPackageSeconds, -1);

    private static string Left(int textId, int count) =>
        string.Format(DisplayNumbers.Format, LocalizeManager.GetString(textId), count.ToString(DisplayNumbers.Format));
}
