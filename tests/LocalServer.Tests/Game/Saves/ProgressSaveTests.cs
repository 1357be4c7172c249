/*
 * Posts stage clears, idle-wave pay, box openings and deck purchases to a running ServerFixture
 * and reads the member back with LoadAsync to see what was stored. StageClear and OpenAsync build
 * the long field lists, so a test passes just the values it is about. The box-opening tests first
 * post a stage clear, which fills slot 0 or sets the best challenge level, and may then move the
 * server's clock. Refusal tests compare loads from before and after the post, because a refusal
 * must leave the save as it was.
 */
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

public sealed class ProgressSaveTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit awaits InitializeAsync before each test case, so both null! fields are set by the time
    /// a test reads them.
    /// </summary>
    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "progress-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// One cleared stage with fixed pay: 120 coins, 1 diamond, 5000 experience and 2 tokens.
    /// OBTAIN_BOX has one kind,level line per slot, so 3,57 puts a kind 3 box in slot 0 and -1,-1
    /// leaves slot 1 empty. A boxIndex of -1 names no slot, and needSecond is then left out rather
    /// than sent as zero.
    /// </summary>
    private static (string, object)[] StageClear(int slot, int storyScore, int bestLevel) =>
    [
        ("REMAIN_POINT", 4), ("level", 3), ("rewardCoin", 120L), ("rewardCash", 1), ("rewardExp", "5000"), ("rewardToken", 2),
        ("OBTAIN_BOX", "3,57\n-1,-1\n"), ("boxIndex", slot), .. (slot == -1 ? Array.Empty<(string, object)>() : [("needSecond", 3600)]),
        ("CHALLENGEABLE_MAP_INDEX", 2), ("CURRENT_MAP_INDEX", 1), ("CHALLENGEABLE_STAGE_INDEX", "10,10,4"),
        ("CURRENT_STAGE_INDEX", 3), ("STORY_SCORE", storyScore), ("CHALLENGE_BEST_LEVEL", bestLevel),
    ];

    [Fact]
    public async Task A_stage_clear_stores_progress_starts_the_box_and_ranks_the_member()
    {
        // The rival leads the story 30 to 24 but trails the challenge 10 to 57, so the member must
        // rank second in one and first in the other.
        var rival = await MemberClient.SignInAsync(_server, "rival-device");
        await rival.PostAsync("stage/save.php", StageClear(-1, 30, 10));

        var reply = await _member.PostAsync("stage/save.php", StageClear(0, 24, 57));

        Assert.Equal(320, reply.GetProperty("REMAIN_COIN").GetDouble());
        Assert.Equal("5000", reply.GetProperty("REMAIN_EXP").GetString());
        Assert.Equal(2, reply.GetProperty("story_rank").GetInt32());
        Assert.Equal(1, reply.GetProperty("challenge_rank").GetInt32());
        // Of the 3600 seconds sent as needSecond, 600 pass, so box_start_at_0 reads 3000: it is
        // the time left, not a start time. Slot 1 has no clock and reads -1.
        _server.Clock.Now = _server.Clock.Now.AddSeconds(600);
        var load = await _member.LoadAsync();
        Assert.Equal(3000, load.GetProperty("box_start_at_0").GetInt32());
        Assert.Equal(-1, load.GetProperty("box_start_at_1").GetInt32());
        Assert.Equal("10,10,4", load.GetProperty("challenge_stages").GetString());
        Assert.Equal(57, load.GetProperty("challenge_best_level").GetInt32());
        Assert.Equal(2, load.GetProperty("challenge_map_index").GetInt32());
        Assert.Equal(3, load.GetProperty("current_stage_index").GetInt32());
    }

    /// <summary>
    /// The taken row adds 15 coins to the starting 200. Three diamonds or one token turn the same
    /// post into a refusal, and then the coins and experience it named are not paid either.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 1, false)]
    public async Task An_idle_wave_pays_coins_and_experience_and_one_naming_diamonds_or_tokens_is_refused_with_nothing_stored(int cash, int token, bool taken)
    {
        var before = await _member.LoadAsync();

        var reply = await _member.PostAsync("auto/save.php",
            ("REMAIN_POINT", 0), ("level", 1), ("rewardCoin", 15L), ("rewardCash", cash), ("rewardExp", "9"), ("rewardToken", token));

        Assert.Equal(taken ? ResultCodes.Success : ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var after = await _member.LoadAsync();
        Assert.Equal(taken ? "215" : before.GetProperty("coin").GetString(), after.GetProperty("coin").GetString());
        Assert.Equal(taken ? "9" : before.GetProperty("exp_string").GetString(), after.GetProperty("exp_string").GetString());
        // Holds for the taken row too, since it names zero diamonds and zero tokens.
        Assert.All(new[] { "cash", "maskToken" }, key => Assert.Equal(before.GetProperty(key).GetInt32(), after.GetProperty(key).GetInt32()));
    }

    /// <summary>
    /// Posts a box opening whose price and pay the caller picks, with fixed rune, pet, mask, glove
    /// and cape data. The default needCash of 1 is the price with ten minutes left.
    /// </summary>
    private Task<System.Text.Json.JsonElement> OpenAsync(int slot, long coin, int cash, int token, string exp, int needCash = 1) =>
        _member.PostAsync("box/open.php", ("boxIndex", slot), ("needCash", needCash), ("rewardCash", cash), ("rewardCoin", coin),
            ("rewardExp", exp), ("rewardToken", token), ("OBTAIN_BOX", "-1,-1\n"), ("obtain_rune_data", "7,2,15\n"), ("PET_DATA", "1,4\n"),
            ("OBTAIN_MASK", "0,1,2\n"), ("OBTAIN_GLOVE", "2,1,0\n"), ("OBTAIN_CAPE", "5,3,1\n"));

    [Fact]
    public async Task A_box_opening_takes_its_price_adds_its_rewards_and_stops_the_slot_clock()
    {
        await _member.PostAsync("stage/save.php", StageClear(0, 1, 1));
        // Ten minutes of the hour left: one diamond.
        _server.Clock.Now = _server.Clock.Now.AddSeconds(3000);

        // Slot 0 holds box kind 3 at level 57: four times that level's coins and experience, 10 diamonds, 20 tokens.
        var reply = await OpenAsync(0, 375920L, 10, 20, "672800");

        // A new member has no diamonds, 200 coins and 5 tokens; the stage clear adds 1, 120 and 2
        // before the box is opened. The totals are 10 diamonds, 376240 coins and 27 tokens.
        Assert.Equal(1 - 1 + 10, reply.GetProperty("REMAIN_CASH").GetInt32());
        Assert.Equal(200 + 120 + 375920, reply.GetProperty("REMAIN_COIN").GetDouble());
        Assert.Equal(5 + 2 + 20, reply.GetProperty("REMAIN_MASKTOKEN").GetInt32());
        var load = await _member.LoadAsync();
        Assert.Equal(-1, load.GetProperty("box_start_at_0").GetInt32());
        Assert.Equal("5,3,1\n", load.GetProperty("obtain_cape_data").GetString());
        Assert.Equal("1,4\n", load.GetProperty("obtain_pet_data").GetString());
    }

    [Theory]
    [InlineData(0, 375921L, 10, 20, "672800")]
    [InlineData(0, 375920L, 1999999990, 20, "672800")]
    [InlineData(0, 375920L, 10, 20, "672801")]
    [InlineData(1, 0L, 0, 0, "0")]
    public async Task A_box_opening_paying_other_than_the_slots_box_is_refused_and_nothing_is_stored(int slot, long coin, int cash, int token, string exp)
    {
        await _member.PostAsync("stage/save.php", StageClear(0, 1, 1));
        var before = await _member.LoadAsync();

        var reply = await OpenAsync(slot, coin, cash, token, exp);

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var after = await _member.LoadAsync();
        Assert.All(new[] { "coin", "exp_string", "obtain_box_data", "obtain_cape_data" },
            key => Assert.Equal(before.GetProperty(key).GetString(), after.GetProperty(key).GetString()));
        Assert.All(new[] { "cash", "maskToken", "box_start_at_0" }, key => Assert.Equal(before.GetProperty(key).GetInt32(), after.GetProperty(key).GetInt32()));
    }

    /// <summary>
    /// At best challenge level 57 the mask box (kind 0) costs 64 diamonds and the legend box (kind 3) 321; a bought box
    /// pays its kind's rewards at that level.
    /// </summary>
    [Theory]
    [InlineData(64, 93980L, 0, 5, "168200", true)]
    [InlineData(321, 375920L, 10, 20, "672800", true)]
    [InlineData(63, 93980L, 0, 5, "168200", false)]
    [InlineData(64, 93981L, 0, 5, "168200", false)]
    [InlineData(64, 375920L, 10, 20, "672800", false)]
    [InlineData(600, 93980L, 0, 5, "168200", false)]
    public async Task A_shop_box_must_cost_and_pay_what_one_of_the_servers_box_kinds_does_at_the_best_level(
        int needCash, long coin, int cash, int token, string exp, bool taken)
    {
        // The grant and the stage clear's 1 diamond cover either kind's price. Price and pay must
        // belong to the same kind: 64 with the legend box's pay is refused, though each half is
        // right for some kind, and so are 63 diamonds or 93981 coins, each one off the mask box's.
        await _member.GrantAsync(cash: 500);
        await _member.PostAsync("stage/save.php", StageClear(-1, 1, 57));
        var before = await _member.LoadAsync();

        var reply = await OpenAsync(-1, coin, cash, token, exp, needCash);

        Assert.Equal(taken ? 200 : ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var after = await _member.LoadAsync();
        // Price and pay land in one balance: the legend box changes it by 10 - 321 = -311.
        Assert.Equal(before.GetProperty("cash").GetInt32() + (taken ? cash - needCash : 0), after.GetProperty("cash").GetInt32());
        Assert.Equal(taken ? before.GetProperty("maskToken").GetInt32() + token : before.GetProperty("maskToken").GetInt32(),
            after.GetProperty("maskToken").GetInt32());
    }

    /// <summary>Kind 3 opens in an hour; the client's clock may stand two minutes either side of the server's.</summary>
    [Theory]
    [InlineData(0, 6, true)]
    [InlineData(0, 7, true)]
    [InlineData(0, 5, false)]
    [InlineData(0, 8, false)]
    [InlineData(0, 0, false)]
    [InlineData(3000, 1, true)]
    [InlineData(3000, 0, false)]
    [InlineData(3300, 0, false)]
    [InlineData(3500, 0, true)]
    [InlineData(3500, 1, true)]
    [InlineData(3600, 0, true)]
    [InlineData(90000, 0, true)]
    [InlineData(90000, 1, false)]
    public async Task Opening_a_slot_box_now_costs_one_diamond_per_started_ten_minutes_on_the_servers_clock(int secondsLater, int needCash, bool taken)
    {
        await _member.GrantAsync(cash: 20);
        await _member.PostAsync("stage/save.php", StageClear(0, 1, 1));
        // With 3600 seconds left the price is 6 diamonds; a clock two minutes off sees 3480 or
        // 3720 seconds, which is 6 or 7, so 5 and 8 are refused. After 3500 the 100 seconds left
        // may already be none for the client, so 0 and 1 both pass. After 3300 at least 180
        // seconds remain, so 0 is refused, and after 90000 the hour is long over, so 1 is refused.
        _server.Clock.Now = _server.Clock.Now.AddSeconds(secondsLater);
        var before = await _member.LoadAsync();

        var reply = await OpenAsync(0, 375920L, 10, 20, "672800", needCash);

        var after = await _member.LoadAsync();
        Assert.Equal(taken ? 200 : ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal(taken ? before.GetProperty("cash").GetInt32() - needCash + 10 : before.GetProperty("cash").GetInt32(), after.GetProperty("cash").GetInt32());
        Assert.Equal(taken ? -1 : before.GetProperty("box_start_at_0").GetInt32(), after.GetProperty("box_start_at_0").GetInt32());
    }

    /// <summary>
    /// Kind 3 takes 3600 seconds, so 3599 and 0 are refused. The last two rows send 3600 with a
    /// slot that is empty or holds kind 99, and neither gets a clock.
    /// </summary>
    [Theory]
    [InlineData("3,57\n", 3599)]
    [InlineData("3,57\n", 0)]
    [InlineData("-1,-1\n", 3600)]
    [InlineData("99,1\n", 3600)]
    public async Task A_stage_clear_whose_box_opening_time_is_not_the_servers_is_refused_and_nothing_is_stored(string slots, int needSecond)
    {
        var before = await _member.LoadAsync();
        var fields = StageClear(0, 1, 1).Select(f => f.Item1 switch
        {
            "OBTAIN_BOX" => (f.Item1, (object)slots),
            "needSecond" => (f.Item1, needSecond),
            _ => f,
        }).ToArray();

        var reply = await _member.PostAsync("stage/save.php", fields);

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var after = await _member.LoadAsync();
        Assert.All(new[] { "coin", "obtain_box_data", "challenge_stages" }, key => Assert.Equal(before.GetProperty(key).GetString(), after.GetProperty(key).GetString()));
        Assert.Equal(-1, after.GetProperty("box_start_at_0").GetInt32());
    }

    /// <summary>
    /// Slots run from 0 to 5, so 6 is the first index past them. The answer is Malformed, not
    /// Refused: the index is out of range whatever the member owns.
    /// </summary>
    [Fact]
    public async Task A_box_slot_outside_the_six_is_malformed()
    {
        var reply = await _member.PostAsync("box/start.php", ("boxIndex", 6), ("OBTAIN_BOX", ""));

        Assert.Equal(ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
    }

    [Theory]
    [InlineData(0, 100, 10)]
    [InlineData(0, 200, 500)]
    [InlineData(0, 0, 499)]
    [InlineData(0, 500, 0)]
    [InlineData(1, 200, 0)]
    [InlineData(1, 0, 500)]
    public async Task A_deck_at_any_price_but_the_servers_is_refused_and_nothing_is_stored(int bought, int cash, int tokens)
    {
        // Covers each row's price in either currency, so a refusal comes from the price and not
        // from the balance.
        await _member.GrantAsync(cash: 1000, token: 2000);
        // Written straight into the save, so the rows with one deck owned need no purchase first.
        // 200 diamonds buy the first deck in the test below, but are refused here once one is
        // owned.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["max_deck_index"] = bought });
        var before = await _member.LoadAsync();

        var reply = await _member.PostAsync("deck/buy.php", ("needCash", cash), ("needToken", tokens));

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var after = await _member.LoadAsync();
        Assert.Equal(bought, after.GetProperty("max_deck_index").GetInt32());
        Assert.All(new[] { "cash", "maskToken" }, key => Assert.Equal(before.GetProperty(key).GetInt32(), after.GetProperty(key).GetInt32()));
    }

    [Fact]
    public async Task Two_decks_can_be_bought_and_only_bought_decks_chosen()
    {
        await _member.GrantAsync(cash: 300, token: 1000);
        var early = await _member.PostAsync("deck/save.php", ("deckIndex", 1));
        var codes = new List<int>();
        var decks = new List<int>();
        // 200 diamonds buy deck 1 and 1000 tokens buy deck 2; the third purchase is refused. 300 -
        // 200 leaves the 100 diamonds checked at the end.
        foreach (var (cash, tokens) in new[] { (200, 0), (0, 1000), (500, 0) })
        {
            var reply = await _member.PostAsync("deck/buy.php", ("needCash", cash), ("needToken", tokens));
            codes.Add(reply.GetProperty("resultCode").GetInt32());
            // A refused reply carries no max_deck_index, so -1 marks it in the list.
            decks.Add(reply.TryGetProperty("max_deck_index", out var deck) ? deck.GetInt32() : -1);
        }
        var chosen = await _member.PostAsync("deck/save.php", ("deckIndex", 2));

        Assert.Equal(ResultCodes.Refused, early.GetProperty("resultCode").GetInt32());
        Assert.Equal([200, 200, ResultCodes.Refused], codes);
        Assert.Equal([1, 2, -1], decks);
        Assert.Equal(ResultCodes.Success, chosen.GetProperty("resultCode").GetInt32());
        var load = await _member.LoadAsync();
        Assert.Equal(100, load.GetProperty("cash").GetInt32());
        Assert.Equal(2, load.GetProperty("used_deck_index").GetInt32());
    }
}
