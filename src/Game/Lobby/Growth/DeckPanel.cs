using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>
/// The lobby's half of the decks (the current and highest deck numbers are <see cref="DeckManager"/>'s): the row of
/// deck tabs and the deck purchase dialog. A switch tells every place that follows the deck, in its fixed order,
/// through <see cref="DeckNotices"/>, then queues the choice's save.
/// </summary>
public sealed class DeckPanel : SingletonComponent<DeckPanel>
{
    public const int FirstDeckDia = 200;
    public const int FirstDeckToken = 500;
    public const int NextDeckDia = 500;
    public const int NextDeckToken = 1000;
    public const float FadedTabAlpha = 0.5f;

    private Routine? _purchase;

    /// <summary>One fading group per deck tab, in deck order.</summary>
    public FadingGroup[] deckTab { get; set; } = [];

    public Canvas? canvasBuyDeck { get; set; }
    public Label? textNeedDia { get; set; }
    public Label? textNeedToken { get; set; }

    public int needDia { get; private set; } = FirstDeckDia;
    public int needToken { get; private set; } = FirstDeckToken;

    /// <summary>True from a purchase's request until its reply has been handled.</summary>
    public bool IsPurchasePending => _purchase is { IsRunning: true };

    public bool IsBuyDialogOpen => canvasBuyDeck is { Enabled: true };

    public void SelectDeck(int index)
    {
        if (index == DeckManager.deckIndex) return;
        if (index > DeckManager.maxDeckIndex)
        {
            OpenBuyDeck();
            return;
        }
        DeckManager.deckIndex = index;
        DeckNotices.Of(World).DeckChanged();
        if (GameManager.Instance is { } player) NetworkingManager.Instance?.DeckSave(player);
    }

    /// <summary>The price follows the decks owned, not the tab tapped. While a purchase is on its way it stays shut.</summary>
    public void OpenBuyDeck()
    {
        if (IsPurchasePending) return;
        (needDia, needToken) = DeckManager.maxDeckIndex == 0 ? (FirstDeckDia, FirstDeckToken) : (NextDeckDia, NextDeckToken);
        if (textNeedDia is not null) textNeedDia.Text = DisplayNumbers.N0(needDia);
        if (textNeedToken is not null) textNeedToken.Text = DisplayNumbers.N0(needToken);
        if (canvasBuyDeck is not null) canvasBuyDeck.Enabled = true;
    }

    public void CloseBuyDeck()
    {
        if (canvasBuyDeck is not null) canvasBuyDeck.Enabled = false;
    }

    public void BuyDeckByDia() => Buy(new Debit(0, needDia, 0), TextId.NotEnoughDiamonds);

    public void BuyDeckByToken() => Buy(new Debit(0, 0, needToken), TextId.NotEnoughTrollTokens);

    public void DeckTabUpdate()
    {
        for (var i = 0; i < deckTab.Length; i++) deckTab[i].Alpha = i == DeckManager.deckIndex ? 1f : FadedTabAlpha;
    }

    protected override void OnCreated() => DeckNotices.Of(World).Listen(DeckRefresh.DeckTabs, DeckTabUpdate);

    protected override void OnStart() => DeckTabUpdate();

    protected override void OnDestroyed() => DeckNotices.Of(World).StopListening(DeckTabUpdate);

    // A second purchase before the first one's reply would pay for a deck the reply has not granted yet.
    private void Buy(Debit price, int shortTextId)
    {
        CloseBuyDeck();
        if (IsPurchasePending || GameManager.Instance is not { } player) return;
        if (!player.CanSpend(price))
        {
            player.Alert(LocalizeManager.GetString(shortTextId));
            return;
        }
        _purchase = NetworkingManager.Instance?.DeckBuy(player, price.TrollToken, price.Cash);
    }
}
