/*
 * Plays challenge level 0 as a new member and checks the win on both sides. The fight is cut short
 * by a single hit on the boss; once the requests are done and the clear canvas is open, the
 * client's box and best level are compared with the stored member.
 */
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>A new member plays challenge level 0 against the local server, wins it and gets its box into a slot.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class ChallengeClearTests
{
    [Fact]
    public async Task Winning_level_0_stores_the_box_in_a_slot_and_the_best_level_1_on_both_sides()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        // Both start at 0, so the 1 found later can only come from this win.
        Assert.Equal(0, DataChallenge.BestLevel);
        Assert.Equal(0, DataChallenge.CurrentLevel);

        GameManager.Instance!.StartChallenge();
        await client.RunUntil(() => MainChallengeManager.Instance is { readyCanvas.IsOpen: true });
        var mode = MainChallengeManager.Instance!;
        mode.PlayStart();
        client.Host.RunFrames(30);
        mode.boss!.OnDamaged(mode.score);
        // Checked before another frame runs: the hit itself must end the fight.
        Assert.Equal(IngameState.End, mode.ingameState);
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && mode.clearCanvas!.IsOpen);

        Assert.True(mode.clearCanvas!.challengeBoxReward!.ActiveSelf);
        var box = DataObtainBox.GetAt(0)!;
        Assert.False(box.isEmpty);
        // The box keeps the level that was beaten, 0, while the best level moves on to 1.
        Assert.Equal(0, box.ChallengeLevel);
        Assert.Equal(1, DataChallenge.BestLevel);
        var stored = await StoredMember.ReadAsync(server, GameManager.Instance!.MemberNo);
        Assert.Equal(1, stored.GetInt("challenge_best_level"));
        Assert.Equal(DataObtainBox.SaveData, stored.GetText("obtain_box_data"));
    }
}
