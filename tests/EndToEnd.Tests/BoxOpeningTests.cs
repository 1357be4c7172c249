/*
 * Wins a box in the challenge, opens it early for diamonds from its lobby slot, and follows the
 * result into the server's row and a restarted client. WinChallengeLevel0 brings the client back
 * to the lobby with the box in slot 0, where StageHands taps the slot and the open button.
 * OwnedSnapshot holds what the client owns, so one value can be compared with the stored columns
 * and with the second boot.
 */
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>A box won in the challenge, opened at once for diamonds from its slot through the lobby's panel, against the local server.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class BoxOpeningTests
{
    [Fact]
    public async Task A_won_box_opened_now_leaves_its_slot_once_its_item_is_stored_and_a_restart_shows_the_same_slots_and_items()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // Gives the member diamonds in advance, enough to pay for opening the box.
        var memberNo = await StoredMember.JoinAsync(server, new() { ["cash"] = 100 });

        OwnedSnapshot expected;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            await WinChallengeLevel0(client);
            var box = DataObtainBox.GetAt(0)!;
            // Both are read before the opening, because the slot is empty afterwards.
            var (price, rewardCash) = (box.OpenNeedCash, box.RewardCash);
            // A box whose time has run out would cost nothing, and the paid opening would go
            // untested.
            Assert.True(price > 0, "the won box is still opening");
            var hands = new StageHands(client);
            var itemsBefore = OwnedSnapshot.OfClient().ItemCount;

            hands.Tap(client.World.FindByName("BoxSlot0")!);
            var info = client.World.FindByName("BoxInfoCanvas")!.GetComponent<BoxInfo>()!;
            Assert.True(info.isBoxInfoPanelOn);
            Assert.Equal(DisplayNumbers.N0(price), info.openingCash!.Text);
            hands.Tap(info.btnOpenDia!);
            // Waits for the server's answers as well as for the item display, so that the snapshot
            // below includes the new item.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && !ObtainMaskManager.Instance!.IsWaiting);

            Assert.True(DataObtainBox.GetAt(0)!.isEmpty);
            // The box may hold diamonds itself: with a price of 12 and 5 inside, 100 becomes 93.
            Assert.Equal(100 - price + rewardCash, GameManager.Instance!.Cash);
            expected = OwnedSnapshot.OfClient();
            Assert.Equal(itemsBefore + 1, expected.ItemCount);
        }

        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal(expected.Cash, stored.GetInt("cash"));
        Assert.Equal(expected.Slots, stored.GetText("obtain_box_data"));
        // An emptied slot stores -1 in place of a deadline.
        Assert.Equal(-1L, stored.GetDeadline("box_start_at_0"));
        Assert.Equal((expected.Masks, expected.Gloves, expected.Capes, expected.Pets, expected.Runes),
            (stored.GetText("obtain_mask_data"), stored.GetText("obtain_glove_data"), stored.GetText("obtain_cape_data"),
                stored.GetText("obtain_pet_data"), stored.GetText("obtain_rune_data")));

        // This client has the same device id but fresh preferences, so its slots and items have to
        // come from the server.
        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(expected, OwnedSnapshot.OfClient());
        Assert.True(again.World.FindByName("BoxSlot0")!.FindChild("Empty")!.ActiveSelf);
    }

    /// <summary>
    /// Expects a client in the lobby and leaves it there, settled, with the clear already answered
    /// by the server.
    /// </summary>
    private static async Task WinChallengeLevel0(BootedClient client)
    {
        GameManager.Instance!.StartChallenge();
        await client.RunUntil(() => MainChallengeManager.Instance is { readyCanvas.IsOpen: true });
        var mode = MainChallengeManager.Instance!;
        mode.PlayStart();
        client.Host.RunFrames(30);
        // One hit worth the mode's whole score finishes the boss, so no real fight has to be
        // played.
        mode.boss!.OnDamaged(mode.score);
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && mode.clearCanvas!.IsOpen);
        mode.GoLobby();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        client.Host.RunFrames(3);
    }
}
