/*
 * Checks account actions end to end against a started server: adverts, nicknames, check-ins,
 * quests, hot time, shares and profiles. Each test acts through a signed-in member client and
 * judges the outcome by the reply and, in most cases, by a later load, which shows what was really
 * stored. A recurring rule is that the server decides prices and rewards itself, so a request
 * naming other amounts is refused and changes nothing. Where days or time windows matter, the test
 * moves the server's clock.
 */
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

public sealed class AccountActionTests : IAsyncLifetime
{
    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    /// <summary>
    /// xUnit creates a new instance for each test and awaits this method first, so the two fields
    /// are set before a test body runs and no balance carries over between tests.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "account-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Grants_and_spends_sent_at_once_are_each_counted_once()
    {
        await _member.GrantAsync(cash: 1000, coin: 1000);

        // Each request reads the balance and writes it back; none may overwrite another's change.
        var requests = Enumerable.Range(0, 40).Select(i => i % 2 == 0
            ? _member.PostAsync("ad/show.boost.php")
            : _member.PostAsync("point/reset.php", ("needCash", 1), ("level", 1))).ToList();
        // The 40 requests are already under way when they are awaited together. Half are boosts,
        // which leave the cash alone, and half are resets costing 1 each, so 1000 must end at 980;
        // a lost update would leave more.
        var replies = await Task.WhenAll(requests);

        Assert.All(replies, reply => Assert.Equal(ResultCodes.Success, reply.GetProperty("resultCode").GetInt32()));
        var load = await _member.LoadAsync();
        Assert.Equal(1000 - 20 * 1, load.GetProperty("cash").GetInt32());
    }

    [Fact]
    public async Task A_diamond_advert_pays_counts_and_sets_the_next_offer()
    {
        // The member starts with no cash, so the 3 paid are the whole balance. The request claims
        // a show count of 2, but the load below must give 1, the number of diamond adverts the
        // server itself has counted.
        var reply = await _member.PostAsync("ad/show.php", ("rewardCash", 3), ("ads_today_show_count", 2));
        await _member.PostAsync("ad/show.boost.php");

        Assert.Equal(3, reply.GetProperty("REMAIN_CASH").GetInt32());
        var cooldown = reply.GetProperty("REMAIN_SECONDS").GetInt32();
        var load = await _member.LoadAsync();
        Assert.Equal(1, load.GetProperty("ads_today_show_count").GetInt32());
        // The wait in the reply and the one in the load are both seconds left, and they agree
        // because the server's clock has not moved between them.
        Assert.Equal(cooldown, load.GetProperty("show_ads_date").GetInt32());
        // The boost advert leaves 600 seconds of boost and does not add to the diamond advert
        // count.
        Assert.Equal(600, load.GetProperty("boost_ads_show_time").GetInt32());
    }

    [Fact]
    public async Task A_nickname_is_paid_for_and_names_one_member_of_the_server()
    {
        var rival = await MemberClient.SignInAsync(_server, "rival-device");
        await rival.PostAsync("user/nickname.php", ("nickname", "Iron Fist"), ("needCash", 0));
        // Uses up the member's free first nickname, so the changes below have to be paid for.
        await _member.PostAsync("user/nickname.php", ("nickname", "Fist"), ("needCash", 0));
        await _member.GrantAsync(cash: 120);

        // All three attempts offer the full price of 100 and the member can afford it, so the
        // refusals come from the name: one is taken and one, at 17 characters, is too long.
        var taken = await _member.PostAsync("user/nickname.php", ("nickname", "Iron Fist"), ("needCash", 100));
        var tooLong = await _member.PostAsync("user/nickname.php", ("nickname", new string('x', 17)), ("needCash", 100));
        var renamed = await _member.PostAsync("user/nickname.php", ("nickname", "Stone Fist"), ("needCash", 100));

        Assert.Equal(ResultCodes.Refused, taken.GetProperty("resultCode").GetInt32());
        Assert.Equal(ResultCodes.Refused, tooLong.GetProperty("resultCode").GetInt32());
        // 120 - 100 = 20 shows that the two refused attempts took no cash.
        Assert.Equal(20, renamed.GetProperty("REMAIN_CASH").GetInt32());
        Assert.Equal("Stone Fist", (await _member.LoadAsync()).GetProperty("nickname").GetString());
    }

    /// <summary>
    /// The first six have nothing visible of their own: zero-width characters, spaces, a Hangul
    /// filler and a combining accent with no base letter. The others mix visible letters with a
    /// zero-width space, direction controls, a tab or an unpaired surrogate.
    /// </summary>
    public static TheoryData<string> NamesWithoutAVisibleFace => new()
    {
        "\u200B", "\u200C\u200D", "\u2060\uFEFF", "   ", "\u3164", "\u0301",
        "Iron\u200BFist", "Ari\u202E", "\u2066Ari\u2069", "A\tB", "\uD800x",
    };

    [Theory]
    [MemberData(nameof(NamesWithoutAVisibleFace))]
    public async Task A_nickname_without_visible_characters_or_with_format_characters_is_refused_and_nothing_changes(string nickname)
    {
        await _member.PostAsync("user/nickname.php", ("nickname", "Kept"), ("needCash", 0));

        var reply = await _member.PostAsync("user/nickname.php", ("nickname", nickname), ("needCash", 0));

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal("Kept", (await _member.LoadAsync()).GetProperty("nickname").GetString());
    }

    /// <summary>
    /// Full-width letters and the Roman numeral one (U+2160) become plain "Iron" under Unicode
    /// compatibility normalisation, so these names must clash although their code points differ.
    /// </summary>
    [Theory]
    [InlineData("Ｉｒｏｎ")]
    [InlineData("Iron")]
    [InlineData("\u2160ron")]
    public async Task Nicknames_that_normalise_to_a_taken_one_are_taken(string lookalike)
    {
        var rival = await MemberClient.SignInAsync(_server, "rival-device");
        await rival.PostAsync("user/nickname.php", ("nickname", "Iron"), ("needCash", 0));

        var reply = await _member.PostAsync("user/nickname.php", ("nickname", lookalike), ("needCash", 0));

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        // The member had no nickname, so price plays no part in the refusal, and the name must
        // still be empty afterwards.
        Assert.Equal("", (await _member.LoadAsync()).GetProperty("nickname").GetString());
    }

    [Fact]
    public async Task The_first_nickname_is_free_and_every_later_change_costs_the_servers_price()
    {
        // 150 covers one change at 100. The offers of 0 and 1 are refused although the member
        // could pay, because the amount must match the server's price, and the balance ends at 150
        // - 100 = 50.
        await _member.GrantAsync(cash: 150);
        await _member.PostAsync("user/nickname.php", ("nickname", "First"), ("needCash", 0));

        var freeAgain = await _member.PostAsync("user/nickname.php", ("nickname", "Second"), ("needCash", 0));
        var cheap = await _member.PostAsync("user/nickname.php", ("nickname", "Second"), ("needCash", 1));
        var paid = await _member.PostAsync("user/nickname.php", ("nickname", "Second"), ("needCash", 100));

        Assert.Equal([ResultCodes.Refused, ResultCodes.Refused, ResultCodes.Success],
            new[] { freeAgain, cheap, paid }.Select(reply => reply.GetProperty("resultCode").GetInt32()));
        Assert.Equal(50, paid.GetProperty("REMAIN_CASH").GetInt32());
    }

    [Fact]
    public async Task The_check_in_is_taken_once_per_server_day()
    {
        var first = await _member.PostAsync("user/daily_reward.php");
        var again = await _member.PostAsync("user/daily_reward.php");
        var sameDay = await _member.LoadAsync();
        // Moving the clock a full day on reaches the next server day whatever the starting hour.
        _server.Clock.Now = _server.Clock.Now.AddDays(1);
        var nextDay = await _member.PostAsync("user/daily_reward.php");

        Assert.Equal([200, ResultCodes.Refused, 200], new[] { first, again, nextDay }.Select(reply => reply.GetProperty("resultCode").GetInt32()));
        // This load was made after the first claim and before the clock moved, so the flag must be
        // false.
        Assert.False(sameDay.GetProperty("can_daily_reward").GetBoolean());
        // Two days claimed: the second is today's cell until the day ends.
        Assert.Equal(1, (await _member.LoadAsync()).GetProperty("daily_reward_index").GetInt32());
    }

    [Fact]
    public async Task A_quest_pays_once_and_moves_its_ladder_on()
    {
        // The quest table's row of ladder 2, level 1.
        (string, object)[] completion = [("questType", 2), ("questLevel", 1), ("rewardCash", 15), ("rewardCoin", 6000L), ("rewardExp", "400"), ("rewardToken", 10)];

        var first = await _member.PostAsync("quest/complete.php", completion);
        // The first claim has moved the ladder to level 2, so a second claim for level 1 no longer
        // matches it and is refused.
        var replayed = await _member.PostAsync("quest/complete.php", completion);

        Assert.Equal(ResultCodes.Success, first.GetProperty("resultCode").GetInt32());
        Assert.Equal(ResultCodes.Refused, replayed.GetProperty("resultCode").GetInt32());
        var load = await _member.LoadAsync();
        Assert.Equal(2, load.GetProperty("quest_level2").GetInt32());
        // A new member starts with 200 coins, no experience and no cash, so a single payment gives
        // 200 + 6000 = 6200, 400 and 15; a second payment would show in each of them.
        Assert.Equal(("6200", "400", 15), (load.GetProperty("coin").GetString(), load.GetProperty("exp_string").GetString(), load.GetProperty("cash").GetInt32()));
    }

    [Fact]
    public async Task Past_a_ladders_last_level_a_quest_claim_is_refused_and_nothing_stored()
    {
        // The sample ladder 4: level k pays 5,000 (k + 1) coins, 10 + 5k diamonds, 5 (k + 1) tokens, 100 (k + 1)² experience.
        for (var level = 1; level < 10; level++)
        {
            var paid = await _member.PostAsync("quest/complete.php", ("questType", 4), ("questLevel", level), ("rewardCash", 10 + 5 * level),
                ("rewardCoin", 5000L * (level + 1)), ("rewardExp", (100 * (level + 1) * (level + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture)), ("rewardToken", 5 * (level + 1)));
            Assert.Equal(ResultCodes.Success, paid.GetProperty("resultCode").GetInt32());
        }
        var before = await _member.LoadAsync();

        // The amounts follow the same formula for k = 10: 10 + 50 = 60, 5,000 × 11 = 55,000, 100 ×
        // 121 = 12,100 and 5 × 11 = 55. The refusal therefore comes from the ladder having ended
        // and not from wrong amounts.
        var reply = await _member.PostAsync("quest/complete.php", ("questType", 4), ("questLevel", 10), ("rewardCash", 60), ("rewardCoin", 55000L), ("rewardExp", "12100"), ("rewardToken", 55));

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var after = await _member.LoadAsync();
        Assert.Equal(10, after.GetProperty("quest_level4").GetInt32());
        Assert.Equal((before.GetProperty("coin").GetString(), before.GetProperty("cash").GetInt32()), (after.GetProperty("coin").GetString(), after.GetProperty("cash").GetInt32()));
    }

    /// <summary>
    /// -1 and 5 lie just outside the ladders. The answer is Malformed and not Refused, because the
    /// request names something that does not exist; the amounts are a valid row of ladder 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public async Task A_quest_claim_naming_no_ladder_is_malformed(int ladder)
    {
        var reply = await _member.PostAsync("quest/complete.php",
            ("questType", ladder), ("questLevel", 1), ("rewardCash", 15), ("rewardCoin", 6000L), ("rewardExp", "400"), ("rewardToken", 10));

        Assert.Equal(ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
    }

    /// <summary>
    /// Each case changes one amount of the valid row 15, 6000, 400, 10, so each of the four is
    /// shown to be checked by itself.
    /// </summary>
    [Theory]
    [InlineData(16, 6000L, "400", 10)]
    [InlineData(15, 6001L, "400", 10)]
    [InlineData(15, 6000L, "99999999", 10)]
    [InlineData(15, 6000L, "400", 11)]
    public async Task A_quest_paying_other_than_its_row_is_refused_and_its_ladder_stays(int cash, long coin, string exp, int token)
    {
        var reply = await _member.PostAsync("quest/complete.php",
            ("questType", 2), ("questLevel", 1), ("rewardCash", cash), ("rewardCoin", coin), ("rewardExp", exp), ("rewardToken", token));

        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var load = await _member.LoadAsync();
        // These are a new member's starting values, with ladder 2 still at level 1, so neither the
        // reward nor the step was stored.
        Assert.Equal((1, "200", "0", 0), (load.GetProperty("quest_level2").GetInt32(), load.GetProperty("coin").GetString(),
            load.GetProperty("exp_string").GetString(), load.GetProperty("cash").GetInt32()));
    }

    [Fact]
    public async Task Hot_time_pays_once_per_window_and_nothing_outside_it()
    {
        var outside = await _member.PostAsync("event/check.hot.time.php");
        // Half past twelve UTC lies inside a hot-time window, while the fixture's starting time
        // used by the request above does not.
        _server.Clock.Now = new DateTimeOffset(2024, 5, 6, 12, 30, 0, TimeSpan.Zero);
        var inside = await _member.PostAsync("event/check.hot.time.php");
        var again = await _member.PostAsync("event/check.hot.time.php");

        Assert.Equal(0, outside.GetProperty("hotRewardCash").GetInt32());
        Assert.True(inside.GetProperty("hotRewardCash").GetInt32() > 0);
        Assert.Equal(0, again.GetProperty("hotRewardCash").GetInt32());
        // The member had no cash before, so a balance equal to one reward shows that neither of
        // the other two calls paid.
        Assert.Equal(inside.GetProperty("hotRewardCash").GetInt32(), again.GetProperty("REMAIN_CASH").GetInt32());
    }

    [Fact]
    public async Task Only_the_first_share_pays_the_servers_reward()
    {
        // The request names 0 and the server pays its own 30. The second share leaves the reward
        // field out of the reply altogether, keeps the balance at 30 and is still counted, which
        // makes the share count 2.
        var first = await _member.PostAsync("user/sns.share.count.php", ("rewardCash", 0));
        var second = await _member.PostAsync("user/sns.share.count.php", ("rewardCash", 0));

        Assert.Equal((30, 30), (first.GetProperty("hotRewardCash").GetInt32(), first.GetProperty("REMAIN_CASH").GetInt32()));
        Assert.False(second.TryGetProperty("hotRewardCash", out _));
        Assert.Equal(30, second.GetProperty("REMAIN_CASH").GetInt32());
        Assert.Equal(2, (await _member.LoadAsync()).GetProperty("sns_share_count").GetInt32());
    }

    [Fact]
    public async Task A_share_naming_its_own_reward_is_refused_and_not_counted()
    {
        // Any reward other than 0 is the client naming its own price, and here even the share
        // count must stay at 0.
        var reply = await _member.PostAsync("user/sns.share.count.php", ("rewardCash", 10));

        var load = await _member.LoadAsync();
        Assert.Equal(ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal((0, 0), (load.GetProperty("cash").GetInt32(), load.GetProperty("sns_share_count").GetInt32()));
    }

    [Fact]
    public async Task A_profile_shows_the_other_members_growth_but_neither_token_nor_balances()
    {
        var other = await MemberClient.SignInAsync(_server, "other-device");
        await other.PostAsync("user/nickname.php", ("nickname", "Shown"), ("needCash", 0));
        // The member number is read from the other member's own load, because a profile is asked
        // for by number and not by device.
        var otherNo = (await other.LoadAsync()).GetProperty("mb_no").GetInt32();

        var profile = await _member.PostAsync("user/get.php", ("mb_no", otherNo));
        // No member has the number 9999 in this test, and the answer is a refusal, not an empty
        // profile.
        var missing = await _member.PostAsync("user/get.php", ("mb_no", 9999));

        Assert.Equal("Shown", profile.GetProperty("nickname").GetString());
        Assert.True(profile.TryGetProperty("obtain_mask_data", out _));
        // TryGetProperty is used so that the fields must be absent; a field sent as null or 0
        // would fail as well.
        Assert.False(profile.TryGetProperty("token", out _));
        Assert.False(profile.TryGetProperty("cash", out _));
        Assert.False(profile.TryGetProperty("REMAIN_CASH", out _));
        Assert.Equal(ResultCodes.Refused, missing.GetProperty("resultCode").GetInt32());
    }
}
