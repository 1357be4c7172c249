using Engine.Core;
using Engine.Rendering;
using Game.Data;

namespace Game.Social.DailyCheck;

/// <summary>The check-in week's seven day cells; they are filled again each time the panel shows.</summary>
public sealed class DailyRewardPanel : Component
{
    /// <summary>Days 6 and 7 are emphasised.</summary>
    public const int FirstEmphasisedDay = 5;

    public IReadOnlyList<DailyRewardList> lists { get; set; } = [];

    /// <summary>The week's reward pictures, by a day's picture index.</summary>
    public IReadOnlyList<Sprite> rewardSprites { get; set; } = [];

    public DailyRewardList GetAt(int i) => lists[i];

    public void UpdateData()
    {
        var days = Math.Min(lists.Count, DataDailyCheck.Count);
        for (var i = 0; i < days; i++)
        {
            var cell = lists[i];
            var row = DataDailyCheck.GetAt(i);
            cell.SetIndex(i);
            cell.SetDay(i + 1);
            cell.SetRewardState(DataDailyCheck.StateOfDay(i));
            cell.SetEmphasize(i >= FirstEmphasisedDay);
            cell.SetReward(row.GetRewardString(), row.rewardId >= 0 && row.rewardId < rewardSprites.Count ? rewardSprites[row.rewardId] : null);
        }
    }

    public void OnClickXBtn() => GameObject.SetActive(false);

    protected override void OnShown() => UpdateData();
}
