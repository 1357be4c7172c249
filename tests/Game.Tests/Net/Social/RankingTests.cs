/*
 * Checks the ranking loads, which run as routines started on the network manager and do not take a
 * place in the request queue. Each test starts IeRankUser or IeRankClan, finds the transfer by its
 * path, answers it and looks at what the callback received. The transfer is there as soon as the
 * routine starts, so no frames run before PendingTo; they are needed only after the reply.
 */
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Social;

[Collection(StaticTablesCollection.Name)]
public sealed class RankingTests : IDisposable
{
    private readonly SocialClient _social = new();

    public void Dispose() => _social.Dispose();

    private NetworkingManager Network => _social.Client.Network;

    [Fact]
    public void The_ranking_goes_out_beside_a_busy_queue_with_the_common_fields_and_no_token()
    {
        // This request is left unanswered and keeps the queue busy, so the count of one at the end
        // is its own and shows that the ranking was not queued.
        Network.ClanExpand(_social.Client.Player);
        _social.Client.Host.RunFrames(2);
        // Read after the clan request was posted, so the next number belongs to the ranking.
        var counter = _social.Client.Player.update_count;

        Network.StartRoutine(Network.IeRankUser(_social.Client.Player, _ => { }));

        var sent = _social.Client.Http.PendingTo(Const.URL_RANK_USER);
        Assert.Equal(ClientWorld.BaseUrl + Const.URL_RANK_USER, sent.Url);
        var names = sent.BodyText.Split('&').Select(pair => pair[..pair.IndexOf('=')]).ToList();
        Assert.Equal(["clientLanguage", "server", "DEVICE_ID", "timestamp", "UPDATE_COUNT", "checksum"], names);
        Assert.Contains($"UPDATE_COUNT={counter + 1}&", sent.BodyText);
        Assert.Equal(1, Network.requestCount);
    }

    /// <summary>
    /// Fields missing from a row take defaults: B has no mark_index and no clan_id and reads "7 B
    /// 250 0 30 -1". A list sent with code 501 is still shown.
    /// </summary>
    public static TheoryData<string, string, string> Replies() => new()
    {
        { Const.URL_RANK_USER, """{"list":[{"mb_no":4,"nickname":"A","challenge_best_level":300,"mark_index":2,"level":40,"clan_id":9},{"mb_no":7,"nickname":"B","challenge_best_level":250,"level":30}]}""", "4 A 300 2 40 9|7 B 250 0 30 -1" },
        { Const.URL_RANK_USER, """{"resultCode":501,"list":[{"mb_no":4,"nickname":"A","challenge_best_level":3}]}""", "4 A 3 0 0 -1" },
        { Const.URL_RANK_USER, """{"resultCode":501}""", "" },
        { Const.URL_RANK_CLAN, """{"clans":[{"clan_id":2,"name":"X","current_raid_damage":"0"},{"clan_id":5,"name":"Y","current_raid_damage":"10"}]}""", "2 X|5 Y" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_reply_is_read_in_the_servers_order_without_testing_its_code(string path, string reply, string expected)
    {
        var shown = new List<string>();
        Network.StartRoutine(path == Const.URL_RANK_USER
            ? Network.IeRankUser(_social.Client.Player, users => shown.AddRange(users.list.Select(u => $"{u.mb_no} {u.nickname} {u.challenge_best_level} {u.mark_index} {u.level} {u.clan_id}")))
            : Network.IeRankClan(_social.Client.Player, clans => shown.AddRange(clans.clans.Select(c => $"{c.clan_id} {c.name}"))));

        _social.Client.Http.PendingTo(path).Respond(reply);
        _social.Client.Host.RunFrames(2);

        Assert.Equal(expected, string.Join("|", shown));
        // Even code 501 must not raise an error here, unlike in a queued request.
        Assert.Equal("0", Const.ErrorCode);
    }

    /// <summary>
    /// Replies that would raise 406 in the queue must end quietly here: no callback, no error code
    /// and no alert.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void An_unreadable_reply_ends_the_load_with_nothing(string reply)
    {
        var calls = 0;
        Network.StartRoutine(Network.IeRankUser(_social.Client.Player, _ => calls++));

        _social.Client.Http.PendingTo(Const.URL_RANK_USER).Respond(reply);
        _social.Client.Host.RunFrames(30);

        Assert.Equal(0, calls);
        Assert.Equal("0", Const.ErrorCode);
        Assert.False(_social.Client.Network.errorAlert.ActiveSelf);
    }
}
