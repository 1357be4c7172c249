/*
 * Checks that experience can't grow past 92 digits, either through a save request or through a
 * value already in the store. The theory writes a starting value into the member's record, posts a
 * reward with AutoSaveAsync and loads the member again to see whether the sum or the old value is
 * held. The last test writes an over-long value and opens a second server on the same data, since
 * the value is cut down at open.
 */
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>Experience on the wire and in the store stays within what the game can show, so no request parses a huge text.</summary>
public sealed class BoundedNumberTests : IAsyncLifetime
{
    private static readonly string Highest = new('9', 92);

    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "bounded-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private Task<System.Text.Json.JsonElement> AutoSaveAsync(string exp) =>
        _member.PostAsync("auto/save.php", ("REMAIN_POINT", 0), ("level", 1), ("rewardCoin", 0L), ("rewardCash", 0), ("rewardExp", exp), ("rewardToken", 0));

    /// <summary>
    /// Each row is the stored value, the reward and the result code. The limit holds for the text
    /// as well as the number: a zero before 92 nines is refused although its value is in range. It
    /// holds for the sum too: 92 nines plus 1 needs 93 digits and is refused, while 91 nines twice
    /// gives 92 digits and passes.
    /// </summary>
    public static TheoryData<string, string, int> Rewards => new()
    {
        { "0", new string('9', 92), ResultCodes.Success },
        { "0", "1" + new string('0', 92), ResultCodes.Malformed },
        { "0", "0" + new string('9', 92), ResultCodes.Malformed },
        { "0", new string('7', 250_000), ResultCodes.Malformed },
        { new string('9', 92), "1", ResultCodes.Malformed },
        { new string('9', 91), new string('9', 91), ResultCodes.Success },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public async Task Experience_beyond_what_the_game_shows_is_refused_and_the_stored_value_kept(string stored, string reward, int code)
    {
        // Written straight to the record, because a save request could only add to the value
        // already there.
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["exp_string"] = stored });

        var reply = await AutoSaveAsync(reward);

        Assert.Equal(code, reply.GetProperty("resultCode").GetInt32());
        // BigInteger is needed because 92 digits fit no built-in integer type; a refused reward
        // must leave the stored text exactly as it was.
        var expected = code == ResultCodes.Success ? (System.Numerics.BigInteger.Parse(stored) + System.Numerics.BigInteger.Parse(reward)).ToString() : stored;
        Assert.Equal(expected, (await _member.LoadAsync()).GetProperty("exp_string").GetString());
    }

    [Fact]
    public async Task An_over_long_experience_stored_by_an_older_server_is_held_to_the_highest_at_open()
    {
        await _server.WriteAsync(_member.DeviceId, new Dictionary<string, object> { ["exp_string"] = new string('7', 250_000) });
        await using var reopened = await ServerFixture.StartAsync(data: _server.Data);

        // Loads by device id on the second server, as _member is signed in to the first.
        var load = await reopened.LoadAsync(_member.DeviceId);

        Assert.Equal(Highest, load.GetProperty("exp_string").GetString());
    }
}
