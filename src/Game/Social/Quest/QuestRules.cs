using Game.Data;

namespace Game.Social.Quest;

/// <summary>How a quest card judges its row: the cleared rule and the information panel's bar.</summary>
public static class QuestRules
{
    public const int StoryType = 0;
    public const int ChallengeType = 1;
    public const int PlayType = PlayTypeQuest.playType;
    public const int RankingType = 3;
    public const int AdvertType = 4;

    /// <summary>Ranking quests count only while the server has more members than this.</summary>
    public const int RankingNeedsMoreMembersThan = 9999;

    /// <summary>Challenge levels cleared: the best level reached less the one under way, unless it is the top level.</summary>
    public static long ChallengeProgress(int bestLevel) =>
        Math.Clamp(bestLevel == DataChallenge.CHALLENGE_MAX_LEVEL ? bestLevel : bestLevel - 1, 0, Math.Max(0, bestLevel));

    /// <summary>Why a ranking quest cannot be judged yet (text id), or null when it can.</summary>
    public static int? RankingRefusal(int totalUserNum, int bestLevel) =>
        totalUserNum <= RankingNeedsMoreMembersThan ? Core.TextId.RankingQuestNeedsPlayers
        : bestLevel <= 0 ? Core.TextId.RankingQuestNeedsChallenge
        : null;

    /// <summary>A ranking place counts when it is at or above the need; every other progress when it reaches it.</summary>
    public static bool IsCleared(int questType, bool hasMoreQuests, long progress, long needNum, int totalUserNum, int bestLevel)
    {
        if (!hasMoreQuests) return false;
        if (questType == RankingType) return RankingRefusal(totalUserNum, bestLevel) is null && progress <= needNum;
        return progress >= needNum;
    }

    /// <summary>The information panel's bar, 0 to 1: for a ranking place the need over the place.</summary>
    public static float BarFraction(int questType, long progress, long needNum)
    {
        var fraction = questType == RankingType ? (double)needNum / progress : (double)progress / needNum;
        // Nothing needed of nothing is done.
        return double.IsNaN(fraction) ? 1f : (float)Math.Clamp(fraction, 0d, 1d);
    }
}
