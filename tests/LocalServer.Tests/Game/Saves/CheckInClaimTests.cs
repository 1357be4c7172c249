/*
 * Claims the daily check-in and checks what it pays, what it stores and when the next claim opens.
 * The tests choose the day by writing daily_reward_index into the member's record, or reach the
 * next one by moving the server's clock. They then post the claim and compare the reply and a
 * fresh load with the expected balances. A box day must carry the item lists and a coin or diamond
 * day must carry none, so the form has to suit the day before anything is paid.
 */
using System.Text.Json;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>The check-in pays the day of the server's own week in the claim itself, once a day. A new member holds 200 coins and 5 troll tokens.</summary>
public sealed class CheckInClaimTests : IAsyncLifetime
{
    /// <summary>
    /// The five lists that a box day's claim sends along. The mask and rune lists have contents of
    /// their own, so that the box test can recognise them in the load afterwards.
    /// </summary>
    private static readonly (string Name, object Value)[] Lists =
    [
        ("obtain_rune_data", "7,2,15\n"), ("PET_DATA", "1\t4\n"), ("OBTAIN_MASK", "0\t1\t2\n"), ("OBTAIN_GLOVE", ""), ("OBTAIN_CAPE", ""),
    ];

    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "check-in-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>The sample week: coins on days 1, 3 and 6, diamonds on days 2 and 5, boxes 0 and 3 on days 4 and 7 (at challenge level 0).</summary>
    [Theory]
    [InlineData(0, 5200L, 0, 5)]
    [InlineData(1, 200L, 20, 5)]
    [InlineData(7, 5200L, 0, 5)]
    [InlineData(12, 100200L, 0, 5)]
    public async Task A_coin_or_diamond_day_pays_in_the_claim_and_the_reply_has_the_balances(int dayCount, long coin, int cash, int token)
    {
        // The index counts from 0 and wraps after seven: 7 is day 1 again and pays 5000 coins on
        // top of the 200, while 12 leaves 5 after division by seven, which is day 6 with 100000
        // coins.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["daily_reward_index"] = dayCount });

        // A coin or diamond day is claimed with an empty form; sending the lists here would have
        // the claim refused.
        var reply = await _member.PostAsync("user/daily_reward.php");

        Assert.Equal((ResultCodes.Success, coin, cash, token), (Code(reply), reply.GetProperty("REMAIN_COIN").GetInt64(),
            reply.GetProperty("REMAIN_CASH").GetInt32(), reply.GetProperty("REMAIN_MASKTOKEN").GetInt32()));
        // Loaded again to show that the balances in the reply were also stored. The load gives
        // coins as text where the reply gives a number, hence the conversion of the expected
        // value.
        var load = await _member.LoadAsync();
        // The day just claimed stays today's cell until the server's day ends.
        Assert.Equal((coin.ToString(System.Globalization.CultureInfo.InvariantCulture), cash, dayCount, false),
            (load.GetProperty("coin").GetString(), load.GetProperty("cash").GetInt32(), load.GetProperty("daily_reward_index").GetInt32(),
                load.GetProperty("can_daily_reward").GetBoolean()));
    }

    [Fact]
    public async Task A_box_day_pays_the_box_at_the_best_challenge_level_and_stores_the_lists_its_item_went_into()
    {
        // Index 3 is day 4, which pays box 0. The challenge level is set to 2 so that the payment
        // must come from that level's entry and not from the one for level 0.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["daily_reward_index"] = 3, ["challenge_best_level"] = 2 });

        var reply = await _member.PostAsync("user/daily_reward.php", Lists);

        Assert.Equal(ResultCodes.Success, Code(reply));
        // The expected payment is looked up in the repository's own tables, so the test follows
        // them when the amounts change. The arguments are the box and the best challenge level.
        var owed = RepositoryTables.Tables.Boxes.For(0, 2)!.Value;
        var load = await _member.LoadAsync();
        // Only the coins need the starting 200 added: a new member has no diamonds and no
        // experience, so the box's amounts are the whole balances.
        Assert.Equal(((200 + owed.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture), owed.Cash, owed.Exp.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (load.GetProperty("coin").GetString(), load.GetProperty("cash").GetInt32(), load.GetProperty("exp_string").GetString()));
        // Both lists must come back exactly as sent, which shows that the claim stored the lists
        // and not just the balances.
        Assert.Equal(("0\t1\t2\n", "7,2,15\n"), (load.GetProperty("obtain_mask_data").GetString(), load.GetProperty("obtain_rune_data").GetString()));
    }

    /// <summary>A box day needs its item's lists and a coin day takes none; a claim of the other kind is refused and nothing is stored.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public async Task A_claim_with_the_wrong_lists_for_its_day_stores_nothing(int dayCount, bool withLists)
    {
        // Index 3 is a box day claimed without lists and index 0 a coin day claimed with them, so
        // each case breaks the rule from its own side.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["daily_reward_index"] = dayCount });

        var reply = await _member.PostAsync("user/daily_reward.php", withLists ? Lists : []);

        Assert.Equal(ResultCodes.Refused, Code(reply));
        var load = await _member.LoadAsync();
        // After the refusal the day can still be claimed, so a client that sent the wrong form
        // loses nothing; the empty mask list shows that the lists sent were dropped too.
        Assert.Equal(("200", dayCount, true, ""), (load.GetProperty("coin").GetString(), load.GetProperty("daily_reward_index").GetInt32(),
            load.GetProperty("can_daily_reward").GetBoolean(), load.GetProperty("obtain_mask_data").GetString()));
    }

    [Fact]
    public async Task A_replayed_claim_is_refused_and_pays_nothing_and_the_next_day_pays_the_next_day()
    {
        // The order of these calls matters: the second claim has to reach the server before the
        // clock moves, or it would count as the next day's claim.
        var first = await _member.PostAsync("user/daily_reward.php");
        var replayed = await _member.PostAsync("user/daily_reward.php");
        var sameDay = await _member.LoadAsync();
        _server.Clock.Now = _server.Clock.Now.AddDays(1);
        // Loaded between the clock change and the claim, to show that the new day alone moves the
        // index from 0 to 1 and opens the claim again.
        var nextDayBefore = await _member.LoadAsync();
        var nextDay = await _member.PostAsync("user/daily_reward.php");

        Assert.Equal([ResultCodes.Success, ResultCodes.Refused, ResultCodes.Success], new[] { first, replayed, nextDay }.Select(Code));
        // One payment of 5000 on top of 200, so the replay added nothing, and the index is still 0
        // on the day of the claim.
        Assert.Equal(("5200", 0, false), (sameDay.GetProperty("coin").GetString(), sameDay.GetProperty("daily_reward_index").GetInt32(),
            sameDay.GetProperty("can_daily_reward").GetBoolean()));
        Assert.Equal((1, true), (nextDayBefore.GetProperty("daily_reward_index").GetInt32(), nextDayBefore.GetProperty("can_daily_reward").GetBoolean()));
        var load = await _member.LoadAsync();
        // Day 2 pays 20 diamonds and leaves the coins at 5200. The index stays at 1 until another
        // day begins.
        Assert.Equal(("5200", 20, 1), (load.GetProperty("coin").GetString(), load.GetProperty("cash").GetInt32(), load.GetProperty("daily_reward_index").GetInt32()));
    }

    [Fact]
    public async Task A_member_joining_a_server_that_starts_members_checked_in_cannot_claim_until_the_next_day()
    {
        // This test needs a server of its own, because CheckedInToday has to be set before the
        // member joins. The other options are carried over from the ones the fixture passes in, so
        // that the server keeps its directories, salt and clock.
        await using var server = await ServerFixture.StartAsync(options => new LocalServer.LocalServerOptions
        {
            DataDirectory = options.DataDirectory, ContentDirectory = options.ContentDirectory, ChecksumSalt = options.ChecksumSalt,
            Clock = options.Clock, CheckedInToday = true,
        });
        var member = await MemberClient.SignInAsync(server, "seeded-device");

        var today = await member.LoadAsync();
        // Refused even though this member has never claimed: the server counts today as taken from
        // the moment of joining.
        var refused = await member.PostAsync("user/daily_reward.php");
        server.Clock.Now = server.Clock.Now.AddDays(1);
        var tomorrow = await member.LoadAsync();

        Assert.Equal((false, ResultCodes.Refused, true), (today.GetProperty("can_daily_reward").GetBoolean(), Code(refused),
            tomorrow.GetProperty("can_daily_reward").GetBoolean()));
    }

    private static int Code(JsonElement reply) => reply.GetProperty("resultCode").GetInt32();
}
