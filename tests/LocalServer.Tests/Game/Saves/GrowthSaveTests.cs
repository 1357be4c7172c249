/*
 * Posts the saves by which a member grows (runes, masks, supporters, stage clears, skills and
 * points) and checks the result code, the balances and the stored state. Most tests set up the
 * member with WriteAsync or GrantAsync, post one save and load the member again, since the load
 * shows what was really stored. ItemFields builds the amounts that the item saves share, and the
 * tests add each save's own fields. The skill and point test is one long sequence in which each
 * post relies on the state left by those before it.
 */
using LocalServer.Game.Endpoints.Growth;
using System.Text.Json;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>
/// The expected balances build on what a new member holds: 200 coins, no diamonds and 5 troll
/// tokens. If those change, figures such as 2005 tokens, or a cost of 201 as one coin too many,
/// must change with them.
/// </summary>
public sealed class GrowthSaveTests : IAsyncLifetime
{
    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "growth-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// The nine amounts that open an item save. Costs and rewards are separate fields, so a test
    /// can claim both in the same currency and see that neither is set off against the other.
    /// </summary>
    private static (string, object)[] ItemFields(long needCoin, int needCash, int needToken, long rewardCoin, int rewardCash, int rewardToken, string rewardExp) =>
    [
        ("REMAIN_POINT", 4), ("level", 3), ("needCoin", needCoin), ("needCash", needCash), ("needToken", needToken),
        ("rewardCoin", rewardCoin), ("rewardCash", rewardCash), ("rewardToken", rewardToken), ("rewardExp", rewardExp),
    ];

    /// <summary>
    /// The supporter list sent here differs from the starter one, so a refused save that stored its
    /// list anyway would show in the load.
    /// </summary>
    private Task<JsonElement> PetSaveAsync((string, object)[] amounts) =>
        _member.PostAsync("pet/save.php", [.. amounts, ("PET_DATA", "1,4\n"), ("PET_USE_INDEX", 0), ("PET_USE_INDEX2", -1), ("PET_USE_INDEX3", -1)]);

    /// <summary>
    /// Coin, diamond and experience rewards are fixed at zero, which leaves tokens as the only
    /// thing a rune save can claim to pay.
    /// </summary>
    private Task<JsonElement> RuneSaveAsync(string runes, long needCoin, int needCash, int needToken, int rewardToken) =>
        _member.PostAsync("rune/save.php", [.. ItemFields(needCoin, needCash, needToken, 0, 0, rewardToken, "0"), ("obtain_rune_data", runes)]);

    /// <summary>
    /// Three runes whose second field is 0. The first two rows are identical, so the server has to
    /// count equal rows and not merely look whether a row is present.
    /// </summary>
    private const string ThreeB = "4,0,0.5,-1,-1,-1\n4,0,0.5,-1,-1,-1\n9,0,0.1,-1,-1,-1\n";
    /// <summary>
    /// The rune that stays in the list throughout; its fourth field is 1, and one case sets it to
    /// -1 to show that this change is free.
    /// </summary>
    private const string Kept = "2,3,0.9,1,-1,-1\n";

    /// <summary>
    /// Giving up all of ThreeB for a "7,1" rune costs 80 tokens or 50 diamonds, and for a "7,0"
    /// rune 1500 tokens or 900 diamonds. Leaving out one "4,0" row and the "9,0" row pays 6 tokens.
    /// Order doesn't matter. Refused are a price one token short, both currencies at once, a "7,2"
    /// rune at the "7,1" price, a new rune for nothing, a payment of 7, and a cost of 10 coins with
    /// no change.
    /// </summary>
    public static TheoryData<string, string, long, int, int, int, bool> RuneActions() => new()
    {
        // stored, sent list, needCoin, needCash, needToken, rewardToken, accepted (prices: the served price file)
        { ThreeB + Kept, Kept + "7,1,0.3,-1,-1,-1\n", 0, 0, 80, 0, true },
        { ThreeB + Kept, Kept + "7,1,0.3,-1,-1,-1\n", 0, 50, 0, 0, true },
        { ThreeB + Kept, Kept + "7,0,0.3,-1,-1,-1\n", 0, 900, 0, 0, true },
        { ThreeB + Kept, Kept + "7,0,0.3,-1,-1,-1\n", 0, 0, 1500, 0, true },
        { ThreeB + Kept, "2,3,0.9,-1,-1,-1\n" + ThreeB, 0, 0, 0, 0, true },
        { ThreeB + Kept, "4,0,0.5,-1,-1,-1\n" + Kept, 0, 0, 0, 6, true },
        { ThreeB + Kept, Kept + "7,1,0.3,-1,-1,-1\n", 0, 0, 79, 0, false },
        { ThreeB + Kept, Kept + "7,1,0.3,-1,-1,-1\n", 0, 50, 80, 0, false },
        { ThreeB + Kept, Kept + "7,2,0.3,-1,-1,-1\n", 0, 0, 80, 0, false },
        { ThreeB + Kept, ThreeB + Kept + "7,3,0.3,-1,-1,-1\n", 0, 0, 0, 0, false },
        { ThreeB + Kept, "4,0,0.5,-1,-1,-1\n" + Kept, 0, 0, 0, 7, false },
        { ThreeB + Kept, ThreeB + Kept, 10, 0, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(RuneActions))]
    public async Task A_rune_save_costs_or_pays_what_its_change_to_the_list_does_by_the_price_file(
        string stored, string sent, long needCoin, int needCash, int needToken, int rewardToken, bool accepted)
    {
        // The diamonds are written as a total, but the tokens on the next line are granted on top
        // of the starting 5, which is why 2005 is expected below.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["obtain_rune_data"] = stored, ["cash"] = 2000 });
        await _member.GrantAsync(token: 2000);

        var reply = await RuneSaveAsync(sent, needCoin, needCash, needToken, rewardToken);

        Assert.Equal(accepted ? ResultCodes.Success : ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var load = await _member.LoadAsync();
        Assert.Equal(accepted ? sent : stored, load.GetProperty("obtain_rune_data").GetString());
        // With the "7,1" rune bought for 80 tokens, 2005 - 80 = 1925 tokens must be left and the
        // diamonds stay at 2000; a refused save leaves 2000 and 2005.
        Assert.Equal(accepted ? (2000 - needCash, 2005 - needToken + rewardToken) : (2000, 2005),
            (load.GetProperty("cash").GetInt32(), load.GetProperty("maskToken").GetInt32()));
    }

    [Fact]
    public async Task A_mask_save_stores_the_whole_lists_and_answers_the_balances_in_their_reply_types()
    {
        // A grade-B mask upgraded once for its 10000 coins, worn in deck 1.
        const string Upgraded = "0\t0\t1\t20000\t1\t1.05\t1\t1\t1\t1\t1\t-1\t-1\t\n";
        // The coins are the price of 10000 plus 200, so exactly 200 must be left. The experience
        // has 30 digits, more than a long or a double can hold exactly, so any step that treats it
        // as a number of those types would spoil it.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object>
        {
            ["obtain_mask_data"] = "0\t0\t0\t10000\t1\t1\t1\t1\t1\t1\t1\t-1\t-1\t\n",
            ["coin"] = "10200", ["cash"] = 10, ["exp_string"] = "123456789012345678901234567890",
        });
        // The upgraded row replaces the stored one and the cost equals the price in that stored
        // row. The box list and the three deck indexes travel in the same form and must be stored
        // with it.
        var reply = await _member.PostAsync("mask/save.php",
            [.. ItemFields(10000, 0, 0, 0, 0, 0, "0"),
             ("OBTAIN_MASK", Upgraded), ("OBTAIN_BOX", "3,57\n-1,-1\n"),
             ("OBTAIN_MASK_USE_INDEX", 0), ("OBTAIN_MASK_USE_INDEX2", 0), ("OBTAIN_MASK_USE_INDEX3", -1)]);

        Assert.Equal(ResultCodes.Success, reply.GetProperty("resultCode").GetInt32());
        // The reply must give coins as a JSON number, while the load further down gives the same
        // balance as text; the client's types differ between the two.
        Assert.Equal(JsonValueKind.Number, reply.GetProperty("REMAIN_COIN").ValueKind);
        Assert.Equal(200, reply.GetProperty("REMAIN_COIN").GetDouble());
        Assert.Equal(10, reply.GetProperty("REMAIN_CASH").GetInt32());
        Assert.Equal(5, reply.GetProperty("REMAIN_MASKTOKEN").GetInt32());
        // Experience stays text in the reply, so all 30 digits survive.
        Assert.Equal("123456789012345678901234567890", reply.GetProperty("REMAIN_EXP").GetString());

        var load = await _member.LoadAsync();
        Assert.Equal(Upgraded, load.GetProperty("obtain_mask_data").GetString());
        Assert.Equal("3,57\n-1,-1\n", load.GetProperty("obtain_box_data").GetString());
        // The first deck's field has no number at its end, hence the empty suffix; index 0 was
        // sent for the first two decks and -1 for the third.
        Assert.Equal([0, 0, -1], new[] { "", "2", "3" }.Select(deck => load.GetProperty("obtain_mask_used_index" + deck).GetInt32()));
        Assert.Equal("200", load.GetProperty("coin").GetString());
        Assert.Equal("123456789012345678901234567890", load.GetProperty("exp_string").GetString());
        Assert.Equal(3, load.GetProperty("level").GetInt32());
    }

    /// <summary>
    /// Each cost is one more than the starting balance: 201 of 200 coins, 1 of 0 diamonds, 6 of 5
    /// tokens. Each case also claims a reward in the same currency that would more than cover it,
    /// so it shows that a cost must be met from the balance held before the save.
    /// </summary>
    public static TheoryData<string, (string, object)[]> Unaffordable() => new()
    {
        { "coins", ItemFields(201, 0, 0, 500, 0, 0, "0") },
        { "diamonds", ItemFields(0, 1, 0, 0, 5, 0, "0") },
        { "troll tokens", ItemFields(0, 0, 6, 0, 0, 9, "0") },
    };

    [Theory]
    [MemberData(nameof(Unaffordable))]
    public async Task A_spend_beyond_the_balance_is_refused_with_a_text_and_stores_nothing(string currency, (string, object)[] amounts)
    {
        var reply = await PetSaveAsync(amounts);

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        // The refusal names the currency that ran short, so the first column of the data has to
        // match the wording of the server's text.
        Assert.Contains(currency, reply.GetProperty("error").GetString());
        var load = await _member.LoadAsync();
        // The list was sent together with the cost, so finding the starter supporter still in
        // place shows that the whole save was dropped and not just its payment.
        Assert.Equal(MemberSchema.StarterPet, load.GetProperty("obtain_pet_data").GetString());
        Assert.Equal("200", load.GetProperty("coin").GetString());
        Assert.Equal(5, load.GetProperty("maskToken").GetInt32());
    }

    [Fact]
    public async Task A_negative_cost_is_malformed_rather_than_a_gift()
    {
        // Taking -50 off the balance would add 50 diamonds. The member starts with none, so any
        // such gift would show at once in the load.
        var reply = await _member.PostAsync("pet/save.php",
            [.. ItemFields(0, -50, 0, 0, 0, 0, "0"), ("PET_DATA", "1,4\n"), ("PET_USE_INDEX", 0), ("PET_USE_INDEX2", -1), ("PET_USE_INDEX3", -1)]);

        Assert.Equal(ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal(0, (await _member.LoadAsync()).GetProperty("cash").GetInt32());
    }

    /// <summary>
    /// The top of each balance is reached exactly: 200 + (long.MaxValue - 200) is long.MaxValue,
    /// and one coin more is refused. Tokens do the same from 5 up to int.MaxValue. Diamonds start
    /// at 0, so int.MaxValue just fits, and there is no case one above it because that amount is no
    /// longer an int.
    /// </summary>
    public static TheoryData<string, long, bool> Rewards() => new()
    {
        // currency, amount added to the starting 200 coins, 0 diamonds or 5 troll tokens, accepted
        { "coins", -5, false },
        { "diamonds", -5, false },
        { "troll tokens", -5, false },
        { "coins", long.MaxValue - 200, true },
        { "diamonds", int.MaxValue, true },
        { "troll tokens", int.MaxValue - 5, true },
        { "coins", long.MaxValue - 199, false },
        { "troll tokens", int.MaxValue - 4, false },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public async Task A_reward_is_added_up_to_exactly_the_top_of_the_balance_and_never_below_zero(string currency, long amount, bool accepted)
    {
        // The casts lose nothing, because the diamond and token rows never go beyond int.MaxValue;
        // a larger row would wrap round silently and test another amount.
        var fields = currency switch
        {
            "coins" => ItemFields(0, 0, 0, amount, 0, 0, "0"),
            "diamonds" => ItemFields(0, 0, 0, 0, (int)amount, 0, "0"),
            _ => ItemFields(0, 0, 0, 0, 0, (int)amount, "0"),
        };

        // A stage clear adds the rewards it names (an idle wave takes no diamonds or tokens at all).
        var reply = await _member.PostAsync("stage/save.php",
        [
            .. new[] { "REMAIN_POINT", "level", "rewardCoin", "rewardCash", "rewardExp", "rewardToken" }.Select(name => fields.Single(field => field.Item1 == name)),
            ("OBTAIN_BOX", "-1,-1\n"), ("boxIndex", -1), ("CHALLENGEABLE_MAP_INDEX", 0), ("CURRENT_MAP_INDEX", 0),
            ("CHALLENGEABLE_STAGE_INDEX", "0"), ("CURRENT_STAGE_INDEX", 0), ("STORY_SCORE", 0), ("CHALLENGE_BEST_LEVEL", 0),
        ]);

        // A reward out of range counts as malformed, unlike a cost beyond the balance, which is
        // refused with a text.
        Assert.Equal(accepted ? ResultCodes.Success : ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
        var load = await _member.LoadAsync();
        // Only the currency under test may move. An accepted case ends at the very top of its
        // type, and a refused one leaves the starting balances of 200, 0 and 5.
        var (coin, cash, token) = accepted
            ? currency switch
            {
                "coins" => (long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 5),
                "diamonds" => ("200", int.MaxValue, 5),
                _ => ("200", 0, int.MaxValue),
            }
            : ("200", 0, 5);
        Assert.Equal((coin, cash, token), (load.GetProperty("coin").GetString(), load.GetProperty("cash").GetInt32(), load.GetProperty("maskToken").GetInt32()));
    }

    [Fact]
    public async Task Skill_point_and_reset_saves_keep_the_state_and_take_their_prices()
    {
        // Brings the member to 1200 coins, 60 diamonds and 10 tokens. The coins have to cover the
        // cost worked out below, so a dearer price table needs a larger grant.
        await _member.GrantAsync(cash: 60, coin: 1000, token: 5);
        // Skill 0 to level 1 and reinforced, slot 2 opened: the change is charged as it arrives, and the prices sent
        // with the next save settle it; a third price for the same record pays for nothing and is refused.
        var prices = RepositoryTables.Tables.SkillLevelPrices[0];
        // An unlearned skill stands at -1, so reaching level 1 takes two steps and two prices; the
        // last part is the price of opening slot 2.
        var cost = prices[0] + prices[1] + SkillSaveRule.UnlockCoins[1];
        // The level and rating lists need one entry for each skill in the price table, so their
        // length is taken from it and not written out.
        var rows = RepositoryTables.Tables.SkillLevelPrices.Count;
        var levels = string.Join(",", new[] { "1" }.Concat(Enumerable.Repeat("-1", rows - 1)));
        var ratings = string.Join(",", new[] { "1" }.Concat(Enumerable.Repeat("0", rows - 1)));
        (string, object)[] Skill(long needCoin, int needToken, string skillLevels) =>
            [("level", 3), ("REMAIN_POINT", 2), ("needCoin", needCoin), ("needToken", needToken), ("SKILL_DATA", skillLevels),
             ("SKILL_RATING_DATA", ratings), ("SKILL_UNLOCK_LEVEL", 2), ("USE_SKILL", "0,-1,-1,-1,-1"), ("USE_SKILL2", "-1,0,-1,-1,-1"), ("USE_SKILL3", "")];
        // The four posts must run in this order. The first changes the skills while naming no
        // price and is accepted; the second sends the same state with the prices due. By the third
        // nothing is owed, so even one coin is refused. The last asks for no coins but puts skill
        // 0 back to -1, and a level may not go down.
        var changed = await _member.PostAsync("skill/save.php", Skill(0, 0, levels));
        var settled = await _member.PostAsync("skill/save.php", Skill(cost, SkillSaveRule.ReinforceTokens[0], levels));
        var overpaid = await _member.PostAsync("skill/save.php", Skill(1, 0, levels));
        var lowered = await _member.PostAsync("skill/save.php", Skill(0, 0, string.Join(",", Enumerable.Repeat("-1", rows))));
        Assert.Equal([ResultCodes.Success, ResultCodes.Success, ResultCodes.Refused, ResultCodes.Refused],
            new[] { changed, settled, overpaid, lowered }.Select(reply => reply.GetProperty("resultCode").GetInt32()));
        // Stores 4 + 3 + 2 + 1 + 5 = 15 point levels, the number on which the reset price below
        // depends.
        await _member.PostAsync("point/save.php", ("level", 3), ("REMAIN_POINT", 2), ("ATTACK_SPEED_LEVEL", 4), ("DAMAGE_LEVEL", 3),
            ("CRITICAL_RATE_LEVEL", 2), ("CRITICAL_DAMAGE_LEVEL", 1), ("COIN_PLUS_LEVEL", 5));
        var saved = await _member.LoadAsync();

        // Both wrong prices are tried while the levels are still held, since the accepted reset
        // clears them and would change the price. The member's 60 diamonds cover even the 50, so
        // it is refused for being the wrong price and not for lack of diamonds.
        var overpriced = await _member.PostAsync("point/reset.php", ("needCash", 50), ("level", 3));
        var underpriced = await _member.PostAsync("point/reset.php", ("needCash", 3), ("level", 3));
        var reset = await _member.PostAsync("point/reset.php", ("needCash", 4), ("level", 3));
        var afterReset = await _member.LoadAsync();

        Assert.Equal(levels, saved.GetProperty("skill_level_array").GetString());
        Assert.Equal("-1,0,-1,-1,-1", saved.GetProperty("skill_used_array2").GetString());
        Assert.Equal(2, saved.GetProperty("skill_unlock_level").GetInt32());
        // The cost is taken off once although two saves were involved: the change was charged when
        // it arrived, and the prices sent later only settled it.
        Assert.Equal((1000 + 200 - cost).ToString(System.Globalization.CultureInfo.InvariantCulture), saved.GetProperty("coin").GetString());
        Assert.Equal(5 + 5 - SkillSaveRule.ReinforceTokens[0], saved.GetProperty("maskToken").GetInt32());
        Assert.Equal([4, 3, 2, 1, 5], PointLevels(saved));
        // Fifteen levels held: one diamond plus one per five levels.
        Assert.Equal([ResultCodes.Refused, ResultCodes.Refused], new[] { overpriced, underpriced }.Select(reply => reply.GetProperty("resultCode").GetInt32()));
        // Fifteen levels make the price 1 + 15 / 5 = 4 diamonds, and 60 - 4 = 56 also shows that
        // neither refused reset took anything.
        Assert.Equal(56, reset.GetProperty("REMAIN_CASH").GetInt32());
        Assert.Equal([0, 0, 0, 0, 0], PointLevels(afterReset));
    }

    /// <summary>
    /// Returns the five levels in the order in which point/save.php was sent them, so that a stat
    /// stored under another's name would show up as a swapped number.
    /// </summary>
    private static int[] PointLevels(JsonElement load) =>
        [.. new[] { "attack_speed", "damage", "cri_rate", "cri_damage", "coin_plus" }.Select(stat => load.GetProperty($"point_{stat}_level").GetInt32())];
}
