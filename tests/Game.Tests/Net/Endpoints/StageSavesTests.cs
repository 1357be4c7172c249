/*
 * Checks the stage clear save and the auto save: which fields they post, when their rewards reach
 * the player, and what a reply may change. Rewards are added when a request's turn comes and stay
 * whatever the answer, but balances named in a successful reply replace them. Tests step frames by
 * hand, because a second save stays queued until the first is answered. Map, box and challenge
 * data are static and are reset on disposal.
 */
using System.Numerics;
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Endpoints;

[Collection(StaticTablesCollection.Name)]
public sealed class StageSavesTests : IDisposable
{
    /// <summary>
    /// Larger than a long can hold, so experience has to stay a BigInteger from the call to the
    /// form and the balance.
    /// </summary>
    private static readonly BigInteger Exp = BigInteger.Parse("98765432109876543210");
    private readonly ProgressTables _tables = new();
    private readonly ClientWorld _client = new();

    public void Dispose()
    {
        _client.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// The contract has two bodies for this path. With a box in slot 0 the form matches the first,
    /// and with -1, meaning no box, the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    public void A_stage_save_carries_the_wait_of_its_box_only_when_the_clear_gave_one(int boxOrder, int goldenBody)
    {
        DataObtainBox.LoadMember("1,57\n");
        _client.Network.StartSaveStageClear(_client.Player, boxOrder, 120, 2, 1, Exp);

        var body = _client.SentBody("stage/save.php");

        Assert.Equal(ContractBodies.NamesFor("progress-endpoints.tsv", "stage/save.php")[goldenBody], ContractBodies.OwnNames(body));
        // 3600 is the opening time of box kind 1 in ProgressTables, the kind loaded into slot 0
        // above.
        if (boxOrder != -1) Assert.Equal("3600", ContractBodies.Value(body, "needSecond"));
    }

    [Fact]
    public void A_stage_save_sends_the_progress_as_it_stands_at_the_turn()
    {
        DataMap.ChallengeableMapIndex = 2;
        // Map 1 has to be made current first, because the stage index set through CurrentMap below
        // belongs to whichever map is current.
        DataMap.SetCurrentMap(1);
        DataMap.GetAt(0).ChallengeStageIndex = 3;
        DataMap.GetAt(1).ChallengeStageIndex = 3;
        DataMap.CurrentMap.CurrentStageIndex = 2;
        DataChallenge.BestLevel = 57;
        _client.Network.StartSaveStageClear(_client.Player, -1, 120, 2, 1, Exp);

        // Skips the eight own fields ahead of the progress fields, leaving just those compared
        // below.
        var fields = ContractBodies.OwnFields(_client.SentBody("stage/save.php")).Skip(8).ToList();

        // The stage list has one entry per map with a comma after each, the last one included. The
        // third map was not touched and gives 0.
        Assert.Equal(
            new[] { ("CHALLENGEABLE_MAP_INDEX", "2"), ("CURRENT_MAP_INDEX", "1"), ("CHALLENGEABLE_STAGE_INDEX", "3,3,0,"),
                ("CURRENT_STAGE_INDEX", "2"), ("STORY_SCORE", "6"), ("CHALLENGE_BEST_LEVEL", "57") },
            fields.Select(field => (field.Key, field.Value)));
    }

    [Fact]
    public void The_auto_save_form_carries_the_contracts_fields_in_order()
    {
        _client.Network.StartAutoSave(_client.Player, 120, 2, 1, Exp);

        var body = _client.SentBody("auto/save.php");

        Assert.Equal(ContractBodies.NamesFor("progress-endpoints.tsv", "auto/save.php")[0], ContractBodies.OwnNames(body));
        Assert.Equal(Exp.ToString(), ContractBodies.Value(body, "rewardExp"));
    }

    /// <summary>
    /// Both 200 and 201 count as success. An empty reply is treated like a failure as far as the
    /// callback goes.
    /// </summary>
    public static TheoryData<string, bool> StageReplies => new()
    {
        // reply, whether the clear callback runs
        { """{"resultCode":200}""", true },
        { """{"resultCode":201}""", true },
        { """{"resultCode":18101101,"error":"no"}""", false },
        { """{"resultCode":501}""", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(StageReplies))]
    public void The_rewards_stay_added_whatever_the_reply_and_the_callback_waits_for_success(string reply, bool calledBack)
    {
        _client.Player.Coin = 1000;
        _client.Player.Cash = 5;
        _client.Player.TrollToken = 3;
        var called = false;
        _client.Network.StartSaveStageClear(_client.Player, -1, 120, 2, 1, Exp, () => called = true);

        _client.SentBody("stage/save.php");
        _client.Http.Pending[0].Respond(reply);
        _client.Host.RunFrames(2);

        Assert.Equal(calledBack, called);
        // The amounts after the slot are coins, tokens and diamonds: 1000 + 120, 3 + 2 and 5 + 1.
        Assert.Equal((1120L, 6, 5, Exp), (_client.Player.Coin, _client.Player.Cash, _client.Player.TrollToken, _client.Player.Exp));
    }

    /// <summary>
    /// The balance is already at the cap, and a plain long addition of long.MaxValue would wrap to
    /// a negative number. The sum has to be limited without that overflow.
    /// </summary>
    [Fact]
    public void A_coin_reward_past_the_range_stops_at_the_cap()
    {
        _client.Player.Coin = Balances.coinMaxValue;
        _client.Network.StartAutoSave(_client.Player, long.MaxValue, 0, 0, BigInteger.Zero);
        _client.Host.RunFrames(2);

        Assert.Equal(Balances.coinMaxValue, _client.Player.Coin);
    }

    /// <summary>
    /// The first save adds nothing and only holds the queue, so the second one's 120 coins are
    /// still missing after two frames. Its reply sets 900, then the second turn adds 120, giving
    /// 1020. The last reply replaces that with 5000 and the experience with 7.
    /// </summary>
    [Fact]
    public void The_rewards_wait_for_the_turn_and_the_servers_balances_overwrite_them()
    {
        _client.Player.Coin = 1000;
        _client.Network.StartAutoSave(_client.Player, 0, 0, 0, BigInteger.Zero);
        _client.Network.StartAutoSave(_client.Player, 120, 2, 1, Exp);
        _client.Host.RunFrames(2);
        Assert.Equal(1000, _client.Player.Coin);

        _client.Http.Pending[0].Respond("""{"resultCode":200,"REMAIN_COIN":900}""");
        _client.Host.RunFrames(2);
        Assert.Equal(1020, _client.Player.Coin);

        // The answered request has left the pending list, so index 0 is now the second save.
        _client.Http.Pending[0].Respond("""{"resultCode":200,"REMAIN_COIN":5000,"REMAIN_EXP":"7"}""");
        _client.Host.RunFrames(2);
        Assert.Equal((5000L, new BigInteger(7)), (_client.Player.Coin, _client.Player.Exp));
    }
}
