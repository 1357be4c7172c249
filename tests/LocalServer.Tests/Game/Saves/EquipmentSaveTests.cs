/*
 * Saves changed equipment and supporter lists and checks that the server accepts only the price or
 * payment that the change itself calls for. Each theory case seeds a stored list with known
 * balances through Seed, posts the new list with the amounts the client claims, and hands the
 * reply to AssertOutcome. That method loads the member again: an accepted save must have stored
 * the list and moved the balances, and a refused one must have changed neither. Rows are built by
 * Row in the game's tab-separated form.
 */
using System.Globalization;
using System.Text.Json;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>The server prices mask, glove, cape and supporter saves from how the owned list changed.</summary>
public sealed class EquipmentSaveTests : IAsyncLifetime
{
    /// <summary>
    /// Must cover the dearest upgrade below, 1000000 &lt;&lt; 40 or about 1.1 * 10^18 coins, and
    /// still fit a long; otherwise that case would be refused for lack of coins and not judged by
    /// its price.
    /// </summary>
    private const long Coins = 2_000_000_000_000_000_000;
    private const int Cash = 2000, Tokens = 2000;

    // Mask kind 0 ranges 1..3: a distinct value of 2 stands for value level 150 (grade S: re-roll 400 tokens, break-down 80).
    private static readonly string S = Row(0, 2, 0, 200000, 2f, 150);
    /// <summary>
    /// S after one upgrade: the level rises by one, the price of the next level doubles from 200000
    /// to 400000, and the distinct value grows.
    /// </summary>
    private static readonly string SUpgraded = Row(0, 2, 1, 400000, 2.1f, 150);
    /// <summary>
    /// S after a re-roll: only the distinct value differs, with level and next price unchanged,
    /// which is how the two actions can be told apart.
    /// </summary>
    private static readonly string SReRolled = Row(0, 2, 0, 200000, 1.5f, 150);

    // Kind 1 at its lowest value, grade B: break-down 1 token.
    private static readonly string B = Row(1, 0, 0, 10000, 1.05f, -1);

    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "equipment-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// An upgrade costs the price in the stored row, so S goes up for 200000, and the sent row must
    /// rise by exactly one level and carry the doubled price. Only one row may be upgraded in a
    /// save. A re-roll of S takes 400 tokens or 80 diamonds, but not both. Rows left out are broken
    /// down: B pays 1 token, S pays 80, both pay 81. The remaining rows must keep their order, so B
    /// + S is refused even at no cost.
    /// </summary>
    public static TheoryData<string, string, string, long, int, int, int, bool> Actions() => new()
    {
        // item, stored, sent, needCoin, needToken, needCash, rewardToken, accepted
        { "mask", S + B, S + B, 0, 0, 0, 0, true },
        { "mask", S + B, S + B, 5, 0, 0, 0, false },
        { "mask", S + B, SUpgraded + B, 200000, 0, 0, 0, true },
        { "mask", S + B, SUpgraded + B, 100000, 0, 0, 0, false },
        { "mask", S + B, Row(0, 2, 1, 200000, 2.1f, 150) + B, 200000, 0, 0, 0, false },
        { "mask", S + B, Row(0, 2, 2, 800000, 2.2f, 150) + B, 200000, 0, 0, 0, false },
        { "mask", S + B, SUpgraded + Row(1, 0, 1, 20000, 1.1f, -1), 200000, 0, 0, 0, false },
        { "glove", S + B, SReRolled + B, 0, 400, 0, 0, true },
        { "glove", S + B, SReRolled + B, 0, 0, 80, 0, true },
        { "glove", S + B, SReRolled + B, 0, 399, 0, 0, false },
        { "glove", S + B, SReRolled + B, 0, 400, 80, 0, false },
        { "glove", S + B, S, 0, 0, 0, 1, true },
        { "glove", S + B, B, 0, 0, 0, 80, true },
        { "glove", S + B, "", 0, 0, 0, 81, true },
        { "glove", S + B, S, 0, 0, 0, 2, false },
        { "glove", S + B, B + S, 0, 0, 0, 0, false },
        { "mask", S + B, S + B + B, 0, 0, 0, 0, false },
        { "mask", S + B, Row(1, 2, 0, 200000, 2f, 150) + B, 0, 0, 80, 0, false },
        { "mask", S, Row(0, 2, 0, 200000, 2.05f, 150), 0, 0, 0, 0, false },
        // The load check re-rolls a value far from its challenge level; that change is free.
        { "mask", Row(0, 2, 0, 200000, 2f, 0), Row(0, 2, 0, 200000, 1.0067f, 0), 0, 0, 0, 0, true },
        // A glove re-rolled at load goes with the next glove save: here an upgrade of another drifted row, at its price.
        { "glove", Row(0, 2, 0, 200000, 2f, 0) + Row(1, 0, 0, 10000, 3f, 0), Row(0, 2, 1, 400000, 1.05f, 0) + Row(1, 0, 0, 10000, 1.06f, 0), 200000, 0, 0, 0, true },
        { "glove", Row(0, 2, 0, 200000, 2f, 0) + Row(1, 0, 0, 10000, 3f, 0), Row(0, 2, 1, 400000, 1.05f, 0) + Row(1, 0, 0, 10000, 1.06f, 0), 0, 0, 0, 0, false },
        { "mask", Row(0, 0, 20, 10000L << 20, 1.5f, -1), Row(0, 0, 21, 10000L << 21, 1.6f, -1), 10000L << 20, 0, 0, 0, false },
        // Cape row 3 is full once its crit rate reaches 0.5 (and one above 1 is not lowered); without one it never is.
        { "cape", Row(3, 3, 5, 1000000L << 5, 2f, 100, crit: 0.5f), Row(3, 3, 6, 1000000L << 6, 2.1f, 100, crit: 0.5f), 1000000L << 5, 0, 0, 0, false },
        { "cape", Row(3, 3, 5, 1000000L << 5, 2f, 100, crit: 1.2f), Row(3, 3, 6, 1000000L << 6, 2.1f, 100, crit: 0.5f), 1000000L << 5, 0, 0, 0, false },
        { "cape", Row(3, 3, 40, 1000000L << 40, 2f, -1), Row(3, 3, 41, 1000000L << 41, 2.1f, -1), 1000000L << 40, 0, 0, 0, true },
        { "cape", Row(2, 3, 3, 1000000L << 3, 2f, -1, move: 4f), Row(2, 3, 4, 1000000L << 4, 2.1f, -1, move: 4f), 1000000L << 3, 0, 0, 0, false },
    };

    /// <summary>
    /// Runs the same check for mask, glove and cape; the item's name picks both the path and the
    /// field names. Cases that try to upgrade a full row offer the correct price, such as 1000000
    /// &lt;&lt; 5 = 32000000 coins for a cape, so that only the row's limit can be the reason for
    /// the refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Actions))]
    public async Task An_equipment_save_costs_or_pays_what_its_change_to_the_list_does(
        string item, string stored, string sent, long needCoin, int needToken, int needCash, int rewardToken, bool accepted)
    {
        await Seed($"obtain_{item}_data", stored);
        // The form's field names hold the item in capitals and the load's in small letters, so
        // "mask" gives OBTAIN_MASK here and obtain_mask_data in the store.
        var upper = item.ToUpperInvariant();

        // All three decks are sent as -1, nothing worn, so that no index can point at a row the
        // save has removed.
        var reply = await _member.PostAsync($"{item}/save.php",
            [.. Amounts(needCoin, needToken, needCash, rewardToken), ($"OBTAIN_{upper}", sent), ("OBTAIN_BOX", ""),
             ($"OBTAIN_{upper}_USE_INDEX", -1), ($"OBTAIN_{upper}_USE_INDEX2", -1), ($"OBTAIN_{upper}_USE_INDEX3", -1)]);

        await AssertOutcome(reply, $"obtain_{item}_data", accepted ? sent : stored, accepted, needCoin, needToken, needCash, rewardToken);
    }

    /// <summary>
    /// Dropping the middle row pays 60 tokens and dropping all three pays 86, so the other two are
    /// worth 26 together. One token too many is refused, and so is a list with a row added or a
    /// row's second number changed, even when no amount is claimed.
    /// </summary>
    public static TheoryData<string, int, bool> PetActions() => new()
    {
        // sent list from "0 TAB 1", "2 TAB 2", "1 TAB 0"; rewardToken; accepted
        { "0\t1\n2\t2\n1\t0\n", 0, true },
        { "0\t1\n1\t0\n", 60, true },
        { "0\t1\n1\t0\n", 61, false },
        { "", 86, true },
        { "0\t1\n2\t2\n1\t0\n3\t3\n", 0, false },
        { "0\t1\n2\t3\n1\t0\n", 0, false },
    };

    [Theory]
    [MemberData(nameof(PetActions))]
    public async Task A_supporter_save_pays_only_the_break_down_of_the_supporters_that_left(string sent, int rewardToken, bool accepted)
    {
        // The starting list for every case; the sent lists above are this one with rows removed,
        // added or altered, so changing it means working out their payments again.
        const string Stored = "0\t1\n2\t2\n1\t0\n";
        await Seed("obtain_pet_data", Stored);

        var reply = await _member.PostAsync("pet/save.php",
            [.. Amounts(0, 0, 0, rewardToken), ("PET_DATA", sent), ("PET_USE_INDEX", 0), ("PET_USE_INDEX2", -1), ("PET_USE_INDEX3", -1)]);

        await AssertOutcome(reply, "obtain_pet_data", accepted ? sent : Stored, accepted, 0, 0, 0, rewardToken);
    }

    /// <summary>
    /// Writes the list and all three balances in one step, so each case starts from the same known
    /// amounts whatever a new member is given.
    /// </summary>
    private async Task Seed(string list, string rows) =>
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object>
        {
            [list] = rows, ["coin"] = Coins.ToString(CultureInfo.InvariantCulture), ["cash"] = Cash, ["maskToken"] = Tokens,
        });

    private async Task AssertOutcome(JsonElement reply, string list, string expected, bool accepted, long needCoin, int needToken, int needCash, int rewardToken)
    {
        Assert.Equal(accepted ? ResultCodes.Success : ResultCodes.Refused, reply.GetProperty("resultCode").GetInt32());
        var load = await _member.LoadAsync();
        Assert.Equal(expected, load.GetProperty(list).GetString());
        // Costs are taken off and the reward added only for an accepted save. Breaking down B, for
        // example, must leave 2000 + 1 = 2001 tokens, while a refused save must leave all three
        // balances as seeded.
        var balances = accepted ? (Coins - needCoin, Cash - needCash, Tokens - needToken + rewardToken) : (Coins, Cash, Tokens);
        Assert.Equal(balances, (long.Parse(load.GetProperty("coin").GetString()!, CultureInfo.InvariantCulture),
            load.GetProperty("cash").GetInt32(), load.GetProperty("maskToken").GetInt32()));
    }

    /// <summary>
    /// The amounts that every equipment and supporter save carries. Coin, diamond and experience
    /// rewards are held at zero, because these saves are only tested for paying tokens.
    /// </summary>
    private static (string, object)[] Amounts(long needCoin, int needToken, int needCash, int rewardToken) =>
    [
        ("REMAIN_POINT", 4), ("level", 3), ("needCoin", needCoin), ("needCash", needCash), ("needToken", needToken),
        ("rewardCoin", 0), ("rewardCash", 0), ("rewardToken", rewardToken), ("rewardExp", "0"),
    ];

    /// <summary>A row as the game writes it: thirteen fields, each followed by a TAB, then a line feed.</summary>
    private static string Row(int kind, int grade, int level, long needCoin, float distinct, int challengeLevel, float crit = 1f, float move = 1f) =>
        string.Join("", new object[] { kind, grade, level, needCoin, 1, distinct, crit, 1, 1, 1, move, challengeLevel, -1 }
            .Select(part => string.Format(CultureInfo.InvariantCulture, "{0}\t", part))) + "\n";
}
