using Game.Core;

namespace Game.Data;

/// <summary>The lobby header's level-up point button: shown exactly while stat points are left unspent.</summary>
public static class PointNotification
{
    extension(GameManager player)
    {
        public void PointNotificationUpdate()
        {
            if (player.BtnLevelUp is not { IsAlive: true } button) return;
            var show = player.RemainPoint != 0;
            if (button.ActiveSelf != show) button.SetActive(show);
        }
    }
}
