using Engine.Randomness;
using Engine.Timing;
using Game.Boot;
using Game.Core;
using Game.Net;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>Boots the client, runs one operation, waits for the queue to settle, starts again on the same device.</summary>
public static class RoundTrip
{
    public static async Task<RoundTripOutcome> RunAsync(LocalServerFixture server, RoundTripCase roundTrip)
    {
        if (roundTrip.Seed is { } seed) await SeedAsync(server, seed());
        PlayerBalances before, settled;
        string storedBefore, expectedSettled, scene, errorCode;
        string? alert, expectedAlert;
        using (var client = await StartAsync(server))
        {
            storedBefore = roundTrip.Stored(client.LoadedMember!);
            var player = GameManager.Instance!;
            var network = NetworkingManager.Instance!;
            before = PlayerBalances.Of(player);
            roundTrip.Operation(network, client.World.Services.Get<RandomSource>().Generator);
            await client.RunUntil(() => network.requestCount == 0);
            // An alert waits for the loading overlay to go; a reloaded lobby needs a frame to build.
            await client.RunUntil(() => !network.IsLoadingShown && client.Scene == SceneNames.NewMenu);
            client.Host.RunFrames(2);
            settled = PlayerBalances.Of(player);
            expectedSettled = roundTrip.Expected();
            alert = player._alert is { IsShowing: true } shown ? shown.Message : null;
            expectedAlert = roundTrip.Alert();
            scene = client.Scene;
            // Read before the client goes: its end resets the run's class-wide state.
            errorCode = Const.ErrorCode;
        }
        using var again = await StartAsync(server);
        return new RoundTripOutcome(before, settled, PlayerBalances.Of(GameManager.Instance!), storedBefore, expectedSettled,
            roundTrip.Stored(again.LoadedMember!), roundTrip.Expected(), alert, expectedAlert, errorCode, scene);
    }

    /// <summary>Joins the device, then writes the fields beside the server before the operation's start.</summary>
    private static async Task SeedAsync(LocalServerFixture server, IReadOnlyDictionary<string, object> fields)
    {
        int memberNo;
        using (var joining = await StartAsync(server)) memberNo = GameManager.Instance!.MemberNo;
        await server.InStoreAsync(transaction =>
        {
            new MemberStore(transaction, new ManualClock(LocalServerFixture.Start)).Update(memberNo, fields);
            transaction.Commit();
            return memberNo;
        });
    }

    private static async Task<BootedClient> StartAsync(LocalServerFixture server)
    {
        var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        return client;
    }
}
