/*
 * Covers equipping supporters per deck and breaking them down for tokens, one at a time or many at
 * once in clean mode. Open loads a list of owned supporters and what each of three decks wears,
 * then rebuilds the page from it. Decks refer to supporters by position in that list, so removing
 * one must also shift the positions the decks hold. Tests act through PetManager and compare the
 * worn positions, alerts and reward in the request, while a listener collects the change notices.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Growth;

/// <summary>The supporter page in the real lobby: equipping in the current deck, the information and breaking supporters down.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SupporterPageTests : IDisposable
{
    // Kinds 0..2 at grades B, A, S, S+, B, S: break-down 6, 20, 60, 200, 6, 60.
    private const string Six = "0\t0\n1\t1\n2\t2\n0\t3\n1\t0\n2\t2\n";

    private readonly GrowthLobby _lobby = new();
    private readonly List<SupporterChanged> _changes = new();

    public SupporterPageTests()
    {
        // The lobby is already built here, because field initializers run before the constructor
        // body. The supporter tables only have to be in place before Open loads rows.
        BattleTables.LoadPets();
        Notices.Of(_lobby.World).Add<SupporterChanged>(_changes.Add);
    }

    public void Dispose() => _lobby.Dispose();

    private static PetManager Pets => PetManager.instance!;

    [Fact]
    public void With_no_supporters_equip_and_information_are_refused_and_the_count_reads_0_of_40()
    {
        Open("", [-1, -1, -1]);

        // Both buttons are hidden with an empty list, so the methods are called directly; each
        // refuses with its own text, in this order.
        Pets.Use();
        Pets.OpenInfo();
        _lobby.Host.RunFrames(2);

        Assert.Equal("0 / 40", Pets.countText!.Text);
        Assert.False(Pets.btnUse!.GameObject.ActiveSelf || Pets.btnInfo!.GameObject.ActiveSelf);
        Assert.Equal([LocalizeManager.GetString(TextId.NoSupporters), PetManager.NoSupporterText], _lobby.Alerts);
        Assert.Empty(_lobby.Sent);
    }

    [Fact]
    public void Equipping_in_deck_0_leaves_the_other_decks_and_tells_the_supporter_switch()
    {
        Open(Six, [-1, 5, -1]);

        Pets.Use();
        _lobby.AnswerAll();

        // The current card, position 0, goes to deck 0 alone. Deck 1 keeps 5 and deck 2 still
        // wears nothing.
        Assert.Equal([0, 5, -1], Worn());
        Assert.Equal(new SupporterChanged(PlayPetGamegi: true), _changes[^1]);
        Assert.Equal(["0"], _lobby.Sent.Select(body => ContractBodies.Value(body, Const.REWARD_TOKEN)));
    }

    [Fact]
    public void Breaking_down_supporter_2_while_deck_1_wears_5_keeps_deck_1_on_the_same_supporter_and_the_one_before_becomes_current()
    {
        Open(Six, [-1, 5, -1]);
        Pets.Go(2);
        _lobby.Host.RunFrames(60);

        Pets.OnClickRemove();
        Pets.OnClickDisassembleConfirm();
        _lobby.AnswerAll();

        // Removing position 2 moves every later supporter down by one, so deck 1 must now say 4 to
        // keep the one it wore at 5. Its grade 2 below confirms that it is the same one, and the
        // 60 tokens are the price of the removed S.
        Assert.Equal([-1, 4, -1], Worn());
        Assert.Equal((2, 60), (DataObtainPet.Get(4)!.Grade, int.Parse(ContractBodies.Value(_lobby.Sent.Single(), Const.REWARD_TOKEN), System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(1, Pets.currentIndex);
        Assert.Equal("5 / 40", Pets.countText!.Text);
    }

    [Fact]
    public void A_worn_supporter_is_refused_and_hidden_in_clean_mode_where_the_total_counts_the_marked_clones_only()
    {
        Open(Six, [3, -1, -1]);
        Pets.Go(3);
        _lobby.Host.RunFrames(60);

        Pets.OnClickRemove();
        Pets.ToggleClean(true);
        // Grade 2 marks positions 2 and 5, worth 60 + 60 = 120. Grade 3 is held only by the worn
        // supporter, so that filter adds nothing. Marking the first card, a B worth 6, makes 126.
        Pets.Filter(2);
        var grades = Pets.priceClearText!.Text;
        Pets.Filter(3);
        var unchanged = Pets.priceClearText.Text;
        Pets.listForClean[0].Go();
        var withB = Pets.priceClearText.Text;
        Pets.DisassembleByClean();
        _lobby.AnswerAll();

        Assert.Equal([LocalizeManager.GetString(TextId.SupporterEquippedCannotRelease)], _lobby.Alerts);
        Assert.Equal(("120", "120", "126"), (grades, unchanged, withB));
        Assert.Equal("126", ContractBodies.Value(_lobby.Sent.Single(), Const.REWARD_TOKEN));
        // Positions 0, 2 and 5 are gone. The worn supporter had one removed entry before it from
        // position 0 and one from position 2, so it moves from 3 to 1.
        Assert.Equal("1\t1\n0\t3\n1\t0\n", DataObtainPet.SaveData);
        Assert.Equal([1, -1, -1], Worn());
    }

    [Fact]
    public void Clean_mode_with_nothing_marked_stays_open_and_sends_nothing()
    {
        Open(Six, [-1, -1, -1]);
        Pets.ToggleClean(true);

        Pets.DisassembleByClean();
        _lobby.Host.RunFrames(2);

        // The refusal leaves clean mode on, so the player can still mark supporters.
        Assert.True(Pets.isCleanMode);
        Assert.Equal([LocalizeManager.GetString(TextId.SupporterCleanNothingMarked)], _lobby.Alerts);
        Assert.Empty(_lobby.Sent);
    }

    [Fact]
    public void A_refresh_keeps_the_current_card_instead_of_jumping_to_the_last()
    {
        Open(Six, [-1, -1, -1]);
        Pets.Go(1);
        _lobby.Host.RunFrames(60);

        Pets.UpdateInit();
        // The frames give a slide to another card time to finish, so a jump caused by the refresh
        // would show in the index.
        _lobby.Host.RunFrames(60);

        Assert.Equal(1, Pets.currentIndex);
    }

    private void Open(string rows, int[] worn)
    {
        DataObtainPet.Load(rows, worn);
        _lobby.Open("Supporter");
        // The lobby was built before these rows were loaded, so the page has to rebuild its cards
        // from them.
        Pets.UpdateInit();
        _lobby.Host.RunFrames(3);
    }

    private static int[] Worn() => [DataObtainPet.UseIndexByDeckIndex(0), DataObtainPet.UseIndexByDeckIndex(1), DataObtainPet.UseIndexByDeckIndex(2)];
}
