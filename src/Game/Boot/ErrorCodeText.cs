using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Boot;

/// <summary>The network-error scene's code line.</summary>
public sealed class ErrorCodeText : Component
{
    public Label? targetText { get; set; }

    protected override void OnStart()
    {
        if (targetText is not null) targetText.Text = "ERROR CODE : " + Const.ErrorCode;
    }
}
