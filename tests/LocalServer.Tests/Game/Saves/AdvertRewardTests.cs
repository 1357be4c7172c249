/*
 * Posts diamond adverts as a signed-in member and checks the diamonds paid against a table of ten
 * amounts, together with the server's own count of the day. xUnit builds a new instance for each
 * test case and awaits InitializeAsync first, so every case starts with its own server and member,
 * at no diamonds and a count of zero. All posts go through Watch, which sends an amount and a
 * count separately so that a test can make the two disagree.
 */
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>Diamond adverts pay the server's table for its own count of the day, whatever count the client sends.</summary>
public sealed class AdvertRewardTests : IAsyncLifetime
{
    private static readonly int[] DayTable = [3, 3, 4, 5, 6, 7, 8, 9, 10, 15];

    private ServerFixture _server = null!;
    private MemberClient _member = null!;

    public async Task InitializeAsync()
    {
        _server = await ServerFixture.StartAsync();
        _member = await MemberClient.SignInAsync(_server, "advert-device");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Twelve_adverts_in_a_day_pay_the_table_and_start_it_again_at_the_eleventh()
    {
        var paid = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            // The member starts with no diamonds, so the sum of earlier payments is the balance
            // before this advert, and the difference from REMAIN_CASH is what this one paid.
            var before = paid.Sum();
            // The count sent stays 0 while the server's own climbs; i = 10 and 11 wrap to the
            // first two entries, 3 and 3.
            var reply = await Watch(DayTable[i % 10], sentCount: 0);
            paid.Add(reply.GetProperty("REMAIN_CASH").GetInt32() - before);
        }

        Assert.Equal([.. DayTable, 3, 3], paid);
        Assert.Equal(12, (await _member.LoadAsync()).GetProperty("ads_today_show_count").GetInt32());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1999999990)]
    public async Task Another_amount_is_refused_and_nothing_is_stored(int diamonds)
    {
        // This advert pays 3 and brings the count to 1, so the amount due next is DayTable[1],
        // again 3, which none of the four cases sends.
        await Watch(3, sentCount: 0);

        var refused = await Watch(diamonds, sentCount: 0);

        var load = await _member.LoadAsync();
        Assert.Equal(ResultCodes.Refused, refused.GetProperty("resultCode").GetInt32());
        Assert.Equal((3, 1), (load.GetProperty("cash").GetInt32(), load.GetProperty("ads_today_show_count").GetInt32()));
    }

    [Fact]
    public async Task The_count_starts_again_on_the_next_day()
    {
        for (var i = 0; i < 3; i++) await Watch(DayTable[i], sentCount: i);

        // Three adverts have paid 3 + 3 + 4 = 10 by now; the new day clears the count but not the
        // balance, so the next advert pays 3 and leaves 13.
        _server.Clock.Now = _server.Clock.Now.AddDays(1);
        var fresh = await _member.LoadAsync();
        var next = await Watch(3, sentCount: 0);

        Assert.Equal(0, fresh.GetProperty("ads_today_show_count").GetInt32());
        Assert.Equal(3 + 3 + 4 + 3, next.GetProperty("REMAIN_CASH").GetInt32());
    }

    private Task<System.Text.Json.JsonElement> Watch(int diamonds, int sentCount) =>
        _member.PostAsync("ad/show.php", ("rewardCash", diamonds), ("ads_today_show_count", sentCount));
}
