/*
 * Checks the requests that grant rewards: hot time, sharing, adverts, the check-in card, plain
 * grants and quests. The tests differ in when a balance may change: at the call, at the request's
 * turn, or only once a reply is handled. Most therefore start a request, step to its turn with
 * SentBody, answer it with Reply, and compare balances, counters or callbacks with the values set
 * beforehand.
 */
using System.Numerics;
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Endpoints;

[Collection(StaticTablesCollection.Name)]
public sealed class RewardSavesTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly AlertPopup _popup;

    /// <summary>
    /// Gives the player a hidden popup, so a test can tell from IsShowing whether a reply raised an
    /// alert, and 10 diamonds as the base for the expected sums.
    /// </summary>
    public RewardSavesTests()
    {
        _popup = _client.World.CreateObject("Alert").AddComponent<AlertPopup>();
        _popup.Hide();
        _client.Player._alert = _popup;
        _client.Player.Cash = 10;
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The reward may come as a number or as a string of digits, and both give 10 + 5 = 15. Zero, a
    /// missing field and text that is not a number leave the balance alone and show nothing.
    /// </summary>
    public static TheoryData<string, int, string?> HotTimeReplies => new()
    {
        // reply, diamonds afterwards, alert shown
        { """{"resultCode":200}""", 10, null },
        { """{"resultCode":200,"hotRewardCash":0}""", 10, null },
        { """{"resultCode":200,"hotRewardCash":"5"}""", 15, "You received 5 bonus diamonds!" },
        { """{"resultCode":200,"hotRewardCash":5}""", 15, "You received 5 bonus diamonds!" },
        { """{"resultCode":200,"hotRewardCash":"lots"}""", 10, null },
    };

    [Theory]
    [MemberData(nameof(HotTimeReplies))]
    public void A_hot_time_reward_is_added_and_announced_only_when_it_is_not_zero(string reply, int cash, string? alert)
    {
        _client.Network.CheckHotTime(_client.Player);
        _client.SentBody();
        _client.Reply(reply);

        Assert.Equal(cash, _client.Player.Cash);
        Assert.Equal(alert, _popup.IsShowing ? _popup.Message : null);
    }

    /// <summary>
    /// REMAIN_CASH replaces the balance, so the first case ends at 40 and not at 10 + 10 = 20. It
    /// counts only in a successful reply that also has hotRewardCash; with either condition
    /// missing, the 10 diamonds stay.
    /// </summary>
    public static TheoryData<string, int> ShareReplies => new()
    {
        // reply, diamonds afterwards
        { """{"resultCode":200,"hotRewardCash":10,"REMAIN_CASH":40}""", 40 },
        { """{"resultCode":200,"REMAIN_CASH":40}""", 10 },
        { """{"resultCode":200,"hotRewardCash":10}""", 10 },
        { """{"resultCode":18101101,"hotRewardCash":10,"REMAIN_CASH":40}""", 10 },
    };

    [Theory]
    [MemberData(nameof(ShareReplies))]
    public void A_share_reward_takes_the_servers_diamonds_only_when_the_reply_names_the_reward(string reply, int cash)
    {
        _client.Network.StartSaveSnsSharedCount(_client.Player, 10);
        _client.SentBody();
        _client.Reply(reply);

        Assert.Equal(cash, _client.Player.Cash);
    }

    [Fact]
    public void Adverts_in_a_row_send_consecutive_counts_and_keep_the_servers_deadline_and_diamonds()
    {
        // Both requests share this object and are queued before a frame runs, yet the second must
        // not repeat the first one's count: they send 2 and 3, and showCount ends at 4.
        var counters = new AdvertCounters { showCount = 2 };
        var counted = 0;
        Notices.Of(_client.World).Add<AdvertCounted>(_ => counted++);
        _client.Network.SaveAds(_client.Player, 3, counters);
        _client.Network.SaveAds(_client.Player, 3, counters);
        Assert.Equal("2", ContractBodies.Value(_client.SentBody(), "ads_today_show_count"));
        _client.Reply("""{"resultCode":200,"REMAIN_SECONDS":300,"REMAIN_CASH":13}""");
        Assert.Equal("3", ContractBodies.Value(_client.SentBody(), "ads_today_show_count"));
        _client.Reply("""{"resultCode":200,"REMAIN_SECONDS":250,"REMAIN_CASH":16}""");

        // The deadline and the diamonds are those of the later reply, 250 and 16, since each reply
        // overwrites the values before it. The notice was raised once per advert.
        Assert.Equal((4, 250, 16, 2), (counters.showCount, counters.remainSecondsRewardDia, _client.Player.Cash, counted));
    }

    [Theory]
    [InlineData(QueueSteps.Ok, true)]
    [InlineData("""{"resultCode":18101101}""", false)]
    public void A_boost_advert_runs_the_boost_for_ten_minutes_on_success(string reply, bool boosted)
    {
        var counters = new AdvertCounters { remainSecondsBoost = 0 };
        _client.Network.SaveBoostAds(_client.Player, counters);
        _client.SentBody();
        _client.Reply(reply);

        // Ten minutes are 600 seconds. A refusal leaves the counter at the 0 it started from.
        Assert.Equal(boosted ? 600 : 0, counters.remainSecondsBoost);
    }

    [Theory]
    [InlineData(QueueSteps.Ok, 1)]
    [InlineData("""{"resultCode":18101101}""", 0)]
    public void The_check_in_card_grants_its_reward_only_on_success(string reply, int pushed)
    {
        var (pushes, refusals) = (0, 0);
        _client.Network.SaveUserGetDailyReward(_client.Player, false, () => pushes++, () => refusals++);
        _client.SentBody();
        _client.Reply(reply);

        // Exactly one of the two callbacks runs: the first on success, the second on a refusal.
        Assert.Equal((pushed, 1 - pushed), (pushes, refusals));
    }

    [Fact]
    public void A_plain_grant_adds_its_rewards_at_the_turn()
    {
        _client.Player.Coin = 100;
        _client.Player.TrollToken = 1;
        // The amounts are given as coins, tokens, diamonds: 100 + 1000, 1 + 1 and 10 + 5. The
        // check before SentBody shows that nothing is added while the request waits for its turn.
        _client.Network.StartSaveGood(_client.Player, 1000, 1, 5);
        Assert.Equal((100L, 10, 1), (_client.Player.Coin, _client.Player.Cash, _client.Player.TrollToken));

        _client.SentBody();

        Assert.Equal((1100L, 15, 2), (_client.Player.Coin, _client.Player.Cash, _client.Player.TrollToken));
    }

    [Theory]
    [InlineData(QueueSteps.Ok)]
    [InlineData("""{"resultCode":501,"REMAIN_CASH":0}""")]
    public void A_quest_moves_on_at_once_and_keeps_its_rewards_whatever_the_reply(string reply)
    {
        var quest = new QuestReward(3, 1, 300, 2, 1, new BigInteger(150));
        // Starts at -1 so that the 0 expected below also proves the handler ran. The notice is
        // raised inside QuestComplete, while requestOrder is still 0.
        var ticketsAtCall = -1;
        Notices.Of(_client.World).Add<QuestCompleting>(completing =>
        {
            Assert.Equal(quest, completing.Quest);
            ticketsAtCall = _client.Network.requestOrder;
        });
        _client.Network.QuestComplete(_client.Player, quest);
        Assert.Equal(0, ticketsAtCall);
        // No frame has run yet: the quest's level has already moved on, but the diamonds wait for
        // the turn.
        Assert.Equal(10, _client.Player.Cash);
        Assert.Equal(2, QuestDataManager.LevelIndexByQuestTypeDic[3]);

        _client.SentBody();
        _client.Reply(reply);

        // The 501 reply names a REMAIN_CASH of 0, which must not overwrite the 10 + 2 diamonds.
        // The test does not set Coin, so the expected 500 also rests on the balance the player
        // starts with.
        Assert.Equal((500L, 12, 1, new BigInteger(150)),
            (_client.Player.Coin, _client.Player.Cash, _client.Player.TrollToken, _client.Player.Exp));
    }
}
