/*
 * Checks how the server list text is parsed and which server is preselected from the probes of all
 * servers.
 */
using Game.Boot;
using Game.Data;

namespace Game.Tests.Boot;

public sealed class ServerChoiceTests
{
    [Fact]
    public void List_skips_blank_and_one_column_rows_and_keeps_file_order()
    {
        // The blank line and "stray" are skipped, and a sixth column does no harm. The label is
        // built from the name, the region and the state.
        var servers = ServerListParser.Parse("a\th1:80\tOne\tEU\tOpen\n\nstray\nb\th2\tTwo\tUS\tBusy\textra\n");
        Assert.Equal(["a", "b"], servers.Select(s => s.serverId));
        Assert.Equal("h2", servers[1].loadbalancerUrl);
        Assert.Equal("Two (US) <size=30>Busy</size>", servers[1].Label);
    }

    [Fact]
    public void A_row_of_two_to_four_columns_is_a_parse_error() =>
        Assert.Throws<ContentFormatException>(() => ServerListParser.Parse("a\th1\tOne\n"));

    /// <summary>
    /// Each probe is a result code and a last play time. The latest play wins, and equal times keep
    /// the earlier server. With no play at all the second server is taken, or index 0 if there is
    /// only one, and an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "200:2020-01-01 10:00:00", "200:2021-01-01 10:00:00" }, 1)]
    [InlineData(new[] { "200:2021-01-01 10:00:00", "200:2021-01-01 10:00:00" }, 0)]
    [InlineData(new[] { "204:", "204:", "204:" }, 1)]
    [InlineData(new[] { "204:" }, 0)]
    [InlineData(new[] { "204:", "200:2020-01-01 10:00:00", "204:" }, 1)]
    [InlineData(new string[0], -1)]
    public void Preselection_takes_the_latest_play_or_the_second_server(string[] probes, int expected)
    {
        // The split stops at two parts because the time itself contains colons.
        var list = probes.Select((p, i) => new SimpleUserData { resultCode = p.Split(':', 2)[0], last_play_at = p.Split(':', 2)[1], serverIndex = i }).ToList();
        Assert.Equal(expected, ServerPreselection.Index(ServerPreselection.Best(list), list.Count));
    }
}
