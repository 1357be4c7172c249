using Game.Core;

namespace Game.Net.Endpoints;

/// <summary>
/// The rewarded-advert counters the advert requests read and move on: adverts shown today and the deadlines of
/// the next diamond advert and of the boost, kept on the seconds counter.
/// </summary>
public sealed class AdvertCounters
{
    /// <summary>The run's counters, filled at member load and read by the advert button.</summary>
    public static AdvertCounters Instance { get; private set; } = new();

    internal static void Reset() => Instance = new AdvertCounters();

    private int _rewardDiaDeadline;
    private int _boostDeadline;

    public int showCount { get; set; }

    /// <summary>Seconds until the next diamond advert; writing n sets the deadline n seconds ahead.</summary>
    public int remainSecondsRewardDia
    {
        get => TimeCheckManager.SecondsLeft(_rewardDiaDeadline);
        set => _rewardDiaDeadline = TimeCheckManager.DeadlineIn(value);
    }

    /// <summary>Seconds of advert boost left; writing n sets the deadline n seconds ahead.</summary>
    public int remainSecondsBoost
    {
        get => TimeCheckManager.SecondsLeft(_boostDeadline);
        set => _boostDeadline = TimeCheckManager.DeadlineIn(value);
    }
}
