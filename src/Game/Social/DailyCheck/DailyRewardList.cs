using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.DailyCheck;

/// <summary>
/// One day cell of the check-in week: its day, reward and state. Pressing today's cell while its reward is there
/// takes it: the server pays the day in the claim itself, and a box day's box is opened on the box-opening screen,
/// its item sent with the claim.
/// </summary>
public sealed class DailyRewardList : Component
{
    public Label? topDayText { get; set; }
    public UiImage? topDayPanelImg { get; set; }
    public GameObject? emphasizeImg { get; set; }
    public Label? rewardNameText { get; set; }
    public UiImage? rewardImg { get; set; }

    /// <summary>One object per <see cref="EDailyRewardState"/>, by its number; only the current state's shows.</summary>
    public IReadOnlyList<GameObject> stateTextObjs { get; set; } = [];

    /// <summary>The day band's colour by state; states past the last colour take the last.</summary>
    public IReadOnlyList<Color> topColor { get; set; } = [];

    public int index { get; private set; }
    public EDailyRewardState RewardState { get; private set; }

    public void SetIndex(int i) => index = i;

    public void SetDay(int day)
    {
        if (topDayText is not null)
            topDayText.Text = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.DayFormat), day);
    }

    public void SetEmphasize(bool on) => emphasizeImg?.SetActive(on);

    public void SetReward(string name, Sprite? sprite)
    {
        if (rewardNameText is not null) rewardNameText.Text = name;
        if (rewardImg is not null) rewardImg.Sprite = sprite;
    }

    public void SetRewardState(EDailyRewardState state)
    {
        RewardState = state;
        for (var i = 0; i < stateTextObjs.Count; i++) stateTextObjs[i].SetActive(i == (int)state);
        if (topDayPanelImg is not null && topColor.Count > 0) topDayPanelImg.Color = topColor[Math.Min((int)state, topColor.Count - 1)];
    }

    /// <summary>Only today's untaken cell acts: it shows taken at once, the claim is queued and the panel closes.</summary>
    public void OnClickRewardBtn()
    {
        if (RewardState != EDailyRewardState.TodayButYet) return;
        SetRewardState(EDailyRewardState.Gotten);
        if (index != DataDailyCheck.GetTodayIndex() || !DataDailyCheck.IsAbleToGetTodayReward()) return;
        Claim();
        DailyRewardManager.Instance?.SetActive(false);
    }

    /// <summary>What a granted claim leaves: today taken, and a box day's opening played.</summary>
    public void PushReward(ObtainMaskManager? opening)
    {
        DataDailyCheck.SetState(true);
        opening?.OpenCallback();
    }

    private void Claim()
    {
        if (NetworkingManager.Instance is not { } network || GameManager.Instance is not { } player) return;
        var opening = OpenBox(DataDailyCheck.GetAt(index));
        // Taken from the press: showing the panel again before the reply cannot claim the same day twice.
        DataDailyCheck.SetState(true);
        network.SaveUserGetDailyReward(player, opening is not null, () => PushReward(opening), () =>
        {
            DataDailyCheck.SetState(false);
            opening?.CancelWaiting();
        });
    }

    /// <summary>A box day's box, opened at once; its item is made now so the claim carries it.</summary>
    private static ObtainMaskManager? OpenBox(DataDailyCheck row)
    {
        if (row.rewardType != ERewardType.BOX || row.rewardValue == -1 || ObtainMaskManager.Instance is not { } opening) return null;
        opening.Open(DataObtainBox.AddByFree(row.rewardValue, -1), isShopOrMail: true);
        return opening;
    }
}
