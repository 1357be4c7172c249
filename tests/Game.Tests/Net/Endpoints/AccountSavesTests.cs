/*
 * Checks the account requests from both ends: the form fields sent for each path, and what a reply
 * does to the player, the profile callback and the queue. A test starts a request on the client's
 * network, uses SentBody to get at the request that went out, and then feeds in a reply by hand.
 * The world and the list of profiles are new for each test, since xUnit creates the class again
 * for every case.
 */
using System.Numerics;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Endpoints;

[Collection(StaticTablesCollection.Name)]
public sealed class AccountSavesTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly List<JsonMember> _profiles = [];

    public void Dispose() => _client.Dispose();

    public static TheoryData<string> Paths => new()
    {
        "event/check.hot.time.php", "user/sns.share.count.php", "user/good.save.php", "ad/show.php", "ad/show.boost.php",
        "user/nickname.php", "user/get.php", "user/daily_reward.php", "quest/complete.php", "legacy/exp_to_float.php",
    };

    /// <summary>
    /// Starts the one request that belongs to a path, with made-up arguments; only the field names
    /// are compared. The last arm takes any path not named above it, so a path added to Paths needs
    /// its own arm here or the legacy conversion is sent instead.
    /// </summary>
    private void Start(string path)
    {
        var network = _client.Network;
        var adverts = new AdvertCounters { showCount = 2 };
        _ = path switch
        {
            "event/check.hot.time.php" => network.CheckHotTime(_client.Player),
            "user/sns.share.count.php" => network.StartSaveSnsSharedCount(_client.Player, 10),
            "user/good.save.php" => network.StartSaveGood(_client.Player, 1000, 1, 5),
            "ad/show.php" => network.SaveAds(_client.Player, 3, adverts),
            "ad/show.boost.php" => network.SaveBoostAds(_client.Player, adverts),
            "user/nickname.php" => network.StartSaveNickName(_client.Player, "Golden Fist", 100),
            "user/get.php" => network.UserGet(_client.Player, 1, _profiles.Add),
            "user/daily_reward.php" => network.SaveUserGetDailyReward(_client.Player, false, () => { }),
            "quest/complete.php" => network.QuestComplete(_client.Player, new QuestReward(0, 1, 300, 2, 1, new BigInteger(150))),
            _ => network.PostOldUserNeedExpFloat(_client.Player),
        };
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_form_carries_the_contracts_fields_in_order(string path)
    {
        Start(path);

        // Compares the names as sequences, so a field that is missing, added or moved fails the
        // test. Values are left out.
        Assert.Equal(ContractBodies.NamesFor("account-endpoints.tsv", path)[0], ContractBodies.OwnNames(_client.SentBody(path)));
    }

    [Fact]
    public void A_new_nickname_takes_the_servers_diamonds_and_opens_the_lobby_again()
    {
        var lobbyLoads = 0;
        // Counts how often the lobby scene is loaded; the accepted nickname must load it once.
        _client.World.Scenes.Register(SceneNames.NewMenu, _ => lobbyLoads++);
        _client.Player.Cash = 150;
        _client.Network.StartSaveNickName(_client.Player, "Golden Fist", 100);
        _client.SentBody("user/nickname.php");
        // The price of 100 is not taken when the request goes out. The diamonds change only with
        // the reply, to the amount it names.
        Assert.Equal(150, _client.Player.Cash);

        _client.Reply("""{"resultCode":200,"REMAIN_CASH":50}""");

        Assert.Equal((50, "Golden Fist", 1), (_client.Player.Cash, _client.Player.nickname, lobbyLoads));
    }

    [Fact]
    public void A_refused_nickname_changes_nothing()
    {
        _client.Player.nickname = "Old";
        _client.Network.StartSaveNickName(_client.Player, "Golden Fist", 100);
        _client.SentBody("user/nickname.php");

        _client.Reply("""{"resultCode":18101101,"REMAIN_CASH":50}""");

        // This refusal leaves the error code at "0", so it is not treated as a network error.
        Assert.Equal(("Old", "0"), (_client.Player.nickname, Const.ErrorCode));
    }

    public static TheoryData<string, string?> ProfileReplies => new()
    {
        // reply, nickname handed to the profile (none: nothing shown)
        { """{"resultCode":200,"nickname":"Rival","REMAIN_CASH":999}""", "Rival" },
        { """{"resultCode":501,"nickname":"Gone"}""", "Gone" },
        { "not json", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(ProfileReplies))]
    public void A_profile_is_handed_over_whatever_its_code_and_never_raises_a_network_error(string reply, string? nickname)
    {
        _client.Player.Cash = 7;
        // Starts at -1 so that a callback that never ran cannot be mistaken for one that saw a
        // count of 0.
        var countAtCallback = -1;
        _client.Network.UserGet(_client.Player, 1, profile =>
        {
            // The request must already be off the count when the callback runs, so a callback that
            // looks at the network finds it idle.
            countAtCallback = _client.Network.requestCount;
            _profiles.Add(profile);
        });
        _client.SentBody("user/get.php");
        Assert.True(_client.Network.IsLoadingShown);

        _client.Reply(reply);

        // SingleOrDefault throws on a second entry, so this also checks that the profile is handed
        // over at most once.
        Assert.Equal(nickname, _profiles.SingleOrDefault()?.nickname);
        if (nickname is not null) Assert.Equal(0, countAtCallback);
        // The 999 diamonds in the first reply belong to the profile shown and must not reach the
        // player's own 7. The loading sign goes away for unreadable and empty replies too.
        Assert.Equal((7, "0", false), (_client.Player.Cash, Const.ErrorCode, _client.Network.IsLoadingShown));
    }

    [Fact]
    public void The_legacy_conversion_holds_the_requests_queued_after_it()
    {
        _client.Network.PostOldUserNeedExpFloat(_client.Player);
        _client.Network.StartSaveGood(_client.Player, 0, 0, 0);
        _client.SentBody("legacy/exp_to_float.php");
        // Two more frames give the second request a chance to go out; only the conversion may be
        // pending after them.
        _client.Host.RunFrames(2);
        Assert.Single(_client.Http.Pending);

        _client.Reply(QueueSteps.Ok);

        // Serves as the final check: the held request can be found only once the conversion's
        // reply has let it go.
        _client.SentBody("user/good.save.php");
    }
}
