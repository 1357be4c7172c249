/*
 * Runs the clan page in a real lobby against made-up server replies and checks what it shows, what
 * it sends and when it stops asking. Most tests open the page, answer the pending clan request and
 * then call the page's actions directly; running frames lets requests, alerts and the poll's timer
 * move on. The clan id, position and bonuses are static on ClanManager, so the constructor sets
 * the first two anew for each test. Order matters: a reply can be given only while a request to
 * that path is pending.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Clan;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Clan;

/// <summary>The clan page in the real lobby, headless: the poll, the reply's texts, the chat, the guards of the actions and the keyboard.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ClanPageTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();

    public ClanPageTests()
    {
        // The number, the clan id and the position match the standard reply, in which member 7 is
        // the master of clan 3.
        _lobby.Player.MemberNo = ClanReplies.PlayerNo;
        ClanManager.clanId = 3;
        ClanManager.clanPosition = 10;
    }

    public void Dispose() => _lobby.Dispose();

    private ClanManager Page => ClanManager.Instance!;

    private int ClanLoads => _lobby.Client.Http.SentTo("clan/get.php").Count;

    [Fact]
    public void Showing_the_page_loads_at_once_then_five_seconds_after_each_reply_and_hiding_it_stops_the_poll()
    {
        // Loads are counted from here on, so one made while the lobby opened does not matter.
        var before = ClanLoads;
        Open();
        Assert.Equal(before + 1, ClanLoads);
        Answer(ClanReplies.Clan());
        // 290 frames after the reply fall just short of the 300 that make five seconds, and the
        // next 20 go past them. The wait is counted from the reply, not from the request.
        _lobby.Host.RunFrames(60 * 5 - 10);
        Assert.Equal(before + 1, ClanLoads);
        _lobby.Host.RunFrames(20);
        Assert.Equal(before + 2, ClanLoads);
        Answer(ClanReplies.Clan());

        _lobby.Open(PageManager.Home);
        // Twelve seconds would hold two more polls if hiding the page had not stopped them.
        _lobby.Host.RunFrames(60 * 12);

        Assert.Equal(before + 2, ClanLoads);
        Assert.False(Page.IsPolling);
    }

    /// <summary>
    /// With 10 + 3 + 7 = 20 levels the bonuses rise from 2, 1 and 1 by 0.60, 0.40 and 0.20, that is
    /// 0.03, 0.02 and 0.01 a level. The header adds the current and previous raid levels, 10 + 3 =
    /// 13, and sets the contributed 7 apart.
    /// </summary>
    public static TheoryData<int, int, int, string, string, string, string> Levels => new()
    {
        { 0, 0, 0, "x 2.00", "x 1.00", "x 1.00", "Fists <size=30>Lv.0 ( 0 + 0 )</size>" },
        { 10, 3, 7, "x 2.60", "x 1.40", "x 1.20", "Fists <size=30>Lv.20 ( 13 + 7 )</size>" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_reply_sets_the_clan_levels_and_the_bonus_texts(int current, int previous, int contribute, string flag, string coin, string exp, string header)
    {
        Open();
        Answer(ClanReplies.Clan(current, previous, contribute));

        Assert.Equal((flag, coin, exp), (Page.screen.textFlagDamage!.Text, Page.screen.textCoinPlus!.Text, Page.screen.textExpPlus!.Text));
        Assert.Equal(header, Page.screen.textName!.Text);
        Assert.Equal(current + previous + contribute, ClanManager.clanLevel);
    }

    [Fact]
    public void Names_and_messages_from_players_show_as_written()
    {
        Open();
        Answer(ClanReplies.Clan(name: "<size=90>Big</size>", chats: ClanReplies.Chat(1, 8, "<color=#ff0000>red</color>")));

        // The header is rich text, as its own size tag shows. Parsing it must remove that tag but
        // keep the one in the clan's name as plain characters, or a player could change the look
        // of the page.
        Assert.Equal("<size=90>Big</size> Lv.0 ( 0 + 0 )", string.Concat(new RichTextParser().Parse(Page.screen.textName!.Text, default, 24).Select(r => r.Text)));
        Assert.False(Page.screen.textMessage!.RichText);
        Assert.Equal("<b>hi</b>", Page.screen.textMessage.Text);
        Assert.False(Page.chatList[0].innerText!.RichText);
    }

    [Fact]
    public void The_raid_gauge_of_a_clan_with_no_next_need_is_empty_and_damage_keeps_every_digit()
    {
        Open();
        // A need of 0 would be a division by zero if the share were simply worked out. The damage
        // is larger than an int can hold, so the exact comparison also catches a narrower type.
        Answer(ClanReplies.Clan(nextHp: "0", damage: "123456789012"));

        Assert.Equal(0f, Page.screen.raidGauge!.FillAmount);
        Assert.Equal("0.0%", Page.screen.textRaidPercent!.Text);
        Assert.Equal(System.Numerics.BigInteger.Parse("123456789012", System.Globalization.CultureInfo.InvariantCulture), Page.clanCurrentRaidDamage);
    }

    /// <summary>
    /// Two ways to learn of the loss: a successful reply with clan id -1, and an error code. Both
    /// must end in the same state.
    /// </summary>
    [Theory]
    [InlineData("{\"resultCode\":200,\"clan_id\":-1}")]
    [InlineData("{\"resultCode\":18101101,\"error\":\"You are not in a clan.\"}")]
    public void A_reply_without_the_clan_shows_the_no_clan_view_and_the_bonuses_end(string reply)
    {
        Open();
        Answer(ClanReplies.Clan(10, 3, 7, chats: ClanReplies.Chat(1, 8, "hello")));
        // Makes sure that there was a bonus to lose, since the end values would also hold for a
        // clan of level 0.
        Assert.True(ClanManager.flagDamage > 2f);
        // Waits for the next poll, because the second reply needs a pending request.
        _lobby.Host.RunFrames(60 * 5 + 5);

        Answer(reply);

        // Without a clan the flag's factor is 2 and the other two are 1, not zero.
        Assert.Equal((-1, -1, 2f, 1f, 1f), (ClanManager.clanId, ClanManager.clanPosition, ClanManager.flagDamage, ClanManager.coinPlus, ClanManager.expPlus));
        Assert.True(Page.screen.noClanView!.ActiveSelf);
        Assert.False(Page.screen.clanView!.ActiveSelf);
        Assert.Empty(Page.chatList);
        Assert.False(Page.IsPolling);
    }

    [Fact]
    public void Lines_of_one_sender_share_one_name_label_across_replies_and_a_cursor_of_minus_one_keeps_the_old_one()
    {
        Open();
        Answer(ClanReplies.Clan(cursor: 2, chats: ClanReplies.Chat(1, 8, "a") + "," + ClanReplies.Chat(2, 8, "b")));
        _lobby.Host.RunFrames(60 * 5 + 5);
        Answer(ClanReplies.Clan(cursor: -1, chats: ClanReplies.Chat(3, 8, "c") + "," + ClanReplies.Chat(4, ClanReplies.PlayerNo, "mine")));
        _lobby.Host.RunFrames(2);

        Assert.Equal([true, false, false, true], Page.chatList.Select(line => line.nameText is not null));
        Assert.Equal(2, Page.prevChatId);
        // A line with a name is taller by exactly the name's height; the layout of the list relies
        // on it.
        Assert.Equal(Page.chatList[1].GetHeight + ChatList.NameHeight, Page.chatList[0].GetHeight);
        // The player's own line is anchored to the right edge.
        Assert.Equal(1f, Page.chatList[^1].rect!.AnchorMin.X);
    }

    [Fact]
    public void Members_the_player_and_the_master_are_told_apart_in_the_rows()
    {
        Open();
        Answer(ClanReplies.Clan());

        Assert.Equal(["Me", "Kim", "Lee", "Park"], Page.clanMemberList.Select(row => row.nickname));
        // The player's own row has no button to fire; the same row is also left out of the list of
        // possible new owners.
        Assert.Equal([false, true, true, true], Page.clanMemberList.Select(row => row.btnFire!.ActiveSelf));
        Assert.Equal([true, false, false, false], Page.clanMemberList.Select(row => row.crown!.ActiveSelf));
        Assert.Equal(["Kim", "Lee", "Park"], Page.clanMemberListForChangeOwner.Select(row => row.nickname));
        // Kim dealt 300 of 100 + 300 = 400, hence 75.00%.
        Assert.Equal(LocalizeManager.GetNumText(new System.Numerics.BigInteger(300)) + " / 75.00%", Page.clanContributeList[1].textDamage!.Text);
    }

    [Fact]
    public void A_clan_that_has_dealt_no_damage_shows_no_shares()
    {
        Open();
        // The total is 0, so there is nothing to divide by, and the share stays empty instead of
        // reading as a number.
        Answer(ClanReplies.Clan(members: ClanReplies.Member(ClanReplies.PlayerNo, "Me", 10, "0") + "," + ClanReplies.Member(8, "Kim", 1, "0")));

        Assert.Equal(["", ""], Page.clanContributeList.Select(row => row.textDamage!.Text));
    }

    /// <summary>
    /// In each row the fourth value is the path and the fifth the refusal's text id, 0 for an
    /// action that goes out. A donation is paid from the player's 200 diamonds, the rune box (560)
    /// and the expansion (300) from the clan's pool, so the other balance is of no help. Founding
    /// and the raid are refused despite 5000 diamonds, for reasons other than money.
    /// </summary>
    public static TheoryData<string, int, int, string, int> Guards => new()
    {
        // action, the player's diamonds, the clan's pool, then the text of the refusal (or none) and the path sent.
        { "donate", 199, 1000, "clan/donate.php", TextId.NotEnoughDiamonds },
        { "donate", 200, 1000, "clan/donate.php", 0 },
        { "rune box", 0, 559, "clan/buy.rune.php", TextId.ClanPoolShort },
        { "rune box", 0, 560, "clan/buy.rune.php", 0 },
        { "mark", 0, 199, "clan/mark.change.php", TextId.ClanPoolShort },
        { "expand", 0, 299, "clan/expand.php", TextId.ClanPoolShort },
        { "expand", 0, 300, "clan/expand.php", 0 },
        { "found", 5000, 0, "clan/found.php", TextId.ClanFoundLevelFormat },
        { "raid", 5000, 0, "clan/raid.start.php", TextId.NotOpenYet },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void An_action_the_client_can_refuse_sends_nothing(string action, int cash, int pool, string path, int refusal)
    {
        Open();
        Answer(ClanReplies.Clan(dia: pool));
        _lobby.Player.Cash = cash;
        // Alerts raised while the page opened would spoil the check for a single one.
        _lobby.Alerts.Clear();

        Act(action);
        _lobby.Host.RunFrames(3);

        var sent = _lobby.Client.Http.Pending.Any(r => r.Url.EndsWith(path, StringComparison.Ordinal));
        Assert.Equal(refusal == 0, sent);
        // Some texts are formats whose placeholder is filled in when shown, so only the part
        // before the first brace is compared.
        if (refusal != 0) Assert.StartsWith(LocalizeManager.GetString(refusal).Split('{')[0], Assert.Single(_lobby.Alerts));
    }

    [Fact]
    public void The_same_member_is_invited_once_a_visit_and_a_text_that_is_no_number_is_refused()
    {
        Open();
        Answer(ClanReplies.Clan());
        var input = Page.screen.dialogs.inviteInput!;

        // One text is no number and the other a negative one; both get the same alert.
        foreach (var text in new[] { "abc", "-1" })
        {
            input.Text = text;
            Page.Invite();
        }
        input.Text = "42";
        Page.Invite();
        _lobby.Host.RunFrames(2);
        // The invitation is answered with a whole clan reply that has one extra key, "x", in front
        // of the clan id. Only the clan's own id is followed by "name", so the members stay as
        // they are.
        Answer(ClanReplies.Clan().Replace("\"clan_id\":3,\"name\"", "\"x\":0,\"clan_id\":3,\"name\"", StringComparison.Ordinal), "clan/invite.php");
        Page.Invite();
        _lobby.Host.RunFrames(3);

        // Turns each alert back into its text id by trying 360 to 369, so a failure shows ids. A
        // text outside that range makes First throw.
        Assert.Equal([TextId.InviteNumberInvalid, TextId.InviteNumberInvalid, TextId.InviteSent, TextId.InviteAlreadySent],
            _lobby.Alerts.Select(text => Enumerable.Range(360, 10).First(id => LocalizeManager.GetString(id) == text)));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void Founding_opens_above_level_100_and_the_minimum_level_stops_at_the_players_tens(int level, bool opens)
    {
        // The table is its length, 2001, followed by the values 0 to 2000. Each level then needs
        // as much experience as its own number, so Exp can be set to the wanted level.
        GameManager.ExpTable = ExpTable.LoadExp("2001\n" + string.Join('\n', Enumerable.Range(0, 2001)));
        _lobby.Player.Exp = level;
        Open();

        Page.FoundOpen();
        _lobby.Host.RunFrames(3);

        var dialogs = Page.screen.dialogs;
        Assert.Equal(opens, dialogs.found!.ActiveSelf);
        if (!opens) return;
        Assert.Equal(LocalizeManager.GetString(TextId.AnyLevelMayJoin), dialogs.foundMinLevel!.Text);
        Page.MinLevelPointerDown(10);
        // Holding the button for three seconds repeats the step of 10. At level 101 the value must
        // stop at 100, and the click after the release must not lift it to 110.
        _lobby.Host.RunFrames(180);
        Page.MinLevelPointerUp();
        Page.MinLevelClick(10);
        Assert.Equal((100, "100"), (Page.minLevel, dialogs.foundMinLevel.Text));
        Page.MinLevelClick(-10);
        // Frames after the release show that the repeat has ended: one click takes 100 to 90 and
        // it stays there.
        _lobby.Host.RunFrames(10);
        Assert.Equal((90, "90"), (Page.minLevel, dialogs.foundMinLevel.Text));
        Page.FoundClose();
        GameManager.ExpTable = ExpTable.Empty;
    }

    [Fact]
    public void Founding_by_tokens_without_them_is_refused_while_the_same_diamonds_found_by_diamonds()
    {
        Open();
        Answer(ClanReplies.Clan());
        (_lobby.Player.Cash, _lobby.Player.TrollToken) = (800, 0);
        _lobby.Alerts.Clear();

        // With 800 diamonds at hand the page must still refuse, and not quietly switch to the
        // other currency.
        Page.FoundByToken();
        _lobby.Host.RunFrames(3);
        Assert.Equal([LocalizeManager.GetString(TextId.NotEnoughTrollTokens)], _lobby.Alerts);
        Assert.DoesNotContain(_lobby.Client.Http.Pending, r => r.Url.EndsWith("clan/found.php", StringComparison.Ordinal));

        Page.FoundByDia();
        _lobby.Host.RunFrames(3);
        var found = _lobby.Client.Http.PendingTo("clan/found.php").BodyText;
        // The request names both prices, with 0 for the currency not used.
        Assert.Contains("needToken=0&needCash=800", found, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_donation_queued_behind_the_first_cannot_spend_the_same_diamonds()
    {
        Open();
        // Enough for one donation of 200 but not for two. Both calls come before any frame or
        // reply, so each would pass if it looked at the 300 alone.
        _lobby.Player.Cash = 300;
        _lobby.Alerts.Clear();

        Page.Donate();
        Page.Donate();
        _lobby.AnswerAll(ClanReplies.Clan());
        _lobby.Host.RunFrames(3);

        // The refusal shows once the loading overlay of the first donation is gone.
        Assert.Contains(LocalizeManager.GetString(TextId.NotEnoughDiamonds), _lobby.Alerts);
        Assert.Single(_lobby.Client.Http.SentTo("clan/donate.php"));
    }

    [Fact]
    public void The_owner_change_confirm_opened_twice_hands_over_once_to_the_last_chosen()
    {
        Open();
        Answer(ClanReplies.Clan());

        Page.OpenChangeOwnerConfirm("Kim", 8);
        // The second opening must replace the button's handler. Were it added to the first, one
        // press would send two requests, one of them for Kim.
        Page.OpenChangeOwnerConfirm("Lee", 9);
        Page.screen.dialogs.changeOwnerConfirmButton!.OnClick.Invoke();
        _lobby.Host.RunFrames(3);

        var handOver = Assert.Single(_lobby.Client.Http.SentTo("clan/master.migration.php"));
        Assert.Contains("to_mb_no=9", handOver.BodyText, StringComparison.Ordinal);
        Assert.False(Page.screen.dialogs.changeOwnerConfirm!.ActiveSelf);
    }

    [Fact]
    public void Leaving_stops_the_poll_and_shows_the_no_clan_view()
    {
        Open();
        Answer(ClanReplies.Clan(10, 3, 7));

        Page.Exit();
        _lobby.Host.RunFrames(3);
        // Checked before the reply to the exit, so the poll already stops when the player asks to
        // leave.
        Assert.False(Page.IsPolling);
        Answer("{\"resultCode\":200}", "clan/exit.php");

        Assert.True(Page.screen.noClanView!.ActiveSelf);
        Assert.Equal((-1, 2f), (ClanManager.clanId, ClanManager.flagDamage));
    }

    [Fact]
    public void The_back_key_closes_the_tips_then_the_top_dialog_then_the_page()
    {
        Open();
        Answer(ClanReplies.Clan());
        // The first visit has opened the tips as well, so three layers are open: the tips, the
        // settings and the manage dialog below them.
        Page.ManageOpen();
        Page.SettingOpen();
        var dialogs = Page.screen.dialogs;

        var steps = new List<(bool Tip, bool Setting, bool Manage, string Page)>();
        for (var i = 0; i < 4; i++)
        {
            _lobby.Host.PressBack();
            _lobby.Host.RunFrames(2);
            steps.Add((Page.screen.tip!.IsOpen, dialogs.setting!.ActiveSelf, dialogs.manage!.ActiveSelf, PageManager.Instance!.currentPage!.pageName));
        }

        // One press closes one layer, and the page itself goes only when nothing is left on top of
        // it.
        Assert.Equal([(false, true, true, "Clan"), (false, false, true, "Clan"), (false, false, false, "Clan"), (false, false, false, PageManager.Home)], steps);
    }

    [Fact]
    public void The_tips_show_on_the_first_visit_only_close_after_their_sixth_page_and_with_the_page()
    {
        Open();
        var tip = Page.screen.tip!;
        Assert.True(tip.IsOpen);
        // One step for each page: the last step has no page to go to and closes the tips.
        for (var i = 0; i < ClanTip.PageCount; i++) tip.Next();
        Assert.False(tip.IsOpen);
        tip.Init();
        // Moves off the first page, so that the index of 0 after leaving shows a real reset.
        tip.Next();
        _lobby.Open(PageManager.Home);
        Assert.Equal((false, 0), (tip.IsOpen, tip.currentIndex));

        Open();

        Assert.False(tip.IsOpen);
    }

    [Fact]
    public void A_chat_line_is_typed_and_sent_from_the_keyboard_alone()
    {
        Open();
        Answer(ClanReplies.Clan());
        Page.screen.tip!.Close();

        TabTo("ChatInput");
        // The first Enter starts the typing in the field that the focus ring is on.
        Key(Engine.Input.Key.Enter);
        _lobby.Host.TypeText("hi there");
        _lobby.Host.RunFrames(2);
        Assert.True(Page.screen.chatInput!.IsFocused);
        // Enter ends the typing; it is the field's own key then, not a press of what the ring is on.
        Key(Engine.Input.Key.Enter);
        Assert.False(Page.screen.chatInput.IsFocused);
        TabTo("Send");
        Key(Engine.Input.Key.Enter);

        var chat = _lobby.Client.Http.PendingTo("clan/chat.submit.php");
        Assert.Contains("message=hi+there", chat.BodyText, StringComparison.Ordinal);
        Assert.Contains("damage=-1", chat.BodyText, StringComparison.Ordinal);
        // No reply has been given yet, so the field is emptied on sending.
        Assert.Equal("", Page.screen.chatInput!.Text);
    }

    /// <summary>
    /// A word without a case does nothing. Its row then fails, as each row expects either a request
    /// or an alert.
    /// </summary>
    private void Act(string action)
    {
        switch (action)
        {
            case "donate": Page.Donate(); break;
            case "rune box": Page.BuyRuneBox(); break;
            case "mark": Page.ChangeMark(); break;
            case "expand": Page.Expand(); break;
            case "found": Page.FoundOpen(); break;
            case "raid": Page.StartRaid(); break;
        }
    }

    private void Open()
    {
        _lobby.Open("Clan");
        _lobby.Host.RunFrames(2);
    }

    /// <summary>
    /// Needs a pending request to the path; the frames afterwards let the page take in the reply.
    /// </summary>
    private void Answer(string reply, string path = "clan/get.php")
    {
        _lobby.Client.Http.PendingTo(path).Respond(reply);
        _lobby.Host.RunFrames(3);
    }

    private void TabTo(string name)
    {
        var focus = _lobby.World.FindObjectOfType<KeyboardFocus>()!;
        var target = _lobby.World.FindByName(name)!;
        // Stops at the target or after 200 presses. The check below then fails for a control that
        // the keyboard cannot reach, instead of looping for ever.
        for (var i = 0; i < 200 && !ReferenceEquals(focus.Focused?.GameObject, target); i++) Key(Engine.Input.Key.Tab);
        Assert.Same(target, focus.Focused?.GameObject);
    }

    /// <summary>
    /// As this method shares its name with the enum, callers have to write Engine.Input.Key.Tab in
    /// full; a bare Key would mean the method there.
    /// </summary>
    private void Key(Key key) => _lobby.Host.StrokeKey(key, 2);
}
