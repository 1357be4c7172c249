/*
 * Drives the lobby's nickname page through its own input field and buttons, then compares the
 * player, the alerts and the HTTP requests with what was expected. Each test gets a fresh lobby,
 * puts a nickname and a diamond balance on the player before opening the page, types, taps and
 * runs a few frames so that alerts and requests can come out. The first two tests stop before any
 * reply and so look at the client's own decision; the last one answers the request and looks at
 * what the reply changes.
 */
using Engine.UI;
using Game.Core;
using Game.Social.Account;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Social.Account;

/// <summary>The "Nickname" page in the real lobby: its checks, the free first name, the paid change and the reply.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class NicknamePageTests : IDisposable
{
    private const int None = -1;
    private readonly GrowthLobby _lobby = new();

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Looked up again at each use, because a reopened lobby holds another page object.
    /// </summary>
    private NickNameManager Page => Game.Lobby.UI.PageManager.Instance!.pageDic["Nickname"].GetComponent<NickNameManager>()!;

    private void Open(string nickname, int cash)
    {
        // Name and balance are set before the page opens, since the name decides which of the two
        // buttons it shows.
        _lobby.Player.nickname = nickname;
        _lobby.Player.Cash = cash;
        _lobby.Open("Nickname");
    }

    private int NicknameRequests => _lobby.Client.Http.SentTo(Const.URL_USER_NICKNAME).Count;

    /// <summary>
    /// The rows sit on both sides of each limit: 8 characters pass and 9 do not, 99 diamonds are
    /// refused and 100 leave 0. "Old" with 0 diamonds and an empty text gets the empty-name alert,
    /// which shows that the text is checked before the price. A price of 0 still means one request,
    /// unlike None.
    /// </summary>
    public static TheoryData<string, int, string, int, int, int> Changes => new()
    {
        // nickname now, diamonds, typed, alert text (-1 none), price sent (-1 nothing sent), diamonds right after
        { "", 0, "Brawler", None, 0, 0 },
        { "", 0, "12345678", None, 0, 0 },
        { "", 0, "123456789", TextId.NicknameTooLong, None, 0 },
        { "", 0, "", TextId.NicknameEmpty, None, 0 },
        { "Old", 0, "", TextId.NicknameEmpty, None, 0 },
        { "Old", 99, "NewName", TextId.NotEnoughDiamonds, None, 99 },
        { "Old", 100, "NewName", None, 100, 0 },
        { "Old", 250, "NewName", None, 100, 150 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_checked_for_length_then_priced_free_first_and_paid_after(
        string nickname, int cash, string typed, int alert, int price, int cashAfter)
    {
        Open(nickname, cash);
        Assert.Equal((nickname.Length > 0, nickname.Length == 0), (Page.cashBtn!.ActiveSelf, Page.noCashBtn!.ActiveSelf));

        Page.inputField!.Text = typed;
        _lobby.Tap(nickname.Length > 0 ? "NicknamePaid" : "NicknameFree");
        _lobby.Host.RunFrames(3);

        // No reply has been given yet, so a drop such as 250 to 150 is the client's own deduction.
        Assert.Equal(cashAfter, _lobby.Player.Cash);
        Assert.Equal(alert == None ? [] : [LocalizeManager.GetString(alert)], _lobby.Alerts);
        Assert.Equal(price == None ? 0 : 1, NicknameRequests);
        if (price != None) Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), ContractBodies.Value(_lobby.Sent[^1], Const.NEED_CASH));
    }

    [Fact]
    public void Diamonds_promised_to_a_queued_request_cannot_pay_for_a_change()
    {
        Open("Old", 150);
        // Of 150 diamonds 60 are already promised, which leaves 90 for a price of 100. The balance
        // itself still reads 150, so a check of Cash alone would let the change through.
        _lobby.Player.Pending.Add(Debit.Diamonds(60));

        Page.inputField!.Text = "NewName";
        _lobby.Tap("NicknamePaid");
        _lobby.Host.RunFrames(3);

        Assert.Equal(150, _lobby.Player.Cash);
        Assert.Equal(0, NicknameRequests);
    }

    [Fact]
    public void The_reply_sets_the_nickname_and_the_servers_balance_and_reopens_the_lobby()
    {
        Open("Old", 300);
        var before = Page;
        Page.inputField!.Text = "NewName";
        _lobby.Tap("NicknamePaid");

        // The client's own sum would be 300 - 100 = 200; answering 190 shows that the server's
        // figure wins.
        _lobby.AnswerAll("""{"resultCode":200,"REMAIN_CASH":190}""");

        Assert.Equal(("NewName", 190), (_lobby.Player.nickname, _lobby.Player.Cash));
        // The page held from before the reply must be gone, which tells a rebuilt lobby from one
        // that merely stayed open.
        Assert.False(before.IsAlive);
        Assert.Equal(SceneNames.NewMenu, _lobby.World.Scenes.ActiveSceneName);
    }
}
