using Engine.UI;
using Game.Lobby.UI;

namespace Game.Social.Shop;

/// <summary>
/// What the three shop pages share: the cards the layout placed in the row, collected in child order, a card a
/// quarter of the screen wide, and the row starting at card 0. The buy label shows the current card's price.
/// </summary>
public abstract class ShopPage : SwiperManagerBase
{
    public Label? BtnBuyText { get; set; }

    /// <summary>Collects the cards and starts the row; the layout calls it once the cards are in place.</summary>
    public void Setup(float screenWidth)
    {
        var cards = new List<ShopList>();
        GameObject.GetComponentsInChildren(cards, includeHidden: true);
        swiperList.Clear();
        foreach (var card in cards)
        {
            card.swiperManager = this;
            swiperList.Add(card);
            Collect(card);
        }
        space = screenWidth * 0.25f;
        paddingLeft = (int)(space * -0.5f);
        paddingRight = (int)(space * 0.5f);
        Init(-1);
        foreach (var card in cards) card.Unselect();
        Go(0);
    }

    /// <summary>The page's own typed list of the card, in the same order.</summary>
    protected virtual void Collect(ShopList card)
    {
    }

    protected override void OnUpdate()
    {
        SwiperUpdate();
        ReadArrowKeys();
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
