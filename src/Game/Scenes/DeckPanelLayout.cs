/*
 * Builds two canvases driven by one DeckPanel: the row of deck tabs and the dialog for buying a
 * deck. The panel sits on the tab canvas and is created first, because the tab and dialog buttons
 * call its methods. Both canvases start disabled; the tab canvas is handed to
 * GrowthLayout.ShowWith along with the given pages, and the dialog is left to the panel.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The deck tabs at the top right of the character pages, and the deck purchase dialog.</summary>
public static class DeckPanelLayout
{
    private const float TabWidth = 130f;
    private const float TabHeight = 56f;

    public static DeckPanel Build(World world, params Page[] pages)
    {
        var tabs = Ui.Canvas(world, "DeckTabs", LobbyPages.TabOrder);
        var tabsCanvas = tabs.GetComponent<Canvas>()!;
        tabsCanvas.Enabled = false;
        var panel = tabs.GameObject.AddComponent<DeckPanel>();
        var groups = new FadingGroup[DeckManager.DECK_COUNT];
        for (var i = 0; i < groups.Length; i++)
        {
            // The click handler needs a copy of its own. Capturing i would make every tab select
            // the value i has after the loop, which is one past the last deck.
            var deck = i;
            // Counts back from the right edge, so tabs run left to right and the last ends 32
            // short of the edge, whatever the deck count.
            var x = Ui.Width - 24 - (groups.Length - i) * (TabWidth + 8);
            var tab = Ui.Button(tabs, "Deck" + i, x, GrowthLayout.Top - TabHeight - 6, TabWidth, TabHeight,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.DeckTab), i + 1), () => panel.SelectDeck(deck), size: 26);
            groups[i] = tab.GameObject.AddComponent<FadingGroup>();
        }
        panel.deckTab = groups;

        var dialog = Ui.Canvas(world, "DeckBuyCanvas", GrowthLayout.DialogOrder + 1);
        var shade = Ui.Shade(dialog, "DeckBuy");
        var box = Ui.Panel(shade, "Box", 330, 200, 620, 320);
        Ui.Text(box, "Title", 30, 230, 560, 70, LocalizeManager.GetString(TextId.BuyDeckTitle), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // The caption is empty because the price plate laid on the button serves as its text; the
        // panel keeps the plate's label to write the price.
        var byDia = Ui.Button(box, "BuyByDia", 40, 110, 260, 100, "", panel.BuyDeckByDia);
        panel.textNeedDia = GrowthLayout.PricePlate(byDia.GetComponent<RectTransform>()!, "Price", 20, 28, 220, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        var byToken = Ui.Button(box, "BuyByToken", 320, 110, 260, 100, "", panel.BuyDeckByToken);
        panel.textNeedToken = GrowthLayout.PricePlate(byToken.GetComponent<RectTransform>()!, "Price", 20, 28, 220, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        Ui.Button(box, "DeckBuyClose", 200, 20, 220, 72, LocalizeManager.GetString(TextId.Close), panel.CloseBuyDeck);
        panel.canvasBuyDeck = dialog.GetComponent<Canvas>();
        panel.canvasBuyDeck!.Enabled = false;

        GrowthLayout.ShowWith(tabsCanvas, pages);
        return panel;
    }
}
