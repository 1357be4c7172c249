/*
 * Buys one box on the shop page by touch and follows its cost and contents through three views:
 * the running client, the stored member record and a client booted afterwards. The expected
 * amounts are computed from the box's own price and reward data, read before the purchase. The
 * first client's snapshot is kept outside its scope, because the client is disposed before the
 * store is read and the second one starts.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>A box bought for diamonds on the shop's box page, opened at once, against the local server.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class ShopBoxTests
{
    [Fact]
    public async Task A_box_bought_in_the_shop_costs_its_price_once_its_item_is_stored_and_a_restart_shows_the_same_items()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var memberNo = await StoredMember.JoinAsync(server, new() { ["cash"] = 100 });

        OwnedSnapshot expected;
        long coin;
        int tokens;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            var hands = new StageHands(client);
            hands.Tap(client.World.FindByName("Place2")!);
            client.Host.RunFrames(30);
            Assert.Equal("ShopBox", PageManager.Instance!.currentPage!.pageName);
            var box = DataBox.GetAt(0);
            // Price and balances are read together before the tap, so the purchase cannot
            // influence the values it is checked against.
            var (price, coinBefore, tokensBefore) = (box.PriceAt(DataChallenge.BuyBoxLevel), GameManager.Instance!.Coin, GameManager.Instance.TrollToken);
            var itemsBefore = OwnedSnapshot.OfClient().ItemCount;

            hands.Tap(client.World.FindByName("ShopBoxBuy")!);
            // An empty request queue is not enough: the obtained item may still be waiting to be
            // shown.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && !ObtainMaskManager.Instance!.IsWaiting);

            expected = OwnedSnapshot.OfClient();
            (coin, tokens) = (GameManager.Instance.Coin, GameManager.Instance.TrollToken);
            // The box can pay diamonds back, so a price of 30 with a reward of 5 would leave 100 -
            // 30 + 5 = 75.
            Assert.Equal(100 - price + box.rewardCash, expected.Cash);
            Assert.Equal((coinBefore + box.rewardCoin(DataChallenge.BestLevel), tokensBefore + box.rewardToken), (coin, tokens));
            Assert.Equal(itemsBefore + 1, expected.ItemCount);
        }

        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal((expected.Cash, tokens), (stored.GetInt("cash"), stored.GetInt("maskToken")));
        Assert.Equal(coin.ToString(System.Globalization.CultureInfo.InvariantCulture), stored.GetText("coin"));
        // Compares the five item lists in their saved text form, so order and format must match as
        // well as content.
        Assert.Equal((expected.Masks, expected.Gloves, expected.Capes, expected.Pets, expected.Runes),
            (stored.GetText("obtain_mask_data"), stored.GetText("obtain_glove_data"), stored.GetText("obtain_cape_data"),
                stored.GetText("obtain_pet_data"), stored.GetText("obtain_rune_data")));

        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(expected, OwnedSnapshot.OfClient());
    }
}
