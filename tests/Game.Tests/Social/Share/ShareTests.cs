/*
 * Drives GetDiaCanvas, built by hand from bare objects and labels, inside a ClientWorld whose
 * server and URL opener are scripted. The constructor wires the fields the canvas reads and gives
 * the player 10 diamonds. Each test then opens the canvas or shares, runs frames, and reads the
 * buttons, row texts, sent request and player balance. Nothing is counted at the moment of
 * sharing, so tests must advance the host before looking for a request.
 */
using Engine.UI;
using Game.Core;
using Game.Social.Share;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;
using Game.Tests.Support;

namespace Game.Tests.Social.Share;

[Collection(StaticTablesCollection.Name)]
public sealed class ShareTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly GetDiaCanvas _canvas;

    public ShareTests()
    {
        var world = _client.World;
        _canvas = world.CreateObject("GetDiaCanvas").AddComponent<GetDiaCanvas>();
        _canvas.root = world.CreateObject("Panel");
        _canvas.shareSnsBtnObj = world.CreateObject("Share");
        _canvas.shareSnsBtnObj2 = world.CreateObject("Shared");
        _canvas.snsShareAlert = world.CreateObject("Prompt");
        _canvas.rewardTextList = [world.CreateObject("Row0").AddComponent<Label>(), world.CreateObject("Row1").AddComponent<Label>()];
        _client.Player.Cash = 10;
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Zero and below count as not yet shared: -1 still offers the button, while 1 already swaps it
    /// for the second object.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_share_button_is_offered_until_a_share_was_counted(int shares, bool offered)
    {
        _client.Player.snsSharedCount = shares;

        _canvas.Open();

        Assert.Equal((offered, !offered), (_canvas.shareSnsBtnObj!.ActiveSelf, _canvas.shareSnsBtnObj2!.ActiveSelf));
    }

    [Fact]
    public void The_rows_are_numbered_from_one()
    {
        // Open is not called here; one frame is enough for the rows to get their numbers.
        _client.Host.RunFrames(1);

        Assert.Equal(["Ad #1", "Ad #2"], _canvas.rewardTextList.Select(l => l.Text));
    }

    [Fact]
    public void A_share_opens_the_page_in_the_players_language_and_is_counted_a_second_later_for_the_servers_reward()
    {
        LocalizeManager.currentLanguage = ClientLanguage.Korean;
        _client.Host.RunFrames(1);
        _canvas.Open();

        _canvas.ShareSns();
        _client.Host.RunFrames(30);
        // Read after 30 frames but before the extra second, to show that neither the count nor a
        // request exists yet.
        var beforeTheSecond = (_client.Player.snsSharedCount, _client.Http.Pending.Count);
        _client.Host.RunSeconds(1);
        var body = _client.SentBody("user/sns.share.count.php");
        // The request carries a rewardCash of 0, so the amount comes from this answer: 10 diamonds
        // plus 30 gives the 40 it reports.
        _client.Reply("""{"resultCode":200,"hotRewardCash":30,"REMAIN_CASH":40}""");

        var opened = Assert.Single(_client.UrlOpener.Opened);
        Assert.EndsWith("link/share.php?clientLanguage=Korean", opened);
        Assert.Equal((0, 0), beforeTheSecond);
        Assert.False(_canvas.shareSnsBtnObj!.ActiveSelf || _canvas.snsShareAlert!.ActiveSelf);
        Assert.Equal("0", ContractBodies.Value(body, "rewardCash"));
        Assert.Equal((1, 40), (_client.Player.snsSharedCount, _client.Player.Cash));
    }
}
