/*
 * Opens the training room from the lobby, punches its boxes and returns home, comparing the
 * member's stored record before and after. StageHands does the taps, while the attack button is
 * held directly so that the hold can outlast the first hit.
 */
using Engine.Input;
using Game.Battle.Modes;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>The training room, opened from the lobby's training card, punched in, and left for the home page; nothing is saved.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class TrainingRoomTests
{
    /// <summary>
    /// Differs from the finger StageHands taps with, so a hold and a tap remain separate touches.
    /// </summary>
    private const int AttackFinger = 1;

    [Fact]
    public async Task The_training_card_opens_the_room_whose_boxes_take_no_damage_and_home_leads_back_saving_nothing()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
        // Read once no request is running, so a late lobby save cannot be mistaken for one made by
        // training.
        var before = await Stored(server);
        var hands = new StageHands(client);

        // The training card is the row's last: the arrow key steps the row until it is in view.
        var menu = MenuManager.Instance!;
        // Stops at the third index from the end: with five cards, the steps end at index 2.
        while (menu.currentIndex < menu.swiperList.Count - 3)
        {
            client.Host.KeyDown(Key.Right);
            client.Host.RunFrames(1);
            client.Host.KeyUp(Key.Right);
            client.Host.RunFrames(1);
        }
        // A tap takes the card's screen position once, so the row must be at rest first.
        await client.RunUntil(() => !menu.IsMove);
        hands.Tap(client.World.FindByName("Training")!);
        await client.RunUntil(() => TrainingManager.Instance is { readyCanvas.IsOpen: true });
        var mode = TrainingManager.Instance!;
        client.Host.RunFrames(60);
        Assert.Equal(30, mode.boxList.Count);
        hands.PressStart(mode);

        client.Host.TouchDown(AttackFinger, hands.ScreenOf(mode.BtnSkills[0]!.GameObject));
        // Damage must have been counted before the boxes are checked; otherwise full health would
        // only show that no punch had landed.
        await client.RunUntil(() => mode.TotalDamage > 0);
        client.Host.RunFrames(60);
        client.Host.TouchUp(AttackFinger);
        Assert.All(mode.boxList, box => Assert.Equal(box.maxhp, box.hp));
        Assert.Equal(30, mode.boxList.Count);

        hands.Tap(client.World.FindByName("Pause")!);
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && PageManager.Instance?.currentPage?.pageName == IngameManagerBase.PageNameHome);
        var after = await Stored(server);
        Assert.Equal((before.UpdateCount, before.GetText("coin"), before.GetText("exp")), (after.UpdateCount, after.GetText("coin"), after.GetText("exp")));
    }

    /// <summary>
    /// Takes the number from the running client, so it needs a member already loaded.
    /// </summary>
    private static Task<MemberRecord> Stored(LocalServerFixture server) =>
        StoredMember.ReadAsync(server, GameManager.Instance!.MemberNo);
}
