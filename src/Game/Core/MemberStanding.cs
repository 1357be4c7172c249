namespace Game.Core;

/// <summary>
/// The member record's values whose owners (clan page, quest ladders, advert client, quest money, check-in panel)
/// may not exist when the member loads: kept here for the run, so an owner that lands later reads them.
/// </summary>
public sealed record MemberStanding(
    int ClanId,
    int ClanPosition,
    IReadOnlyList<int> QuestLevels,
    int BuyCash,
    int BuyMoney,
    int DailyRewardIndex,
    bool CanDailyReward)
{
    /// <summary>Before any member loads: no clan, every quest ladder at level 1, nothing bought, no check-in due.</summary>
    public static MemberStanding None { get; } = new(-1, -1, [1, 1, 1, 1, 1], 0, 0, 0, false);
}
