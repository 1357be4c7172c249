/*
 * Plays the step from the first map to the second and checks it on the client, in the server's
 * store and after a restart. A first client only creates the member, whose record is then moved to
 * the door stage while no client is running. The second client clears the door and follows the
 * cartoon to the new map, and a third confirms which maps are locked. Each client loads what the
 * server holds at its start, so the store must be changed before that client is created.
 */
using Game.Battle.Modes;
using Game.Battle.Story;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>
/// The end of a map through the local server: its door stage started from the stage page and cleared, the closing
/// cartoon tapped through, the next map's stage page; the server keeps the new frontier and the next start opens on it.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class StoryFlowTests
{
    /// <summary>
    /// Index of the first map's door stage, stored as both the furthest open stage and the current
    /// one.
    /// </summary>
    private const int DoorStage = 80;

    [Fact]
    public async Task Clearing_the_first_maps_door_shows_its_cartoon_and_leads_to_the_next_map()
    {
        await using var server = await LocalServerFixture.StartAsync();
        long memberNo;
        using (var joining = new BootedClient(server))
        {
            await EnterLobby(joining);
            memberNo = GameManager.Instance!.MemberNo;
        }
        // The stages field holds one comma-ended number per map: "80," means map 0 is open up to
        // stage 80 and no later map has an entry.
        await StoredMember.UpdateAsync(server, memberNo, new()
        {
            ["challenge_stages"] = DoorStage + ",", ["current_stage_index"] = DoorStage,
        });

        using (var client = new BootedClient(server))
        {
            await EnterLobby(client);
            Assert.Equal((0, DoorStage, DoorStage), (DataMap.ChallengeableMapIndex, DataMap.CurrentMap.ChallengeStageIndex, DataMap.CurrentMap.CurrentStageIndex));
            var hands = new StageHands(client);
            var mode = await hands.StartCurrentStageAsync<BreakDoorBoxManager>();
            hands.PressStart(mode);
            // Allows at most 3600 frames. A true result only says that the stage ended, which a
            // failure does too, so the clear screen is checked next.
            Assert.True(hands.BreakTheDoor(mode, 60 * 60), $"the door stage ran on, door at {mode.door?.hp}");
            Assert.True(mode.clearCanvas!.IsOpen, $"not cleared: fail screen {mode.failCanvas!.IsOpen}, {mode.boxCount} boxes");
            // Lets the requests sent at the clear finish before the new frontier is read.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
            Assert.Equal(1, DataMap.ChallengeableMapIndex);

            // The first clear of a map's last stage asks for a review once; the player answers later.
            var review = GameManager.Instance!.reviewAlert!;
            Assert.True(review.ActiveSelf);
            hands.Tap(review.FindChild("Box/ReviewLater")!);
            Assert.False(review.ActiveSelf);
            hands.Tap(mode.clearCanvas.GameObject.FindChild("Card/Next")!);
            await client.RunUntil(() => client.Scene == "Cartoon1");
            Assert.Equal(1, DataMap.CurrentMap.index);
            var cartoon = client.World.FindObjectOfType<Cartoon>()!;
            client.Host.RunFrames(2);
            // Each page takes one tap, and the scene is checked before it, so a cartoon that
            // closes before its last page fails here.
            foreach (var page in cartoon.images)
            {
                Assert.Equal(SceneNames.Cartoon + "1", client.Scene);
                hands.Tap(page.GameObject);
            }
            await client.RunUntil(() => client.Scene == SceneNames.NewMenu && PageManager.Instance?.currentPage?.pageName == "Story");
            client.Host.RunFrames(30);
            Assert.Equal(1, StoryManager.Instance!.currentIndex);

            // Index 1 is the second map; its stage page must open on stage 0, the only one reached
            // there.
            StoryManager.Instance.storyLists[1].btn!.OnClick.Invoke();
            client.Host.RunFrames(30);
            Assert.Equal((StoryHops.StagePage, 1, 0), (PageManager.Instance!.currentPage!.pageName, DataMap.CurrentMap.index, StageManager.Instance!.currentIndex));
            // Pending requests must finish before the client is disposed, or the record read below
            // could miss their changes.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
        }

        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal(1, stored.GetInt("challenge_map_index"));
        // The first map keeps its 80 and the second map's entry is added at 0, which turns "80,"
        // into "80,0,".
        Assert.StartsWith(DoorStage + ",0,", stored.GetText("challenge_stages"), StringComparison.Ordinal);

        using var again = new BootedClient(server);
        await EnterLobby(again);
        Assert.Equal(1, DataMap.ChallengeableMapIndex);
        PageManager.Instance!.Select("Story");
        again.Host.RunFrames(30);
        // With the frontier at map 1, that map's lock is off while map 2 stays locked.
        Assert.False(StoryManager.Instance.storyLists[1].stageLock!.GameObject.ActiveSelf);
        Assert.True(StoryManager.Instance.storyLists[2].stageLock!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Goes from the title to the lobby, then runs three more frames before the caller uses the
    /// lobby's objects.
    /// </summary>
    private static async Task EnterLobby(BootedClient client)
    {
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        client.Host.RunFrames(3);
    }
}
