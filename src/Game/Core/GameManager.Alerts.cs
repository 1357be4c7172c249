using System.Collections;
using Engine.Routines;
using Game.Net;

namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>The one-button pop-up every refusal and result uses; set by the scene that builds it.</summary>
    public AlertPopup? _alert { get; set; }

    public bool isAlertOn => _alert is { IsShowing: true };

    /// <summary>Shows the message once the request queue's loading overlay is gone.</summary>
    public void Alert(string msg) => StartRoutine(WaitAlert(msg));

    public IEnumerator WaitAlert(string msg)
    {
        if (isAlertOn) _alert!.Hide();
        yield return Wait.Until(static () => NetworkingManager.Instance is not { IsLoadingShown: true });
        _alert?.Show(msg);
    }

    public void CloseAlert() => _alert?.Hide();
}
