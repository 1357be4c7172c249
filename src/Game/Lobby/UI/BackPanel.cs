using Engine.Core;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>An on-screen back button: its click runs the same back step as the back key.</summary>
public sealed class BackPanel : Component
{
    public Button? button { get; private set; }

    protected override void OnCreated()
    {
        button = GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.OnClick.AddListener(static () => AllPanelController.Instance?.QuitPanel());
    }
}
