/*
 * Exercises the lobby's skill page: what its buttons show for each skill state, and what buying,
 * equipping, opening slots and reinforcing do to the records, balances and requests. Every test
 * starts on the page with large balances, so a refusal comes from a rule and not from lack of
 * money. Some tests tap named buttons, others call SkillManager directly to reach actions whose
 * button is hidden. Skill records are static and can be set without the page noticing, so tests
 * that do so refresh the page before reading it.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Growth;

/// <summary>The skill page in the real lobby: its buttons per skill state, buying, equipping, slots and reinforcing.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SkillPageTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();

    public SkillPageTests()
    {
        // Opening all the slots takes 2,507,500 coins in total, well within this balance.
        _lobby.Player.Coin = 10_000_000;
        _lobby.Player.TrollToken = 10_000;
        _lobby.Open("Skill");
    }

    public void Dispose() => _lobby.Dispose();

    private SkillManager Skills => _lobby.Skills;

    /// <summary>
    /// Level -1 means not owned and 0 is the first owned level. At level 9 there is no next level
    /// to buy, so the buy button disappears.
    /// </summary>
    public static TheoryData<string, int, bool, bool, int> States => new()
    {
        // state of skill 0, level set, in the deck, buy shown, equip label id (-1: equip hidden)
        { "not owned", -1, false, true, -1 },
        { "owned, out of the deck", 0, false, true, TextId.Equip },
        { "owned, in the deck", 0, true, true, TextId.Equipped },
        { "at the last level", 9, true, false, TextId.Equipped },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_buttons_and_labels_follow_the_skills_state(string state, int level, bool inDeck, bool buyShown, int useLabel)
    {
        var skill = DataSkill.GetAt(0);
        skill.CurrentLevel = level;
        if (inDeck) skill.Use(0);
        // The level and slot were written straight into the records, so the cards and then the
        // current skill's buttons must be redrawn before they are checked.
        Skills.UpdateGrid();
        Skills.SelectCurrentIndex();

        Assert.True(buyShown == Skills.btnBuy!.GameObject.ActiveSelf, state);
        Assert.Equal(useLabel != -1, Skills.btnUse!.GameObject.ActiveSelf);
        if (useLabel != -1) Assert.Equal(LocalizeManager.GetString(useLabel), Skills.btnUseText!.Text);
        Assert.Equal(LocalizeManager.GetString(level == -1 ? TextId.Buy : TextId.Upgrade), Skills.btnBuyText!.Text);
        // needCoin is indexed by the level being bought: an unowned skill at -1 shows needCoin[0],
        // and a skill whose next level lies past the end shows 0.
        var price = level + 1 < DataSkill.GetAt(0).Length ? DataSkill.GetAt(0).needCoin[level + 1] : 0;
        Assert.Equal(LocalizeManager.GetNumText(price), Skills.btnBuyNeedCoinText!.Text);
        var card = Skills.skillList.First();
        Assert.Equal(level == -1, card.lockMark!.ActiveSelf);
        Assert.Equal(inDeck, card.useMark!.ActiveSelf);
        Assert.Equal(level == -1 ? "Ground Slam\n" : "Ground Slam\nLv." + level, card.levelText!.Text);
    }

    [Fact]
    public void Buying_equips_into_a_free_slot_and_queues_the_equip_save_before_the_priced_one()
    {
        _lobby.Tap("BtnBuy");
        _lobby.AnswerAll();

        Assert.Equal(0, DataSkill.GetAt(0).CurrentLevel);
        Assert.Equal(0, DataSkill.usedArray[0, 0]);
        Assert.True(Skills.IsInfoOpen);
        var price = DataSkill.GetAt(0).needCoin[0];
        // Buying sends two requests: first the equip save at no cost, then the purchase with its
        // price. The order of the bodies is part of the check.
        Assert.Equal(["0", price.ToString(System.Globalization.CultureInfo.InvariantCulture)], _lobby.Sent.Select(b => ContractBodies.Value(b, Const.NEED_COIN)));
        Assert.Equal(10_000_000 - price, _lobby.Player.Coin);
    }

    [Fact]
    public void A_level_up_with_every_open_slot_taken_stays_out_of_the_deck_without_an_alert()
    {
        // Only one slot is open at the start, so skill 1 fills the deck before skill 0 is bought.
        DataSkill.GetAt(1).CurrentLevel = 0;
        DataSkill.GetAt(1).Use(0);

        _lobby.Tap("BtnBuy");
        _lobby.Host.RunFrames(2);

        // The purchase counts although no request has been answered, and -1 shows that the skill
        // holds no slot in deck 0. Automatic equipping gives up quietly, unlike a tap on the equip
        // button.
        Assert.Equal((0, -1), (DataSkill.GetAt(0).CurrentLevel, DataSkill.GetAt(0).usedIndex[0]));
        Assert.Empty(_lobby.Alerts);
    }

    [Fact]
    public void Equipping_with_no_free_slot_alerts_and_releasing_frees_the_slot()
    {
        DataSkill.GetAt(1).CurrentLevel = 0;
        DataSkill.GetAt(1).Use(0);
        DataSkill.GetAt(0).CurrentLevel = 0;
        // Skill 0 became owned behind the page's back, so its buttons are refreshed before the
        // equip tap.
        Skills.SelectCurrentIndex();

        _lobby.Tap("BtnUse");
        _lobby.Host.RunFrames(2);
        Assert.Equal([LocalizeManager.GetString(TextId.NoFreeSkillSlot)], _lobby.Alerts);

        _lobby.GoToSkill(1);
        // The same button equips and releases: on a skill already in the deck it empties the slot,
        // which then reads -1.
        _lobby.Tap("BtnUse");
        Assert.Equal(-1, DataSkill.usedArray[0, 0]);
    }

    [Fact]
    public void Slots_open_in_order_at_their_prices_and_with_every_slot_open_no_dialog_opens()
    {
        var paid = new List<long>();
        // Slot 0 is open from the start, so the loop begins at 1. Each purchase is fully answered
        // before the balance is read, since the price is only reserved until then.
        for (var i = 1; i < DataSkill.SlotCount; i++)
        {
            var before = _lobby.Player.Coin;
            _lobby.Tap("Slot" + i);
            Assert.True(Skills.IsLockOpenShown);
            _lobby.Tap("LockOpenYes");
            _lobby.AnswerAll();
            paid.Add(before - _lobby.Player.Coin);
        }

        Assert.Equal([500L, 7000, 100000, 2400000], paid);
        Assert.Equal(5, DataSkill.UnlockLevel);
        Skills.OpenLockOpen();
        Assert.False(Skills.IsLockOpenShown);
        var sent = _lobby.Sent.Count;
        // With all slots open the purchase is called without its dialog, to show that the method
        // itself refuses and sends nothing.
        Skills.LockOpenBuy();
        _lobby.AnswerAll();
        Assert.Equal(sent, _lobby.Sent.Count);
    }

    public static TheoryData<int> Rows => new() { 0, 1, 2, 3, 17, 18, 19, 21 };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Reinforcing_shows_for_owned_rows_that_allow_it_and_is_refused_in_code_otherwise(int row)
    {
        // Rows 1, 3, 18 and 19 can't be reinforced; the others in the list can.
        var allowed = row is not (1 or 3 or 18 or 19);
        _lobby.GoToSkill(row);
        Skills.OpenInfo();
        Assert.False(Skills.InfoBtnReinforceUpgrade!.GameObject.ActiveSelf);
        // The call goes past the hidden button, so the ownership rule must hold in the method too.
        Skills.ReinforceUpgrade();
        Assert.Equal(0, DataSkill.GetAt(row).ReinforceLevel);

        DataSkill.GetAt(row).CurrentLevel = 0;
        Skills.UpdateInfo();
        Assert.Equal(allowed, Skills.InfoBtnReinforceUpgrade.GameObject.ActiveSelf);
        // On a row that allows it, the first call pays and the second only raises the "Already
        // Upgraded!" alert. On the other rows both calls do nothing and stay silent, so tokens are
        // taken at most once.
        Skills.ReinforceUpgrade();
        Skills.ReinforceUpgrade();
        _lobby.AnswerAll();

        Assert.Equal(allowed ? 1 : 0, DataSkill.GetAt(row).ReinforceLevel);
        Assert.Equal(10_000 - (allowed ? SkillManager.needReinforceNeedToken[row] : 0), _lobby.Player.TrollToken);
        Assert.Equal(allowed ? ["Already Upgraded!"] : [], _lobby.Alerts);
        Assert.False(Skills.InfoBtnReinforceUpgrade.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_deck_switch_changes_the_slots_marks_and_equip_label_but_not_the_levels()
    {
        // Raising the highest owned deck lets SelectDeck(1) switch decks instead of offering one
        // for sale. The lobby's Dispose sets it back to 0.
        DeckManager.maxDeckIndex = 1;
        DataSkill.GetAt(0).CurrentLevel = 3;
        DataSkill.GetAt(0).Use(0);
        Skills.UpdateGrid();

        // No refresh is called after this, so the marks, label and slot icon must follow from the
        // deck switch itself.
        _lobby.Decks.SelectDeck(1);

        var card = Skills.skillList.First();
        Assert.False(card.useMark!.ActiveSelf);
        Assert.Equal(LocalizeManager.GetString(TextId.Equip), Skills.btnUseText!.Text);
        Assert.False(Skills.usedSkillGridArray[0].GameObject.FindChild(SkillManager.SlotIconName)!.GetComponent<Engine.UI.UiImage>()!.Enabled);
        Assert.Equal("Ground Slam\nLv.3", card.levelText!.Text);
        _lobby.Decks.SelectDeck(0);
        Assert.True(card.useMark.ActiveSelf);
    }
}
