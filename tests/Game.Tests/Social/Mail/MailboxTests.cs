/*
 * Exercises the mailbox window in a real lobby, with the tests playing the mail server. Opening
 * the window sends a check request, and Answer then replies to it with mails built by Mail, after
 * which the rows can be read from the list. Rows stand in the reverse order of the reply, so index
 * 0 is the last mail given. Declining sends further requests, which AnswerAll settles before the
 * sent ones are counted.
 */
using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Data;
using Game.Lobby.UI;
using Game.Social.Mail;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Mail;

/// <summary>The run-long mailbox with the lobby's window, headless, against mail lists the tests write.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class MailboxTests : IDisposable
{
    private readonly GrowthLobby _lobby = new(BattleTables.LoadBoxes);

    public void Dispose() => _lobby.Dispose();

    private static MailManager Mailbox => MailManager.Instance!;

    private int MailChecks => _lobby.Client.Http.SentTo("mail/check.php").Count;

    /// <summary>
    /// Field names and types follow the reply's JSON: coins travel as text, diamonds as a number. A
    /// box id or level of -1 means there is none, so a test names just the fields it is about.
    /// </summary>
    private static object Mail(string id, int type, string message = "hi", int boxId = -1, int boxLevel = -1, string coin = "0", int dia = 0) => new
    {
        mailId = id, sender = "Admin", confirmation = false,
        item = new { MailType = type, Coin = coin, Dia = dia, MaskToken = 0, BoxId = boxId, BoxLevel = boxLevel, Inapp = -1, ClanId = 7, Message = message },
    };

    /// <summary>
    /// Needs a check request still waiting for its reply, so tests open the window and run frames
    /// first. Called without mails it sends an empty list.
    /// </summary>
    private void Answer(params object[] mails)
    {
        _lobby.Client.Http.PendingTo("mail/check.php").Respond(JsonSerializer.Serialize(new { resultCode = 200, result = mails }));
        _lobby.Host.RunFrames(3);
    }

    private List<MailDataUI> Rows() => Mailbox.parentTf!.Children.Select(c => c.GameObject.GetComponent<MailDataUI>()!).ToList();

    [Fact]
    public void An_empty_answer_hides_the_badge_and_shows_the_empty_line()
    {
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        Answer();

        Assert.False(Mailbox.textMailCountWrap!.ActiveSelf);
        Assert.True(Mailbox.noneMailTextObj!.ActiveSelf);
    }

    [Fact]
    public void Mails_show_newest_of_the_reply_first_and_the_badge_counts_them()
    {
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        Answer(Mail("1", MailTypes.Notice, "A"), Mail("2", MailTypes.Notice, "B"), Mail("3", MailTypes.Notice, "C"));

        Assert.Equal(["C", "B", "A"], Rows().Select(r => r.textMsg!.Text));
        Assert.Equal(("3", true, false), (Mailbox.textMailCount!.Text, Mailbox.textMailCountWrap!.ActiveSelf, Mailbox.noneMailTextObj!.ActiveSelf));
    }

    [Fact]
    public void The_focus_ring_reaches_a_row_scrolled_out_of_the_list_and_scrolls_it_into_view()
    {
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        // Twelve rows are more than the window shows at once, which puts the last one outside the
        // view.
        Answer(Enumerable.Range(1, 12).Select(i => Mail(i.ToString(System.Globalization.CultureInfo.InvariantCulture), MailTypes.Notice)).ToArray());
        var list = Mailbox.parentTf!.Parent!.GameObject.GetComponent<ScrollView>()!;
        var last = Rows()[^1].btnConfirm!;
        // Guards the test itself: if the last row were already visible, the scrolling below would
        // prove nothing.
        Assert.False(Inside(last, list));

        var ring = _lobby.World.FindObjectOfType<KeyboardFocus>()!;
        // Tabs until the ring reaches the last row; the limit of 60 strokes turns an unreachable
        // row into a failure instead of an endless loop.
        for (var i = 0; i < 60 && !ReferenceEquals(ring.Focused, last); i++) _lobby.Host.StrokeKey(Key.Tab, 1);

        Assert.Same(last, ring.Focused);
        Assert.True(Inside(last, list));
    }

    /// <summary>
    /// Compares the vertical edges only, with half a unit of slack for rounding in the layout.
    /// </summary>
    private static bool Inside(Component row, ScrollView list)
    {
        var bounds = row.GetComponent<RectTransform>()!.CanvasBounds;
        var view = list.Viewport.CanvasBounds;
        return bounds.Y >= view.Y - 0.5f && bounds.YMax <= view.YMax + 0.5f;
    }

    [Fact]
    public void A_box_mail_names_its_box_with_its_level_and_a_box_past_the_table_is_invalid()
    {
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        // DataBox.Count is the first index past the table, and 9 is a type the window does not
        // know. Reversed, these two mails become rows 0 and 1, and the valid boxes rows 3 and 2.
        Answer(Mail("1", MailTypes.Box, boxId: 0), Mail("2", MailTypes.Box, boxId: 1, boxLevel: 5), Mail("3", MailTypes.Box, boxId: DataBox.Count),
            Mail("4", 9));
        var rows = Rows();

        Assert.Equal(DataBox.GetAt(0).name, rows[3].rewardItemName!.Text);
        // The level is added only when the mail has one; the row above, with level -1, shows the
        // bare name.
        Assert.Equal(DataBox.GetAt(1).name + "Lv5", rows[2].rewardItemName!.Text);
        Assert.All(rows.Take(2), row => Assert.Equal((MailDataUI.InvalidMailText, false), (row.textMsg!.Text, row.IsClaimable)));
    }

    [Fact]
    public void Declining_a_goods_mail_still_saves_its_goods_and_declining_an_invitation_joins_nothing()
    {
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        Answer(Mail("5", MailTypes.Goods, coin: "1200", dia: 30), Mail("6", MailTypes.ClanInvite));
        // Both rows are picked before either is declined, so a change in the list cannot shift the
        // indices.
        var (invite, goods) = (Rows()[0], Rows()[1]);

        goods.Cancel();
        // Answers what declining sent, so that a save which follows the reply is also among the
        // requests counted below.
        _lobby.AnswerAll();
        invite.Cancel();
        _lobby.AnswerAll();

        var urls = _lobby.Client.Http.Sent.Select(r => r.Url).ToList();
        // Each declined mail is reported to the server as received, the invitation included; only
        // the goods mail leads to a save.
        Assert.Equal(2, urls.Count(u => u.EndsWith("mail/receive.php", StringComparison.Ordinal)));
        var save = Assert.Single(_lobby.Client.Http.SentTo("user/good.save.php"));
        var body = Encoding.UTF8.GetString(save.Body!);
        Assert.Contains("rewardCoin=1200", body, StringComparison.Ordinal);
        Assert.Contains("rewardCash=30", body, StringComparison.Ordinal);
        Assert.DoesNotContain(urls, u => u.EndsWith("clan/join.php", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_asks_at_once_dropping_the_scheduled_ask_and_each_answer_schedules_the_next_a_minute_later()
    {
        // Schedules an ask in 30 seconds that opening must replace. Were it kept, it would fire
        // inside the 59 seconds run below and the count would be one too high.
        Mailbox.Load(30f);
        var before = MailChecks;
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        Assert.Equal(before + 1, MailChecks);
        Answer();

        _lobby.Host.RunSeconds(59);
        Assert.Equal(before + 1, MailChecks);
        // 59 + 1.5 seconds passes the one-minute mark counted from the answer, so exactly one more
        // check is due.
        _lobby.Host.RunSeconds(1.5);
        Assert.Equal(before + 2, MailChecks);
    }

    [Fact]
    public void A_page_change_closes_the_window_and_its_rows()
    {
        Mailbox.Open();
        _lobby.Host.RunFrames(2);
        Answer(Mail("1", MailTypes.Notice));
        // Opening any other lobby page will do; the rows must be gone as well, not merely hidden
        // with the window.
        _lobby.Open("Skill");

        Assert.False(Mailbox.IsOpen);
        Assert.Empty(Mailbox.parentTf!.Children);
    }
}
