using LocalServer.Storage;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>The server's advert timings, in seconds, and what a diamond advert pays by the day's count.</summary>
public static class AdvertRules
{
    public const string CountField = "ads_today_show_count";

    /// <summary>The day the stored count belongs to; on another day the count starts again at 0.</summary>
    public const string CountDayField = "ads_show_day";

    /// <summary>Diamonds of a diamond advert by the day's count of adverts watched before it, modulo ten.</summary>
    public static IReadOnlyList<int> DiamondRewards { get; } = [3, 3, 4, 5, 6, 7, 8, 9, 10, 15];

    /// <summary>How long after a diamond advert the next one is offered.</summary>
    public const int DiamondAdvertCooldownSeconds = 1800;

    /// <summary>How long a watched boost advert lasts; the client counts the same span.</summary>
    public const int BoostDurationSeconds = 600;

    public static int DiamondRewardAfter(int watched) => DiamondRewards[Math.Max(0, watched) % DiamondRewards.Count];

    /// <summary>Diamond adverts the member watched on <paramref name="today"/> (a local "yyyy-MM-dd").</summary>
    public static int WatchedOn(MemberRecord member, string today) =>
        member.GetText(CountDayField) == today ? Math.Max(0, member.GetInt(CountField)) : 0;
}
