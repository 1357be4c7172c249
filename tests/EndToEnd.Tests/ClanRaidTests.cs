/*
 * Runs one clan raid from start to result and checks that the clan's stored damage grows by
 * exactly that run's total. The clan is written straight into the server's store, then the raid is
 * started over the network and the boss is hit until the clock ends the run. The store is read
 * again afterwards through InStoreAsync.
 */
using Game.Battle.ClanRaid;
using Game.Battle.Modes;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using LocalServer.Storage;
using LocalServer.Storage.Social;

namespace EndToEnd.Tests;

/// <summary>A clan member starts a raid against the local server, hits the boss until the clock runs out, and the clan counts it once.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class ClanRaidTests
{
    [Fact]
    public async Task A_raid_run_adds_its_total_to_the_clans_stored_raid_damage_exactly_once()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        var player = GameManager.Instance!;
        // The raid needs a clan, so one is created and the player's row is pointed at it in the
        // same transaction. Without the commit neither write would be kept.
        var clanId = await server.InStoreAsync(transaction =>
        {
            var clan = new ClanStore(transaction).Create("Fists", "", 0, 10);
            new MemberStore(transaction, server.Clock).Update(player.MemberNo, new Dictionary<string, object> { ["clan_id"] = clan });
            transaction.Commit();
            return clan;
        });

        NetworkingManager.Instance!.ClanRaidStart(player);
        await client.RunUntil(() => ClanattackManager.Instance is { readyCanvas.IsOpen: true });
        var mode = ClanattackManager.Instance!;
        // Emptied before PlayStart, so the run begins with no item objects in the list.
        mode.itemObjList = [];
        mode.PlayStart();
        client.Host.RunFrames(30);
        // Three hits of 500 make 1500, the least the total can be.
        for (var hit = 0; hit < 3; hit++) mode.ingameClanBlock!.OnDamaged(500);
        // No more hits are dealt from here; the wait lets the raid's clock run out and the result
        // reach the server.
        await client.RunUntil(() => mode.ingameState == IngameState.End && NetworkingManager.Instance!.requestCount == 0);
        // Leaves time for the fail canvas to open, and for a repeated submission to show in the
        // store.
        client.Host.RunSeconds(3);

        Assert.True(mode.failCanvas!.IsOpen);
        // The supporter fights beside the hero, so its hits count too.
        Assert.True(mode.TotalDamage >= 1500, $"total {mode.TotalDamage}");
        var (raidDamage, chats) = await server.InStoreAsync(transaction =>
        {
            var clans = new ClanStore(transaction);
            return (clans.Find(clanId)!.RaidDamage, clans.ChatsAfter(clanId, 0, 10).Count);
        });
        // The damage is stored as text and must equal the run's total, since the clan was new. A
        // single chat entry is the second sign that the run was counted once.
        Assert.Equal((mode.TotalDamage.ToString(System.Globalization.CultureInfo.InvariantCulture), 1), (raidDamage, chats));
    }
}
