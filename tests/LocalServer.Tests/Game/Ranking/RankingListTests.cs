/*
 * Checks the member and clan ranking lists: who is listed, in what order, where the list ends and
 * what a row carries. Tests join devices through the real join endpoint, then set levels, scores
 * and clans directly in the database. They ask for a list as a separate device that has not
 * joined, so the asker takes no place in it. Nicknames equal device ids, which lets the expected
 * order be written as names.
 */
using System.Text.Json;
using LocalServer.Game;
using LocalServer.Game.Endpoints;
using LocalServer.Game.Endpoints.Ranking;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Ranking;

/// <summary>What the two ranking lists hold and in which order, for the server the asking device plays on.</summary>
public sealed class RankingListTests : IDisposable
{
    private const string Asker = "asker";
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Joins a device on a server; its nickname is the device id.</summary>
    private async Task JoinAsync(string device, string server = "1")
    {
        // The join has to come first, since the update below needs an existing row to put the
        // nickname in.
        await _server.PostAsync(new JoinEndpoint(), ClientForm.Common(device, _server.Clock.Now, 1, server).Signed(PipelineFixture.Salt));
        await _server.ExecuteAsync("UPDATE members SET nickname = $device WHERE device_id = $device", ("$device", device));
    }

    /// <summary>
    /// A column name cannot be an SQL parameter, so it is put into the text and must come from the
    /// test's own constants; the value and the device are bound.
    /// </summary>
    private Task SetAsync(string device, string column, object value) =>
        _server.ExecuteAsync($"UPDATE members SET \"{column}\" = $value WHERE device_id = $device", ("$value", value), ("$device", device));

    private async Task<JsonElement.ArrayEnumerator> ListAsync(IGameEndpoint endpoint, string key) =>
        (await _server.PostAsync(endpoint, _server.Form(Asker, 5).Signed(PipelineFixture.Salt))).GetProperty(key).EnumerateArray();

    [Fact]
    public async Task Members_of_the_callers_server_come_by_challenge_level_then_story_score_then_joining()
    {
        (string Device, int ChallengeLevel, int Score, string Server)[] members =
        [
            ("low-score", 5, 4, "1"),
            ("first-top", 9, 1, "1"),
            ("high-score", 5, 30, "1"),
            ("second-top", 9, 1, "1"),
            ("elsewhere", 99, 99, "2"),
        ];
        // The two top members tie on level 9 and score 1, so their order of joining decides. At
        // level 5 the score decides: it is stored as text, where "4" would sort above "30", so the
        // expected order needs a numeric comparison. The member on server 2 has the best figures
        // and must still be absent.
        foreach (var (device, level, score, server) in members)
        {
            await JoinAsync(device, server);
            await SetAsync(device, "challenge_best_level", level);
            await SetAsync(device, "score", score.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The level differs from the challenge level by one, so a row that mixed up the two
            // columns would fail the check for 9 and 10.
            await SetAsync(device, "level", level + 1);
        }

        var list = (await ListAsync(new RankUserEndpoint(), "list")).ToList();

        Assert.Equal(["first-top", "second-top", "high-score", "low-score"], list.Select(row => row.GetProperty("nickname").GetString()));
        var top = list[0];
        Assert.Equal((await _server.FindAsync("first-top"))!.MemberNo, top.GetProperty("mb_no").GetInt32());
        Assert.Equal((9, 10), (top.GetProperty("challenge_best_level").GetInt32(), top.GetProperty("level").GetInt32()));
    }

    [Fact]
    public async Task A_members_row_carries_its_clans_own_mark_and_no_clan_is_minus_one()
    {
        await JoinAsync("in-clan");
        await JoinAsync("alone");
        await SetAsync("in-clan", "challenge_best_level", 1);
        // The clan's mark is 4 and the member's copy is set to 1 below, so the expected 4 can only
        // come from the clan's row.
        await _server.ExecuteAsync("INSERT INTO clans (clan_id, name, message, member_max_count, mark_index) VALUES (7, 'Fists', '', 10, 4)");
        await SetAsync("in-clan", "clan_id", 7);
        // The member's copy of the mark may lag behind the clan's.
        await SetAsync("in-clan", "clanMarkIndex", 1);

        var rows = (await ListAsync(new RankUserEndpoint(), "list"))
            .Select(row => (row.GetProperty("clan_id").GetInt32(), row.GetProperty("mark_index").GetInt32()));

        // The clan member comes first through its challenge level of 1; the member without a clan
        // gets -1 for the clan and 0 for the mark.
        Assert.Equal([(7, 4), (-1, 0)], rows);
    }

    [Fact]
    public async Task The_personal_list_stops_at_the_top_hundred()
    {
        // Creates 101 members with levels 0 to 100, one more than the list holds. The expected
        // levels run from 100 down to 1, so the member with level 0 is the one left out.
        for (var level = 0; level <= 100; level++)
        {
            var device = "member-" + level;
            await JoinAsync(device);
            await SetAsync(device, "challenge_best_level", level);
        }

        var levels = (await ListAsync(new RankUserEndpoint(), "list")).Select(row => row.GetProperty("challenge_best_level").GetInt32()).ToList();

        Assert.Equal(Enumerable.Range(1, 100).Reverse(), levels);
    }

    [Fact]
    public async Task Clans_with_a_member_on_the_callers_server_come_by_shown_level_then_raid_damage()
    {
        // Shown level: contribution points / 10 + raid level + last period's raid level.
        (string Name, int Points, int Raid, int PrevRaid, string Damage, string? MemberServer)[] clans =
        [
            ("Door", 30, 1, 0, "5", "1"),
            ("Fist", 0, 2, 2, "10", "1"),
            ("Gale", 0, 0, 5, "0", "1"),
            ("Far", 0, 0, 99, "0", "2"),
            ("Empty", 0, 0, 50, "0", null),
        ];
        // Gale shows 0 + 0 + 5 = 5. Fist shows 0 + 2 + 2 = 4 and Door 30 / 10 + 1 + 0 = 4, so raid
        // damage decides between them: 10 beats 5, although as text "5" would sort higher. Far and
        // Empty have higher levels but no member on server 1.
        foreach (var (name, points, raid, prevRaid, damage, server) in clans)
        {
            await _server.ExecuteAsync("""
                INSERT INTO clans (name, message, member_max_count, contribute_points, raid_level, prev_raid_level, raid_damage)
                VALUES ($name, '', 10, $points, $raid, $prev, $damage)
                """, ("$name", name), ("$points", points), ("$raid", raid), ("$prev", prevRaid), ("$damage", damage));
            // Empty gets no member at all and so must be missing from the list.
            if (server is null) continue;
            await JoinAsync(name, server);
            // The member's device id is the clan's name, so one parameter finds both rows.
            await _server.ExecuteAsync("UPDATE members SET clan_id = (SELECT clan_id FROM clans WHERE name = $name) WHERE device_id = $name",
                ("$name", name));
        }

        var list = (await ListAsync(new RankClanEndpoint(), "clans")).ToList();

        Assert.Equal(["Gale", "Fist", "Door"], list.Select(clan => clan.GetProperty("name").GetString()));
        // Door is third in the list, and its members must hold its own member alone, not those of
        // the other clans.
        Assert.Equal(["Door"], list[2].GetProperty("members").EnumerateArray().Select(member => member.GetProperty("nickname").GetString()));
    }
}
