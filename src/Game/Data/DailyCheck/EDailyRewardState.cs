namespace Game.Data;

/// <summary>The state of one day cell of the check-in week.</summary>
public enum EDailyRewardState
{
    Yet = 0,
    TodayButYet = 1,
    Gotten = 2,
    Missed = 3,
}
