/*
 * Lets the lobby's auto-play area fight on its own and checks that each wave is paid once. The
 * test only steps frames and watches the player's coins, then compares the client's balances with
 * the stored member after the requests have drained.
 */
using System.Globalization;
using Game.Battle.Auto;
using Game.Core;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>The lobby's idle auto-play area on the real boot against the in-process local server.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class AutoPlayTests
{
    private const int Waves = 3;

    [Fact]
    public async Task Three_waves_fought_by_themselves_are_each_paid_once_and_the_server_keeps_what_the_client_shows()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        var player = GameManager.Instance!;
        var auto = AutoManager.Instance!;
        var before = PlayerBalances.Of(player);
        var (coin, exp) = (auto.RewardCoin, auto.RewardExp);
        // With a reward of zero the waits below would hold at once without any wave being fought.
        Assert.True(coin > 0 && exp > 0, $"a wave pays {coin} coins and {exp} experience");

        for (var wave = 1; wave <= Waves; wave++)
        {
            var paid = wave;
            // Asks for the exact amount, so a wave paid twice would jump past it and the wait
            // would run out of frames.
            await client.RunUntil(() => player.Coin == before.Coin + paid * coin);
        }
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
        // Half a second more, in which a late extra payment would still show up.
        client.Host.RunFrames(30);

        // Only coins and experience may differ from the start; the with expression keeps the other
        // balances as they were.
        Assert.Equal(before with { Coin = before.Coin + Waves * coin, Exp = before.Exp + Waves * exp }, PlayerBalances.Of(player));
        var stored = await StoredMember.ReadAsync(server, player.MemberNo);
        Assert.Equal(player.Coin.ToString(CultureInfo.InvariantCulture), stored.GetText("coin"));
        Assert.Equal(player.Exp.ToString(CultureInfo.InvariantCulture), stored.GetText("exp_string"));
        Assert.Equal((player.Cash, player.TrollToken), (stored.GetInt("cash"), stored.GetInt("maskToken")));
    }
}
