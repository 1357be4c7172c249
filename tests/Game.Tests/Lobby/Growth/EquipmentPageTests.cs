/*
 * Runs the mask, glove and cape pages through equipping, upgrading, option changes, break-down and
 * clean mode, checking the owned list, the currencies and the request bodies. Each test calls
 * Open, which loads rows and worn indices into the static list before showing the page. Gear hides
 * the generic item types behind delegates and a small interface, so one test body can serve all
 * three kinds. Requests stay queued until AnswerAll, which is how the tests reach the states
 * between a tap and its reply.
 */
using System.Globalization;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Growth;

/// <summary>The mask, glove and cape pages in the real lobby: equipping, upgrading, rolling options and breaking items down.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class EquipmentPageTests : IDisposable
{
    // Kind 0 ranges 1..3: a distinct value of 2 stands for value level 150.
    private static readonly string S150 = Row(0, 2, 0, 200000, 2f);
    /// <summary>
    /// Grade 0 at value level 0, the cheapest item used here: it breaks down for 1 token, against
    /// 80 for S150.
    /// </summary>
    private static readonly string B0 = Row(1, 0, 0, 10000, 1.05f);

    private readonly GrowthLobby _lobby = new();

    public void Dispose() => _lobby.Dispose();

    public static TheoryData<string> Pages => new() { "Mask", "Glove", "Cape" };

    /// <summary>
    /// Grades 3 and 4 share the option price of 1550 at value level 300, while the break-down
    /// reward rises from 775 to 3100.
    /// </summary>
    public static TheoryData<int, int, int, int> TokenPrices => new()
    {
        // grade, value level, option-change tokens, break-down tokens
        { 0, 0, 5, 1 },
        { 2, 150, 400, 80 },
        { 3, 300, 1550, 775 },
        { 4, 300, 1550, 3100 },
    };

    [Theory]
    [MemberData(nameof(TokenPrices))]
    public void Token_prices_grow_with_the_value_level_by_the_grades_base(int grade, int valueLevel, int change, int reward)
    {
        Assert.Equal(change, MaskManager.GetNeedTrollToken(grade, valueLevel));
        Assert.Equal(reward, MaskManager.GetRewardTrollToken(grade, valueLevel));
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void An_empty_page_shows_the_hint_the_count_and_no_item_buttons(string page)
    {
        var gear = Open(page, "");

        Assert.True(gear.Equipment.hint!.ActiveSelf);
        Assert.Equal("0 / 40", gear.Page.countText!.Text);
        Assert.False(gear.Equipment.btnBuy!.GameObject.ActiveSelf || gear.Page.btnUse!.GameObject.ActiveSelf || gear.Page.btnInfo!.GameObject.ActiveSelf);
        // With no item to equip, the call must neither throw nor send.
        gear.Page.Use();
        Assert.Empty(_lobby.Sent);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void An_upgrade_takes_the_price_before_it_and_saves_it_and_a_refusal_sends_nothing(string page)
    {
        var gear = Open(page, S150 + B0);
        // Exactly one upgrade's worth: the first call leaves 0 coins, so the second, now priced at
        // 400000, is refused.
        _lobby.Player.Coin = 200000;

        gear.Equipment.ButAndUpgrade();
        gear.Equipment.ButAndUpgrade();
        _lobby.AnswerAll();

        Assert.Equal((1, 400000L), gear.Item(0));
        Assert.Equal(0, _lobby.Player.Coin);
        // The body carries the price paid, 200000, not the doubled price that the item shows
        // afterwards.
        Assert.Equal(["200000"], _lobby.Sent.Select(body => ContractBodies.Value(body, Const.NEED_COIN)));
        Assert.EndsWith(gear.Endpoint, _lobby.Client.Http.Sent.Single().Url);
        // Repeats of the same alert are folded, so this checks which message appeared and not how
        // often.
        Assert.Equal([LocalizeManager.GetString(TextId.NotEnoughCoins)], _lobby.Alerts.Distinct());
        Assert.True(gear.Page.IsInfoOpen);
    }

    [Fact]
    public void Two_fast_upgrades_with_coins_for_one_spend_once_while_an_earlier_request_holds_the_queue()
    {
        var gear = Open("Mask", S150);
        _lobby.Player.Coin = 250000;
        // The equip request is sent first and left unanswered, so both upgrades below are made
        // while the queue is held.
        gear.Page.Use();

        gear.Equipment.ButAndUpgrade();
        gear.Equipment.ButAndUpgrade();
        _lobby.AnswerAll();

        Assert.Equal((1, 400000L), gear.Item(0));
        // The first upgrade leaves 50000, short of the next price of 400000. Were both taps priced
        // from the state before the first, 250000 would cover each check.
        Assert.Equal(50000, _lobby.Player.Coin);
    }

    [Fact]
    public void Quick_upgrades_behind_an_earlier_request_each_carry_the_list_as_their_own_upgrade_left_it()
    {
        var gear = Open("Mask", S150);
        // Covers both upgrades exactly: 200000 and then 400000.
        _lobby.Player.Coin = 600000;
        gear.Page.Use();

        gear.Equipment.ButAndUpgrade();
        gear.Equipment.ButAndUpgrade();
        _lobby.AnswerAll();

        // The first six characters are kind, grade and level, each with its TAB. The levels run 0,
        // 1, 2, so each body holds the list as it stood at its own tap and not as it stood when
        // sent.
        Assert.Equal(["0\t2\t0\t", "0\t2\t1\t", "0\t2\t2\t"], _lobby.Sent.Select(body => ContractBodies.Value(body, Const.OBTAIN_MASK)[..6]));
        // The leading 0 belongs to the equip request, which costs nothing.
        Assert.Equal(["0", "200000", "400000"], _lobby.Sent.Select(body => ContractBodies.Value(body, Const.NEED_COIN)));
    }

    [Fact]
    public void An_item_at_its_highest_level_is_refused_and_its_upgrade_buttons_hide()
    {
        // The price doubles per level, so level 20 costs 10000 * 2^20 = 10485760000, which needs a
        // long.
        var gear = Open("Mask", Row(0, 0, 20, 10000L << 20, 1.5f));
        // Coins far above the price leave the level as the sole ground for refusal.
        _lobby.Player.Coin = long.MaxValue / 4;
        gear.Page.Select(null);

        gear.Equipment.ButAndUpgrade();
        _lobby.Host.RunFrames(2);

        Assert.Equal([LocalizeManager.GetString(TextId.AlreadyMaxLevel)], _lobby.Alerts);
        Assert.False(gear.Equipment.btnBuy!.GameObject.ActiveSelf || gear.Equipment.InfoBtnBuy!.GameObject.ActiveSelf);
        Assert.Empty(_lobby.Sent);
    }

    public static TheoryData<bool, bool> ReRolls => new()
    {
        // by troll tokens (else diamonds), one short of the price
        { true, false },
        { true, true },
        { false, false },
        { false, true },
    };

    [Theory]
    [MemberData(nameof(ReRolls))]
    public void An_option_change_charges_the_price_of_the_item_before_the_roll_in_the_chosen_currency(bool byTokens, bool short_)
    {
        // A level 3 item with matching numbers: 200000 doubled three times is 1600000, and the
        // value has grown by 5% three times.
        var gear = Open("Glove", Row(0, 2, 3, 1600000, 2f * 1.05f * 1.05f * 1.05f));
        // Read before the roll, because the roll replaces the value that the token price is worked
        // out from.
        var price = byTokens ? GloveManager.GetNeedTrollToken(2, DataObtainGlove.Get(0)!.ValueLevel) : GloveManager.needDiaArr[2];
        var held = price - (short_ ? 1 : 0);
        (_lobby.Player.TrollToken, _lobby.Player.Cash) = byTokens ? (held, 5000) : (5000, held);

        if (byTokens) gear.Equipment.ChangeOptionBtn();
        else gear.Equipment.ChangeOptionBtn_Dia();
        // The first button only asks; the change is made here. When short of the price, this call
        // must also do nothing.
        gear.Equipment.OnClickChangeOptionConfirm();
        _lobby.AnswerAll();

        if (short_)
        {
            Assert.Equal([LocalizeManager.GetString(byTokens ? TextId.NotEnoughTrollTokens : TextId.NotEnoughDiamonds)], _lobby.Alerts.Distinct());
            // A refusal leaves level and price untouched.
            Assert.Equal((3, 1600000L), gear.Item(0));
            Assert.Empty(_lobby.Sent);
            return;
        }
        var body = _lobby.Sent.Single();
        Assert.Equal(byTokens ? (price, 0) : (0, price), (int.Parse(ContractBodies.Value(body, Const.NEED_TOKEN), CultureInfo.InvariantCulture),
            int.Parse(ContractBodies.Value(body, Const.NEED_CASH), CultureInfo.InvariantCulture)));
        // A new option resets the item to level 0 and its price to the grade's starting 200000.
        Assert.Equal((0, 200000L), gear.Item(0));
        Assert.Equal(byTokens ? (0, 5000) : (5000, 0), (_lobby.Player.TrollToken, _lobby.Player.Cash));
        Assert.False(gear.Equipment.IsChangeOptionConfirmOpen);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Equipping_the_worn_card_unequips_it_in_this_deck_only(string page)
    {
        // Worn indices go by deck: decks 0 and 1 share item 0 and deck 2 wears nothing. Deck 0 is
        // the current one.
        var gear = Open(page, S150 + B0, worn: [0, 0, -1]);

        gear.Page.Use();
        _lobby.AnswerAll();

        Assert.Equal([-1, 0, -1], gear.Worn());
        Assert.Equal(LocalizeManager.GetString(TextId.Equip), gear.Page.btnUseText!.Text);
        gear.Page.Use();
        // Read without answering the second request, so the worn list changes at the tap and not
        // on the reply.
        Assert.Equal([0, 0, -1], gear.Worn());
        Assert.Equal(LocalizeManager.GetString(TextId.Equipped), gear.Page.btnUseText!.Text);
    }

    [Fact]
    public void The_hero_wears_what_the_page_equips_and_drops_what_it_breaks_down()
    {
        // The lobby's idle auto-play area holds the hero.
        var hero = Game.Battle.Hero.MainManager.Instance!;
        var gear = Open("Mask", S150 + B0);
        var pictures = ItemPictures.Of(_lobby.World)!;

        gear.Page.Use();
        var worn = hero.mask!.Sprite;
        // A second use of the worn card takes it off again.
        gear.Page.Use();
        var bare = hero.mask.Sprite;

        Assert.Same(pictures.Mask(DataObtainMask.Get(0)), worn);
        Assert.Same(pictures.Mask(null), bare);
        // Guards the two checks above, which would also pass if both pictures were the same.
        Assert.NotSame(worn, bare);
    }

    [Fact]
    public void An_item_worn_in_another_deck_is_refused_without_a_sound_and_its_copy_is_hidden_in_clean_mode()
    {
        // Item 0 is worn in deck 1 while deck 0 is current, so a check of the current deck alone
        // would miss it.
        var gear = Open("Cape", S150 + B0, worn: [-1, 0, -1]);

        gear.Page.OnClickRemove();
        gear.Page.ToggleClean(true);
        // Passing -1 marks every grade, yet the worn item stays out: the total is 1 from B0 and
        // not 81.
        gear.Page.Filter(-1);
        _lobby.Host.RunFrames(2);

        Assert.Equal([LocalizeManager.GetString(TextId.CapeEquippedCannotBreak)], _lobby.Alerts);
        Assert.False(gear.Page.IsDeleteConfirmOpen);
        Assert.Equal([false, true], gear.Page.listForClean.Select(copy => copy.GameObject.ActiveSelf));
        Assert.Equal("1", gear.Page.priceClearText!.Text);
    }

    [Fact]
    public void Breaking_down_the_first_card_pays_its_reward_and_makes_the_new_first_card_current()
    {
        // Deck 1 wears item 1, which moves to index 0 once the first item is gone.
        var gear = Open("Mask", S150 + B0, worn: [-1, 1, -1]);
        gear.Page.OpenInfo();
        // Taken before the break-down, while the panel still describes the first item.
        var shown = gear.Page.InfoBtnDeleteGainTokenText!.Text;

        gear.Page.OnClickRemove();
        gear.Page.OnClickDisassembleConfirm();
        _lobby.AnswerAll();

        Assert.Equal("+ 80", shown);
        Assert.Equal("80", ContractBodies.Value(_lobby.Sent.Single(), Const.REWARD_TOKEN));
        Assert.Equal([-1, 0, -1], gear.Worn());
        Assert.Equal((1, "1 / 40"), (gear.Count(), gear.Page.countText!.Text));
        // The remaining card must take over index 0 in the list as well as on the page.
        Assert.Equal((0, 1), (gear.Page.currentIndex, gear.Page.Cards.Single().ObtainIndex + 1));
        Assert.False(gear.Page.IsInfoOpen);
    }

    [Fact]
    public void Clean_mode_breaks_down_the_marked_items_from_the_last_and_keeps_the_decks_on_their_items()
    {
        string[] rows = [B0, S150, Row(0, 2, 0, 200000, 1f), B0, S150, Row(0, 1, 0, 50000, 1f)];
        // The marked rows 2 and 5 lie between and after the worn rows 1, 3 and 4, so removing them
        // shifts some decks and not others.
        var gear = Open("Mask", string.Concat(rows), worn: [1, 3, 4]);
        gear.Page.ToggleClean(true);

        gear.Page.listForClean[2].Go();
        gear.Page.listForClean[5].Go();
        gear.Page.listForClean[0].Go();
        // A second tap on the same card unmarks it, so row 0 is kept and adds nothing to the
        // total.
        gear.Page.listForClean[0].Go();
        var total = gear.Page.priceClearText!.Text;
        gear.Page.DisassembleByClean();
        _lobby.AnswerAll();

        // Row 2 (grade S, value level 0) pays 5, row 5 (grade A, value level 0) pays 2.
        Assert.Equal("7", total);
        Assert.Equal("7", ContractBodies.Value(_lobby.Sent.Single(), Const.REWARD_TOKEN));
        // Row 2 lies before rows 3 and 4, which become 2 and 3; row 1 stays, and row 5 was behind
        // them all.
        Assert.Equal([1, 2, 3], gear.Worn());
        Assert.Equal(4, gear.Count());
        Assert.False(gear.Page.isCleanMode);
        Assert.Empty(gear.Page.listForClean);
        Assert.Equal(4, gear.Page.Cards.Count());
    }

    [Fact]
    public void Filters_add_up_a_tap_unmarks_and_leaving_without_a_clean_keeps_everything()
    {
        var gear = Open("Glove", S150 + B0 + S150);
        gear.Page.ToggleClean(true);

        // Filter 0 marks the grade 0 item for 1 token, and filter 2 adds the two grade 2 items at
        // 80 each, giving 161.
        gear.Page.Filter(0);
        gear.Page.Filter(2);
        var both = gear.Page.priceClearText!.Text;
        gear.Page.listForClean[1].Go();
        var unmarked = gear.Page.priceClearText.Text;
        // Leaving clean mode drops the marks, so the call below finds nothing to break down and
        // only raises the alert.
        gear.Page.ToggleClean(false);
        gear.Page.DisassembleByClean();
        _lobby.Host.RunFrames(2);

        Assert.Equal(("161", "160"), (both, unmarked));
        Assert.Equal(3, gear.Count());
        Assert.Empty(_lobby.Sent);
        Assert.Equal([LocalizeManager.GetString(TextId.GloveCleanNothingMarked)], _lobby.Alerts);
    }

    [Fact]
    public void The_back_step_closes_the_option_confirm_then_the_information_then_clean_mode()
    {
        var gear = Open("Mask", S150);
        // Enough for the 400 tokens that this item's option change costs; otherwise the confirm
        // would not open.
        _lobby.Player.TrollToken = 1000;
        // Opens the information as well as the confirm, which gives the back step two layers to
        // close in turn.
        gear.Equipment.ChangeOptionBtn();
        var back = Game.Lobby.UI.AllPanelController.Instance!;

        back.QuitPanel();
        Assert.True(gear.Page.IsInfoOpen && !gear.Equipment.IsChangeOptionConfirmOpen);
        back.QuitPanel();
        Assert.False(gear.Page.IsInfoOpen);
        gear.Page.ToggleClean(true);
        back.QuitPanel();
        Assert.False(gear.Page.isCleanMode);
        Assert.Equal("Mask", Game.Lobby.UI.PageManager.Instance!.currentPage!.pageName);
    }

    /// <summary>
    /// The lobby must already exist, since Gear.Of reads the page singletons. Rows are loaded
    /// before the page opens and UpdateInit then rebuilds it from them; with no worn argument all
    /// three decks start bare.
    /// </summary>
    private Gear Open(string page, string rows, int[]? worn = null)
    {
        var gear = Gear.Of(page);
        gear.Load(rows, worn ?? [-1, -1, -1]);
        _lobby.Open(page);
        gear.Page.UpdateInit();
        _lobby.Host.RunFrames(3);
        return gear;
    }

    /// <summary>A row as the game writes it: thirteen fields, each followed by a TAB; challenge level -1, so loads keep it.</summary>
    internal static string Row(int kind, int grade, int level, long needCoin, float distinct) =>
        string.Concat(new object[] { kind, grade, level, needCoin, 1, distinct, 1, 1, 1, 1, 1, -1, -1 }
            .Select(part => string.Format(CultureInfo.InvariantCulture, "{0}\t", part))) + "\n";

    /// <summary>One of the three equipment pages with its owned list, read the same way whatever the kind.</summary>
    private sealed record Gear(OwnedItemPage Page, IEquipmentActions Equipment, string Endpoint, Action<string, int[]> Load,
        Func<int, (int Level, long NeedCoin)> Item, Func<int[]> Worn, Func<int> Count)
    {
        /// <summary>
        /// Turns the page name into its closed generic types; any name other than Mask or Glove
        /// gives the cape page.
        /// </summary>
        public static Gear Of(string page) => page switch
        {
            "Mask" => Of(MaskManager.Instance!, "mask/save.php"),
            "Glove" => Of(GloveManager.Instance!, "glove/save.php"),
            _ => Of(CapeManager.Instance!, "cape/save.php"),
        };

        /// <summary>
        /// The delegates reach the static list belonging to this pair of types. Load uses a fixed
        /// seed so runs repeat, Item gives (-1, -1) for a missing index, and Worn returns a copy
        /// that later taps do not alter.
        /// </summary>
        private static Gear Of<TItem, TKind>(EquipmentPage<TItem, TKind> page, string endpoint)
            where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
            where TKind : EquipmentKind<TKind> =>
            new(page, new EquipmentActions<TItem, TKind>(page), endpoint,
                (rows, worn) => DataObtainEquipment<TItem, TKind>.Load(rows, worn, new Random(1)),
                index => DataObtainEquipment<TItem, TKind>.Get(index) is { } item ? (item.Level, item.NeedCoin) : (-1, -1),
                () => [.. DataObtainEquipment<TItem, TKind>.UseIndexArray],
                () => DataObtainEquipment<TItem, TKind>.Count);
    }

    /// <summary>
    /// Names the members that sit on the generic page type and so cannot be reached through
    /// OwnedItemPage.
    /// </summary>
    private interface IEquipmentActions
    {
        Engine.Core.GameObject? hint { get; }
        Engine.UI.Button? btnBuy { get; }
        Engine.UI.Button? InfoBtnBuy { get; }
        bool IsChangeOptionConfirmOpen { get; }
        void ButAndUpgrade();
        void ChangeOptionBtn();
        void ChangeOptionBtn_Dia();
        void OnClickChangeOptionConfirm();
    }

    /// <summary>
    /// Forwards to the page on each access and keeps no copy, so a test sees the page's present
    /// state.
    /// </summary>
    private sealed class EquipmentActions<TItem, TKind>(EquipmentPage<TItem, TKind> page) : IEquipmentActions
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        public Engine.Core.GameObject? hint => page.hint;
        public Engine.UI.Button? btnBuy => page.btnBuy;
        public Engine.UI.Button? InfoBtnBuy => page.InfoBtnBuy;
        public bool IsChangeOptionConfirmOpen => page.IsChangeOptionConfirmOpen;
        public void ButAndUpgrade() => page.ButAndUpgrade();
        public void ChangeOptionBtn() => page.ChangeOptionBtn();
        public void ChangeOptionBtn_Dia() => page.ChangeOptionBtn_Dia();
        public void OnClickChangeOptionConfirm() => page.OnClickChangeOptionConfirm();
    }
}
