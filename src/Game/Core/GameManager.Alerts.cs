namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>The one-button pop-up every refusal and result uses; set by the scene that builds it.</summary>
    public AlertPopup? _alert { get; set; }

    public bool isAlertOn => _alert is { IsShowing: true };

    public void CloseAlert() => _alert?.Hide();
}
