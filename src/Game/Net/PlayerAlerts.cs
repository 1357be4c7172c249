using System.Collections;
using Engine.Routines;
using Game.Core;

namespace Game.Net;

/// <summary>The player's alert waits for the request queue: a message never shows under the loading overlay.</summary>
public static class PlayerAlerts
{
    extension(GameManager player)
    {
        /// <summary>Shows the message once the request queue's loading overlay is gone.</summary>
        public void Alert(string msg) => player.StartRoutine(player.WaitAlert(msg));

        public IEnumerator WaitAlert(string msg)
        {
            if (player.isAlertOn) player._alert!.Hide();
            yield return Wait.Until(static () => NetworkingManager.Instance is not { IsLoadingShown: true });
            player._alert?.Show(msg);
        }
    }
}
