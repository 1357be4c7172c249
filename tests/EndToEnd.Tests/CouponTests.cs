/*
 * Redeems one configured coupon twice on the lobby keypad, then boots again to see that the
 * balances were kept. RedeemAsync does the typing and hands back the alert text. Alerts and
 * balances are collected while the first client is alive and asserted after it is disposed.
 */
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;
using LocalServer.Game.Endpoints.Account;

namespace EndToEnd.Tests;

/// <summary>A coupon typed on the lobby's keypad: the server pays its own grant once, and the balances hold after a restart.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class CouponTests
{
    /// <summary>
    /// Each character must have a keypad button named "Key" plus that character, since RedeemAsync
    /// looks the buttons up that way.
    /// </summary>
    private const string Code = "SPRING2026";

    [Fact]
    public async Task A_configured_coupon_pays_its_grant_once_and_the_balances_hold_after_a_restart()
    {
        // The three numbers are the coins, diamonds and points of the grant, as the expected alert
        // below spells out.
        await using var server = await LocalServerFixture.StartAsync(coupons: [new CouponReward(Code, 1500, 30, 5)]);
        PlayerBalances before, granted, refusedAgain;
        string grantAlert, againAlert, expectedGrant, refusal;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            var player = GameManager.Instance!;
            before = PlayerBalances.Of(player);
            PageManager.Instance!.Select("Coupon");
            client.Host.RunFrames(2);

            grantAlert = await RedeemAsync(client, Code);
            granted = PlayerBalances.Of(player);
            // The first alert has to be closed: RedeemAsync waits for an alert to be on, and a
            // leftover one could be taken for the second reply.
            player.CloseAlert();
            againAlert = await RedeemAsync(client, Code);
            refusedAgain = PlayerBalances.Of(player);
            expectedGrant = $"{LocalizeManager.GetString(TextId.Coins)} + 1500\n{LocalizeManager.GetString(TextId.Diamonds)} + 30\n{LocalizeManager.GetString(TextId.Points)} + 5\n";
            refusal = LocalizeManager.GetString(TextId.CouponRefused);
        }

        // The with expression also demands that the remaining balances did not move. The 5 points
        // are not part of this comparison; only the alert text covers them.
        Assert.Equal(before with { Coin = before.Coin + 1500, Cash = before.Cash + 30 }, granted);
        Assert.Equal(granted, refusedAgain);
        Assert.Equal((expectedGrant, refusal), (grantAlert, againAlert));

        using var restarted = await BootedClient.InLobbyAsync(server);
        var stored = await StoredMember.ReadAsync(server, GameManager.Instance!.MemberNo);
        Assert.Equal(granted, PlayerBalances.Of(GameManager.Instance!));
        // The store keeps coins as text and diamonds as a number, hence the two ways of reading.
        Assert.Equal((granted.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), granted.Cash), (stored.GetText("coin"), stored.GetInt("cash")));
    }

    /// <summary>Presses the code's keys and the submit key, and gives the alert the reply raised.</summary>
    private static async Task<string> RedeemAsync(BootedClient client, string code)
    {
        var hands = new StageHands(client);
        foreach (var key in code) hands.Tap(client.World.FindByName("Key" + key)!);
        hands.Tap(client.World.FindByName("CouponSubmit")!);
        var player = GameManager.Instance!;
        // Both conditions are needed: the reply must be in, and its alert must be up before the
        // message is read.
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && player.isAlertOn);
        return player._alert!.Message;
    }
}
