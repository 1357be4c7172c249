using System.Numerics;
using Game.Core;

namespace Game.Lobby.Boxes;

/// <summary>A box's experience as the player reads it: the levels it would gain, or its share of the current level.</summary>
public static class BoxExpText
{
    public static string Of(BigInteger exp)
    {
        if (GameManager.Instance is not { } player) return "";
        var levels = player.GetLevelUpNum(player.Exp + exp);
        return levels >= 1
            ? string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.LevelsGainedFormat), levels)
            : DisplayNumbers.ToText(GameManager.ExpTable.GetExpRate(exp, player.Level), "P2");
    }
}
