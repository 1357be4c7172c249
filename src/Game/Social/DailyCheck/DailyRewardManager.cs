using Engine.Core;
using Game.Data;

namespace Game.Social.DailyCheck;

/// <summary>
/// The lobby's check-in: shows the week's panel by itself when the lobby opens and today's reward is still there,
/// and whenever the settings' check-in entry asks.
/// </summary>
public sealed class DailyRewardManager : SingletonComponent<DailyRewardManager>
{
    public DailyRewardPanel? dailyRewardPanel { get; set; }

    /// <summary>Today's reward is there to take, and the week it belongs to is loaded.</summary>
    public static bool IsNeedToShowRewardPanel =>
        DataDailyCheck.IsAbleToGetTodayReward() && DataDailyCheck.Count >= DataDailyCheck.WeekCount;

    public bool IsDailyRewardPanelOn
    {
        get => dailyRewardPanel is { IsAlive: true } panel && panel.GameObject.ActiveSelf;
        set => SetActive(value);
    }

    public void SetActive(bool isActive) => dailyRewardPanel?.GameObject.SetActive(isActive);

    public void OnClickBackBtn() => SetActive(false);

    public void CheckTimeToShowDailyRewardPanel()
    {
        if (IsNeedToShowRewardPanel && !IsDailyRewardPanelOn) SetActive(true);
    }

    protected override void OnStart() => CheckTimeToShowDailyRewardPanel();
}
