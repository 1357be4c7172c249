/*
 * Takes a new member through the first stage and follows the tutorial prompts from the play help
 * to the skill information. Each prompt is answered by tapping its named button, and the test
 * checks which help is showing before it goes on. The order matters, since each tap leads to the
 * screen that holds the next prompt.
 */
using Engine.Preferences;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>A new player's first stage against the local server: the play help, then the way from the clear to a new skill.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class TutorialTests
{
    /// <summary>
    /// Upper limit of 3600 frames for breaking the boxes.
    /// </summary>
    private const int PlayFramesAtMost = 60 * 60;

    [Fact]
    public async Task The_play_help_shows_in_the_first_stage_and_the_first_clear_leads_by_its_prompts_to_the_skill_information()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            var player = GameManager.Instance!;
            var hands = new StageHands(client);
            // Read before play, because clearing the stage may change which stage is current.
            var coins = DataMap.CurrentMap.CurrentStage.coin;
            var mode = await hands.StartCurrentStageAsync<TimeattackManager>();
            Assert.True(player.tutorialMainHelp!.IsShowing);
            hands.Tap(client.World.FindByName("TutorialMainHelpButton4")!);
            hands.PressStart(mode);

            Assert.True(hands.BreakEveryBox(mode, PlayFramesAtMost), $"boxes left with {mode.timeCount} s on the clock");
            Assert.True(player.tutorialGetSkill!.IsShowing);
            Assert.Equal(DisplayNumbers.N0(coins), player.tutorialGetSkillCoinText!.Text);
            hands.Tap(client.World.FindByName("TutorialGetSkillButton0")!);
            hands.Tap(client.World.FindByName("TutorialGetSkillButton1")!);
            // Also waits for the requests to end, as the request overlay would take the next tap.
            await client.RunUntil(() => client.Scene == SceneNames.NewMenu && PageManager.Instance?.currentPage?.pageName == "Skill"
                && NetworkingManager.Instance!.requestCount == 0);

            Assert.Equal((false, false, true), (player.tutorialMainHelp.IsShowing, player.tutorialGetSkill.IsShowing, player.tutorialUpgradeSkill!.IsShowing));
            hands.Tap(client.World.FindByName("TutorialUpgradeSkillButton2")!);
            Assert.True(SkillManager.Instance!.IsInfoOpen);
            var prefs = client.World.Services.Get<PreferenceStore>();
            // Both help flags must be stored as 1 once their prompts have been answered.
            Assert.Equal((1, 1), (prefs.GetInt(Const.TUTORIAL_GET_SKILL), prefs.GetInt(Const.TUTORIAL_MAIN_HELP)));
        }
    }
}
