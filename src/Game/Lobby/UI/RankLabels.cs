using Game.Core;

namespace Game.Lobby.UI;

/// <summary>The lobby's story and challenge rank texts: "top p% (#rank)", or the no-rank text without a rank or a player count.</summary>
public static class RankLabels
{
    public const int NoRank = -1;

    public static string Text(int rank, int totalUserNum)
    {
        // No rank (-1), or no player count to share it by (an infinite share), reads as no rank.
        if (rank < 0 || totalUserNum <= 0) return LocalizeManager.GetString(TextId.NoRank);
        var place = string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.RankFormat), DisplayNumbers.N0(rank));
        var percent = (float)rank / totalUserNum * 100f;
        return string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.RankPercentFormat), DisplayNumbers.ToText(percent, "N2"), place);
    }

    /// <summary>The challenge label: the no-rank text too while the challenge is still closed.</summary>
    public static string ChallengeText(bool challengeOpen, int rank, int totalUserNum) =>
        challengeOpen ? Text(rank, totalUserNum) : LocalizeManager.GetString(TextId.NoRank);
}
