using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Net;

namespace Game.Boot;

/// <summary>The network-error scene's code line and the message chosen for the player, when there is one.</summary>
public sealed class ErrorCodeText : Component
{
    public Label? targetText { get; set; }

    public Label? messageText { get; set; }

    protected override void OnStart()
    {
        if (targetText is not null) targetText.Text = "ERROR CODE : " + Const.ErrorCode;
        if (messageText is not null) messageText.Text = NetworkingManager.Instance?.errorMessage ?? "";
    }
}
