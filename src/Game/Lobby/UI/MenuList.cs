using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>A card of the lobby's menu row: its button takes taps only while the row stands still.</summary>
public sealed class MenuList : SwiperListBase
{
    public RectTransform? rect { get; private set; }
    public Button? btn { get; private set; }

    protected override void OnCreated()
    {
        rect = GetComponent<RectTransform>();
        btn = GetComponent<Button>();
    }

    protected override void OnUpdate()
    {
        if (btn is not null) btn.Interactable = MenuManager.Instance is not { IsMove: true };
    }
}
