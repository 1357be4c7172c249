using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Lobby.UI;

/// <summary>The player's way from a map card to that map's stage page.</summary>
public static class StoryHops
{
    public const string StagePage = "Stage";

    /// <summary>Whether the first map is finished; when not, the alert sound and text 203 tell the player so.</summary>
    public static bool FirstMapCleared(GameManager? player)
    {
        if (DataMap.isChallengeableGetMask) return true;
        player?.PlaySound(GameSound.audioAlert);
        player?.Alert(LocalizeManager.GetString(TextId.FinishFirstMapFirst));
        return false;
    }

    extension(GameManager player)
    {
        /// <summary>Opens the stage page of map <paramref name="index"/>; beyond the furthest unlocked map, the alert 204.</summary>
        public void GoMap(int index)
        {
            if (DataMap.ChallengeableMap.index < index)
            {
                player.Alert(LocalizeManager.GetString(TextId.MapLocked));
                player.PlaySound(GameSound.audioAlert);
                return;
            }
            DataMap.SetCurrentMap(index);
            PageManager.Instance?.Select(StagePage);
        }
    }
}
