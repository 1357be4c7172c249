/*
 * Runs the check-in panel inside a real lobby against a small reward week written here. Open
 * builds the lobby with the join count and the can-claim flag already set, and Press invokes a
 * cell's button directly. A claim changes the screen at once and is confirmed or undone when the
 * scripted server answers, so the tests look both before and after AnswerAll. A box day also
 * involves the obtain screen, which waits for that answer.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Net.Endpoints;
using Game.Scenes;
using Game.Social.DailyCheck;
using Game.Tests.Data;
using Game.Tests.Lobby.Boxes;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Social.DailyCheck;

/// <summary>The check-in panel in the real lobby: when it opens, what today's cell takes, and what it sends.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class DailyRewardPanelTests : IDisposable
{
    /// <summary>Coins, diamonds, a box and a box of -1, then three coin days.</summary>
    private const string Week = "0\t0\tCOIN\t500\n1\t1\tDIA\t30\n2\t2\tBOX\t0\n3\t3\tBOX\t-1\n4\t0\tCOIN\t600\n5\t0\tCOIN\t700\n6\t0\tCOIN\t800\n";

    /// <summary>
    /// Left unset until Open runs, because each test needs its own join count and week; a test must
    /// call Open before it touches the panel, and Dispose relies on it too.
    /// </summary>
    private GrowthLobby _lobby = null!;

    public void Dispose() => _lobby.Dispose();

    private DailyRewardManager Manager => DailyRewardManager.Instance!;
    private DailyRewardPanel Panel => Manager.dailyRewardPanel!;
    private IReadOnlyList<Engine.Http.ScriptedHttpRequest> Claims =>
        _lobby.Client.Http.SentTo(Const.URL_USER_GET_DAILY_REWARD);

    /// <summary>
    /// The join count is also the index of today's cell: with 2, cells 0 and 1 are taken and cell 2
    /// is today's. An empty week skips the load. The three frames give the panel time to open by
    /// itself.
    /// </summary>
    private void Open(int joinCount, bool canGet, string week = Week)
    {
        _lobby = BoxTables.Lobby("", () =>
        {
            if (week.Length > 0) DataDailyCheck.Load(week);
            DataDailyCheck.SetCurrentJoinCountWithState(joinCount, canGet);
        });
        _lobby.Host.RunFrames(3);
    }

    private void Press(int day)
    {
        // The cell itself: a hidden panel's cells are not found by name.
        Panel.GetAt(day).GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        _lobby.Host.RunFrames(2);
    }

    /// <summary>
    /// A join count of 13 lies past the seven cells and must still open the panel. A reward already
    /// taken, or a week that was not loaded, each keeps it closed.
    /// </summary>
    [Theory]
    [InlineData(0, true, Week, true)]
    [InlineData(13, true, Week, true)]
    [InlineData(3, false, Week, false)]
    [InlineData(0, true, "", false)]
    public void The_panel_opens_by_itself_only_while_todays_reward_is_there_and_the_week_is_loaded(int joinCount, bool canGet, string week, bool shown)
    {
        Open(joinCount, canGet, week);

        Assert.Equal(shown, Manager.IsDailyRewardPanelOn);
    }

    [Fact]
    public void The_cells_show_the_days_rewards_states_and_the_last_two_days_emphasised()
    {
        Open(2, true);

        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], Panel.lists.Select(c => c.topDayText!.Text));
        Assert.Equal([EDailyRewardState.Gotten, EDailyRewardState.Gotten, EDailyRewardState.TodayButYet, EDailyRewardState.Yet,
            EDailyRewardState.Yet, EDailyRewardState.Yet, EDailyRewardState.Yet], Panel.lists.Select(c => c.RewardState));
        Assert.Equal([false, false, false, false, false, true, true], Panel.lists.Select(c => c.emphasizeImg!.ActiveSelf));
        Assert.Equal("500 " + LocalizeManager.GetString(TextId.CoinsUnit), Panel.GetAt(0).rewardNameText!.Text);
        // For a box row the last column is the box's index in DataBox, not an amount, so the cell
        // shows that box's name.
        Assert.Equal(DataBox.GetAt(0).name, Panel.GetAt(2).rewardNameText!.Text);
        // Each cell must have exactly one of its state texts switched on; two at once would show
        // conflicting states.
        Assert.All(Panel.lists, c => Assert.Single(c.stateTextObjs, o => o.ActiveSelf));
    }

    /// <summary>Today's day, and what its claim carries: only a real box sends the lists its new item went into.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Todays_cell_claims_once_closes_the_panel_and_a_box_day_sends_its_new_item(int today, bool opensBox)
    {
        Open(today, true);
        Press(today);
        // The second press reaches the button although the panel is already closed, and must not
        // add a second claim.
        Press(today);

        Assert.False(Manager.IsDailyRewardPanelOn);
        Assert.Equal(EDailyRewardState.Gotten, Panel.GetAt(today).RewardState);
        var claim = Assert.Single(Claims);
        // The new item may land in any of the five lists, so their counts are summed: 1 after a
        // real box, 0 after coins, diamonds or the box of -1.
        Assert.Equal(opensBox ? 1 : 0, DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count + DataObtainPet.Count + RuneManager.dataObtainRuneList.Count);
        Assert.Equal(opensBox ? ["obtain_rune_data", "PET_DATA", "OBTAIN_MASK", "OBTAIN_GLOVE", "OBTAIN_CAPE"] : [], ContractBodies.OwnNames(claim.Body!));
        // Still before the reply: a box day keeps the obtain screen waiting, while the other days
        // never start it.
        Assert.Equal(opensBox, ObtainMaskManager.Instance!.IsWaiting);

        _lobby.AnswerAll();

        Assert.False(DataDailyCheck.IsAbleToGetTodayReward());
        Assert.False(ObtainMaskManager.Instance!.IsWaiting);
        // Once the claim is accepted, a box day moves on to the obtain state and the other days
        // stay in the clear state.
        Assert.Equal(opensBox ? ObtainMaskManager.ObtainMaskState : ObtainMaskManager.ClearState, ObtainMaskManager.Instance.anim!.CurrentStateName);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(3, 4)]
    [InlineData(3, 3)]
    public void A_press_on_an_earlier_later_or_taken_day_sends_nothing(int today, int pressed)
    {
        // The flag is false only for the 3, 3 case, which makes today's own cell a taken one; the
        // other two cases press a wrong day while today is still open.
        Open(today, pressed != today);
        // Shown by hand, since the panel does not open by itself when today's reward is taken.
        Manager.SetActive(true);
        _lobby.Host.RunFrames(2);
        Press(pressed);

        Assert.Empty(Claims);
        Assert.True(Manager.IsDailyRewardPanelOn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_refused_claim_offers_today_again_at_the_next_showing_and_uncovers_the_box_screen(int today)
    {
        Open(today, true);
        // Counted before the press, because a box adds its item at once; the refusal must bring
        // the count back to this.
        var owned = OwnedItems.Count;
        Press(today);
        _lobby.AnswerAll("""{"resultCode":18101101,"error":"Today's check-in reward is already taken."}""");

        Assert.True(DataDailyCheck.IsAbleToGetTodayReward());
        Assert.False(ObtainMaskManager.Instance!.IsWaiting);
        Assert.Equal(owned, OwnedItems.Count);
        // The cell's state is read after a new showing, which is when today has to be on offer
        // again.
        Manager.SetActive(true);
        _lobby.Host.RunFrames(2);
        Assert.Equal(EDailyRewardState.TodayButYet, Panel.GetAt(today).RewardState);
    }

    /// <summary>
    /// The claim stays unanswered here, so what blocks the second press is the state kept since the
    /// first one, not a reply.
    /// </summary>
    [Fact]
    public void A_second_showing_before_the_reply_cannot_claim_the_same_day_again()
    {
        Open(0, true);
        Press(0);
        Manager.SetActive(true);
        _lobby.Host.RunFrames(2);
        Press(0);

        Assert.Single(Claims);
        Assert.Equal(EDailyRewardState.Gotten, Panel.GetAt(0).RewardState);
    }

    [Fact]
    public void The_settings_entry_shows_the_panel_and_the_back_step_closes_it()
    {
        // With the reward taken the panel stays closed at the start, so only the settings entry
        // can have opened it.
        Open(4, false);
        _lobby.Open("Setting");
        _lobby.Tap("SettingDailyCheck");
        _lobby.Host.RunFrames(2);
        Assert.True(Manager.IsDailyRewardPanelOn);

        _lobby.Back();

        Assert.False(Manager.IsDailyRewardPanelOn);
        // The back step must close the panel alone and leave the settings page beneath it open.
        Assert.Equal("Setting", Game.Lobby.UI.PageManager.Instance!.currentPage!.pageName);
    }

    [Fact]
    public void Todays_cell_is_taken_by_keyboard_alone()
    {
        Open(1, true);

        _lobby.PressByKeyboard(DailyRewardLayout.DayButtonPrefix + 1);

        Assert.Single(Claims);
        Assert.False(Manager.IsDailyRewardPanelOn);
    }
}
