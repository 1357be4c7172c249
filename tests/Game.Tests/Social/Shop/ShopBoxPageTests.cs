/*
 * Exercises ShopBoxManager and the BoxInfo panel inside a full GrowthLobby, from a tap or direct
 * call to the request, the alerts and the item lists. The constructor opens the box page and runs
 * frames, so each test begins on the card the page opens with. A purchase checks the diamonds and
 * the room in the lists first, adds the item, and then waits for the server's answer. Tests that
 * need that answer call AnswerAll; the others look at the state before it.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Social.Shop;
using Game.Tests.Data;
using Game.Tests.Lobby.Boxes;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Social.Shop;

/// <summary>The box page in the real lobby: its cards, the price it shows and takes, and the refusals before anything is sent.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ShopBoxPageTests : IDisposable
{
    private readonly GrowthLobby _lobby;

    public ShopBoxPageTests()
    {
        // Level 57 is what the mask cards print and what PriceAt is asked for, so changing it also
        // changes the price of 64 used below.
        _lobby = BoxTables.Lobby("", () => DataChallenge.BestLevel = 57);
        _lobby.Open("ShopBox");
        _lobby.Host.RunFrames(30);
    }

    public void Dispose() => _lobby.Dispose();

    private ShopBoxManager Page => ShopBoxManager.Instance!;
    private BoxInfo Info => _lobby.World.FindByName("BoxInfoCanvas")!.GetComponent<BoxInfo>()!;
    /// <summary>
    /// Counts the box-open requests sent so far; zero shows that a refusal came before anything
    /// reached the server.
    /// </summary>
    private int Opened => _lobby.Client.Http.SentTo(Const.URL_BOX_OPEN).Count;

    /// <summary>
    /// The frames after Go let the page settle on the card, because the buy label and
    /// OnClickBuyCurrent follow the card shown.
    /// </summary>
    private void GoTo(int card)
    {
        Page.Go(card);
        _lobby.Host.RunFrames(60);
    }

    [Fact]
    public void Every_box_kind_has_a_card_and_only_mask_boxes_name_the_level_they_are_bought_at()
    {
        Assert.Equal(DataBox.Count, Page.shopList.Count);
        Assert.All(Page.shopList, card => Assert.Equal(
            card.data.rewardType == BoxRewardType.MASK ? "Lv.57" : "", card.textLevel!.Text));
        Assert.Equal("Lv.57", _lobby.World.FindByName("ShopBoxLv")!.FindChild("Value")!.GetComponent<Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void The_buy_label_follows_the_card_shown()
    {
        GoTo(3);

        Assert.Equal(3, Page.currentIndex);
        Assert.Equal(DisplayNumbers.N0(DataBox.GetAt(3).PriceAt(57)), Page.BtnBuyText!.Text);
        Assert.Equal(BoxRewardType.MASK, Page.GetRewardType());
    }

    [Theory]
    [InlineData(64, 0, true)]
    [InlineData(63, 0, false)]
    [InlineData(100, 37, false)]
    [InlineData(100, 36, true)]
    public void A_box_is_bought_only_with_its_price_left_after_what_queued_requests_will_take(int cash, int pending, bool bought)
    {
        // The mask box costs 64 diamonds at level 57.
        _lobby.Player.Cash = cash;
        // Queued debits are subtracted before the comparison: 100 - 37 leaves 63 and is refused,
        // while 100 - 36 leaves exactly 64 and is enough.
        _lobby.Player.Pending.Add(Debit.Diamonds(pending));

        Page.OnClickBuyCurrent();
        _lobby.Host.RunFrames(3);

        Assert.Equal(bought ? [] : [LocalizeManager.GetString(TextId.NotEnoughDiamonds)], _lobby.Alerts);
        // A mask box may yield a mask, a glove or a cape, so the three lists are summed. No answer
        // has been given yet, so the item is already listed while its request is still waiting.
        Assert.Equal(bought ? 1 : 0, DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count);
        if (bought) Assert.Equal("64", ContractBodies.Value(_lobby.Client.SentBody(Const.URL_BOX_OPEN), Const.NEED_CASH));
        else Assert.Equal(0, Opened);
    }

    [Fact]
    public void A_bought_box_is_refused_while_a_list_it_may_add_to_is_full()
    {
        _lobby.Player.Cash = 1000;
        var random = new Random(3);
        // Only the glove list is filled, and 1000 diamonds cover the price, so the refusal can
        // come from nothing but that one list, even though the box might have yielded a mask or a
        // cape.
        for (var i = 0; i < DataObtainGlove.MaxCount; i++) DataObtainGlove.AddByGloveGrade(0, 1, random, Notices.Of(_lobby.World));

        Page.OnClickBuyCurrent();
        _lobby.Host.RunFrames(3);

        Assert.Equal([LocalizeManager.GetString(TextId.GloveListFull)], _lobby.Alerts);
        Assert.Equal(0, Opened);
        Assert.Equal(1000, _lobby.Player.Cash);
    }

    [Fact]
    public void The_panels_buy_control_buys_the_box_described_and_the_pages_buys_the_card_shown()
    {
        _lobby.Player.Cash = 10_000;
        GoTo(1);
        Page.OnClickInfo();
        Assert.True(Info.isBoxInfoPanelOn);
        // The page moves on to card 3 while the panel still describes card 1. The panel's buy must
        // then give a pet from card 1's box, and the page's own buy an item from card 3's.
        GoTo(3);

        _lobby.Tap("BoxShopBuy");
        _lobby.AnswerAll();
        Assert.False(Info.isBoxInfoPanelOn);
        Assert.Equal(1, DataObtainPet.Count);

        Page.OnClickBuyCurrent();
        _lobby.AnswerAll();
        Assert.Equal(1, DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count);
        Assert.Equal(10_000 - DataBox.GetAt(1).PriceAt(57) - DataBox.GetAt(3).PriceAt(57), _lobby.Player.Cash);
    }

    [Fact]
    public void By_keyboard_alone_the_info_opens_the_panel_and_its_buy_opens_the_box()
    {
        _lobby.Player.Cash = 1000;

        // Both controls are reached by keyboard, with no tap or direct call. The page is still on
        // its opening card, whose box costs 64, so 936 diamonds remain.
        _lobby.PressByKeyboard("ShopBoxInfo");
        Assert.True(Info.isBoxInfoPanelOn);
        _lobby.PressByKeyboard("BoxShopBuy");
        _lobby.AnswerAll();

        Assert.False(Info.isBoxInfoPanelOn);
        Assert.Equal(1, DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count);
        Assert.Equal(1000 - 64, _lobby.Player.Cash);
    }
}
