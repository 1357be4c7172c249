using System.Globalization;
using System.Text;
using Game.Core;

namespace Game.Data;

/// <summary>
/// One day of the check-in week, and (class-wide) the week's rows with the member's standing in it: the day count
/// and whether today's reward is taken.
/// </summary>
public sealed class DataDailyCheck
{
    public const string FileKind = Const.URL_DATA_DAILY_CHECK_REWARD;
    public const int WeekCount = 7;
    public const string rewardForm = "{0} {1}";

    private static readonly CompositeFormat RewardFormat = CompositeFormat.Parse(rewardForm);

    private static List<DataDailyCheck> _list = new();

    public readonly int index;
    public readonly int rewardId;
    public readonly ERewardType rewardType;
    public readonly int rewardValue;

    private DataDailyCheck(ContentRow row)
    {
        row.RequireCells(4);
        index = row.Int(0);
        rewardId = row.Int(1);
        rewardType = row.Enum<ERewardType>(2);
        rewardValue = row.Int(3);
    }

    public static int Count => _list.Count;

    /// <summary>The login's day count; today is this count in the week.</summary>
    public static int currentJoinCount { get; private set; }

    public static bool isAlreadyGetReward { get; private set; }

    /// <summary>Lines of zero or one character are passed over; a row that does not read ends the load, keeping the rows before it.</summary>
    public static void Load(string text)
    {
        _list = new List<DataDailyCheck>();
        foreach (var row in ContentText.RowsSkippingShort(text, FileKind)) _list.Add(new DataDailyCheck(row));
    }

    public static DataDailyCheck GetAt(int i) => _list[i];

    public static void SetCurrentJoinCountWithState(int joinCount, bool canGet)
    {
        currentJoinCount = joinCount;
        isAlreadyGetReward = !canGet;
    }

    public static int GetTodayIndex() => currentJoinCount % WeekCount;

    public static bool IsAbleToGetTodayReward() => !isAlreadyGetReward;

    public static EDailyRewardState GetTodayState() => isAlreadyGetReward ? EDailyRewardState.Gotten : EDailyRewardState.TodayButYet;

    public static void SetState(bool alreadyGot) => isAlreadyGetReward = alreadyGot;

    public static bool IsNeedCheckFromFirstDay => GetTodayIndex() == 0;

    /// <summary>The state day cell <paramref name="day"/> (0..6) shows: earlier days taken, later ones still to come.</summary>
    public static EDailyRewardState StateOfDay(int day)
    {
        var today = GetTodayIndex();
        return day == today ? GetTodayState() : day > today ? EDailyRewardState.Yet : EDailyRewardState.Gotten;
    }

    /// <summary>The shown reward: an amount and its unit, or the box's name; nothing for a box of -1.</summary>
    public string GetRewardString() => rewardType switch
    {
        ERewardType.COIN => Amount(TextId.CoinsUnit),
        ERewardType.DIA => Amount(TextId.Diamonds),
        ERewardType.BOX when rewardValue >= 0 && rewardValue < DataBox.Count => DataBox.GetAt(rewardValue).name,
        _ => "",
    };

    private string Amount(int unit) =>
        string.Format(CultureInfo.InvariantCulture, RewardFormat, rewardValue, LocalizeManager.GetString(unit));

    internal static void Unload()
    {
        _list = new List<DataDailyCheck>();
        currentJoinCount = 0;
        isAlreadyGetReward = false;
    }
}
