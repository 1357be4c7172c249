/*
 * Seeds rivals and clans into the in-process server's store, then has a booted client request the
 * user ranking and the clan ranking. Each request runs as a routine on the network manager and
 * hands its parsed reply to a callback, and the test runs the client until that callback has
 * filled a local variable. The seeding comes after the boot, because it needs the server id and
 * member number the client received on joining.
 */
using Engine.Timing;
using Game.Boot;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using LocalServer.Storage;
using LocalServer.Storage.Social;

namespace EndToEnd.Tests;

/// <summary>The ranking pages' requests from the booted client through the in-process server and back into its records.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class RankingTests
{
    /// <summary>
    /// Kept as text because the store takes the damage as a string; the client's side is compared
    /// as a BigInteger parsed from it.
    /// </summary>
    private const string RaidDamage = "123456";

    /// <summary>
    /// Carries the numbers the store assigned out of the transaction, since they are not known
    /// beforehand.
    /// </summary>
    private sealed record Seeded(int RivalNo, int IronClan, int TinClan);

    [Fact]
    public async Task Both_rankings_of_the_players_server_arrive_in_rank_order()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        var player = GameManager.Instance!;
        var seeded = await server.InStoreAsync(transaction => Seed(transaction, ServerManager.Instance!.currentServerId, player.MemberNo));
        var network = NetworkingManager.Instance!;

        JsonRankUserList? users = null;
        network.StartRoutine(network.IeRankUser(GameManager.Instance!, list => users = list));
        await client.RunUntil(() => users is not null);
        // The rival leads with level 12 against the player's 0. The stranger's 50 would come first
        // if other servers were mixed in. The last value is the clan's mark: 5 for Iron, 0 for
        // Tin, whose mark is not set.
        Assert.Equal(
            [(seeded.RivalNo, 12, seeded.TinClan, 0), (player.MemberNo, 0, seeded.IronClan, 5)],
            users!.list.Select(row => (row.mb_no, row.challenge_best_level, row.clan_id, row.mark_index)));
        Assert.Equal("Rival", users.list[0].nickname);

        JsonClanList? clans = null;
        network.StartRoutine(network.IeRankClan(GameManager.Instance!, list => clans = list));
        await client.RunUntil(() => clans is not null);
        Assert.Equal(["Iron", "Tin"], clans!.clans.Select(clan => clan.name));
        var iron = clans.clans[0];
        Assert.Equal((3, System.Numerics.BigInteger.Parse(RaidDamage, System.Globalization.CultureInfo.InvariantCulture)), (iron.clan_current_raid_level, iron._current_raid_damage));
        Assert.Equal([player.MemberNo], iron.members.Select(member => member.mb_no));
        Assert.Equal(SceneNames.NewMenu, client.Scene);
    }

    /// <summary>A rival with a higher challenge level in a lower clan, the player in a raiding clan, and a stranger on another server.</summary>
    private static Seeded Seed(Microsoft.Data.Sqlite.SqliteTransaction transaction, string serverId, int playerNo)
    {
        // The store gets a manual clock set to the fixture's start time, not the machine's time.
        var members = new MemberStore(transaction, new ManualClock(LocalServerFixture.Start));
        var clans = new ClanStore(transaction);
        var iron = clans.Create("Iron", "", 0, 10);
        var tin = clans.Create("Tin", "", 0, 10);
        clans.SetRaid(iron, RaidDamage, 3);
        var rival = members.Create(serverId, "rival-device");
        members.Update(rival.MemberNo, new Dictionary<string, object> { ["nickname"] = "Rival", ["challenge_best_level"] = 12, ["clan_id"] = tin });
        members.Update(playerNo, new Dictionary<string, object> { ["clan_id"] = iron });
        clans.SetMark(iron, 5);
        var stranger = members.Create(serverId + "-other", "stranger-device");
        members.Update(stranger.MemberNo, new Dictionary<string, object> { ["challenge_best_level"] = 50 });
        // Without the commit the rows would be rolled back when the transaction ends, and the
        // client's requests would not see them.
        transaction.Commit();
        // The checked cast throws on a member number too large for int instead of wrapping to a
        // wrong one.
        return new Seeded(checked((int)rival.MemberNo), iron, tin);
    }
}
