/*
 * Plays one quest from start to payout with an in-process server and two client boots. The first
 * client clears a stage, which turns quest type 2 from not cleared to cleared, then claims the
 * reward on the quest page. The balances and quest levels it ends with are compared with the
 * stored member record, and then with a second client booted after the first is disposed. The
 * managers are reached through static instances, so the two clients must not overlap.
 */
using System.Globalization;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;
using Game.Social.Quest;

namespace EndToEnd.Tests;

/// <summary>A play quest cleared by playing the first stage, claimed on the quest page, paid by the server and kept.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class QuestTests
{
    [Fact]
    public async Task Clearing_the_first_stage_clears_the_play_quest_whose_claim_the_server_pays_as_the_client_did_after_a_restart()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var memberNo = await StoredMember.JoinAsync(server, new() { ["quest_level2"] = 0 });
        PlayerBalances claimed;
        Dictionary<int, int> ladders;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            var page = QuestManager.Instance!;
            Assert.False(page.GetQuestListByQuestType(2)!.IsCleared());

            var hands = new StageHands(client);
            var mode = await hands.StartCurrentStageAsync<TimeattackManager>();
            hands.PressStart(mode);
            Assert.True(hands.BreakEveryBox(mode, 60 * 60), $"boxes left with {mode.timeCount} s on the clock");
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
            hands.Tap(mode.clearCanvas!.GameObject.FindChild("Card/Lobby")!);
            await client.RunUntil(() => client.Scene == SceneNames.NewMenu && QuestManager.Instance is { isStartDone: true });

            // The lobby first returns to the page the stage was started from.
            client.Host.RunFrames(30);
            PageManager.Instance!.Select(QuestManager.PageName);
            // The lobby was left for the stage and entered anew, so the page is fetched again
            // instead of using the earlier reference.
            page = QuestManager.Instance!;
            page.Go(2);
            client.Host.RunFrames(60);
            Assert.True(page.GetQuestListByQuestType(2)!.IsCleared());
            // Taken after the stage has settled, so whatever the stage itself paid stays out of
            // the claim's difference.
            var before = PlayerBalances.Of(GameManager.Instance!);
            Assert.Equal((2, true), (page.currentIndex, page.IsShown));
            page.OnClickRewardBtn();
            // No frame runs between the click and this check, so the client has to raise the level
            // itself, without waiting for the reply.
            Assert.Equal(1, QuestDataManager.LevelIndexByQuestTypeDic[2]);
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);

            claimed = PlayerBalances.Of(GameManager.Instance!);
            // The sample table's ladder 2, level 0.
            Assert.Equal(before with { Coin = before.Coin + 3000, Cash = before.Cash + 10, TrollToken = before.TrollToken + 5, Exp = before.Exp + 100 }, claimed);
            // Copied, because the static dictionary is filled again by the next boot and could not
            // serve as the expected value.
            ladders = QuestDataManager.LevelIndexByQuestTypeDic.ToDictionary();
            Assert.Equal(1, ladders[2]);
        }

        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal((claimed.Coin.ToString(CultureInfo.InvariantCulture), claimed.Cash, claimed.TrollToken, claimed.Exp.ToString(CultureInfo.InvariantCulture)),
            (stored.GetText("coin"), stored.GetInt("cash"), stored.GetInt("maskToken"), stored.GetText("exp_string")));
        // Ladder levels sorted by key must equal quest_level0 to quest_level4, which also requires
        // exactly five ladders.
        Assert.Equal(ladders.OrderBy(p => p.Key).Select(p => p.Value), Enumerable.Range(0, 5).Select(ladder => stored.GetInt("quest_level" + ladder)));

        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(claimed, PlayerBalances.Of(GameManager.Instance!));
        Assert.Equal(ladders, QuestDataManager.LevelIndexByQuestTypeDic);
        Assert.Equal(1, QuestDataManager.CurrentQuest(2).questLevel);
    }
}
