using Game.Core;

namespace Game.Lobby.UI;

/// <summary>The lobby's story and challenge rank texts: "top p% (#rank)", or the no-rank text.</summary>
public static class RankLabels
{
    public const int NoRank = -1;

    public static string Text(int rank, int totalUserNum)
    {
        if (rank == NoRank) return LocalizeManager.GetString(TextId.NoRank);
        var place = string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.RankFormat), DisplayNumbers.N0(rank));
        // Without a player count the share would be infinite; the place alone is still true.
        if (totalUserNum <= 0) return place;
        var percent = (float)rank / totalUserNum * 100f;
        return string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.RankPercentFormat), DisplayNumbers.ToText(percent, "N2"), place);
    }

    /// <summary>The challenge label: the no-rank text too while the challenge is still closed.</summary>
    public static string ChallengeText(bool challengeOpen, int rank, int totalUserNum) =>
        challengeOpen ? Text(rank, totalUserNum) : LocalizeManager.GetString(TextId.NoRank);
}
