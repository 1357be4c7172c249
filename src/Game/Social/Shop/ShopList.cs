using Engine.Rendering;
using Engine.UI;
using Game.Lobby.UI;

namespace Game.Social.Shop;

/// <summary>
/// A card of a shop page: eases toward full size while current and 0.6 otherwise; a card that is not current shows
/// its picture faded and can be tapped, which makes it current.
/// </summary>
public class ShopList : SwiperListBase
{
    /// <summary>The picture colour of a card that is not current.</summary>
    public static readonly Color gray = new(255, 255, 255, 51);

    public Button? btn { get; set; }
    public UiImage? icon { get; set; }

    /// <summary>The page the card belongs to; set by the page when it collects its cards.</summary>
    public SwiperManagerBase? swiperManager { get; set; }

    public override void Select()
    {
        if (btn is not null) btn.Interactable = false;
        if (icon is not null) icon.Color = Color.White;
        base.Select();
    }

    public override void Unselect()
    {
        if (icon is not null) icon.Color = gray;
        if (btn is not null) btn.Interactable = true;
        base.Unselect();
    }

    public override void Go()
    {
        Select();
        swiperManager?.Go(index);
    }

    protected override void OnUpdate() => EaseScaleTowardSelection();
}
