namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>The one-button pop-up every refusal and result uses; set by the scene that builds it.</summary>
    public AlertPopup? _alert { get; set; }

    /// <summary>The purchase overlay, a full-screen busy object shown while a store purchase is under way.</summary>
    public Engine.Core.GameObject? purchaseLoadingPanelObj { get; set; }

    public bool isAlertOn => _alert is { IsShowing: true };

    public void CloseAlert() => _alert?.Hide();
}
