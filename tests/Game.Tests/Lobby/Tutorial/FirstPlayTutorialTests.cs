/*
 * Walks through the first-play prompts the way a player meets them: a check after a clear or on
 * the main scene shows a prompt, and its button leads to a lobby page and the next prompt. The
 * constructor lays the prompts out over the lobby, then sets an experience table and an empty
 * time-attack scene. Tests choose the stage, enter that scene if the prompt needs it, run the
 * check and tap buttons by name. State() sums up the prompts showing and two stored preferences in
 * one string, which most assertions compare.
 */
using Engine.Preferences;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.Tutorial;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>The first-play prompts over the real lobby: when each shows, what its preference becomes, and where its button leads.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class FirstPlayTutorialTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();

    public FirstPlayTutorialTests()
    {
        TutorialLayout.Build(_lobby.World, Player);
        // Experience n is level n, so a test can give stat points.
        GameManager.ExpTable = ExpTable.LoadExp("2001\n" + string.Join('\n', Enumerable.Range(0, 2001)));
        // The time-attack mode runs in its scene; an empty one stands in for it.
        _lobby.World.Scenes.Register(SceneNames.Timeattack, _ => { });
    }

    public void Dispose()
    {
        // The experience table is static and would outlive the lobby, so it is put back to empty
        // for the tests that follow.
        _lobby.Dispose();
        GameManager.ExpTable = ExpTable.Empty;
    }

    private GameManager Player => _lobby.Player;
    private PreferenceStore Preferences => _lobby.World.Services.Get<PreferenceStore>();

    /// <summary>
    /// The frame after the load lets the scene change take effect. The check after a clear shows
    /// nothing outside this scene.
    /// </summary>
    private void InTimeattack()
    {
        _lobby.World.Scenes.Load(SceneNames.Timeattack);
        _lobby.Host.RunFrames(1);
    }

    /// <summary>
    /// Gives, for example, "shown=getSkill skill=1 point=0"; with no prompt up the part after
    /// "shown=" is empty. Names come in the order listed here, not the order of showing. The play
    /// help's own preference is not part of it and is read separately.
    /// </summary>
    private string State() => string.Join(' ',
        "shown=" + string.Join(',', new (string Name, TutorialPrompt? Prompt)[]
        {
            ("getSkill", Player.tutorialGetSkill), ("upgradeSkill", Player.tutorialUpgradeSkill), ("getPoint", Player.tutorialGetPoint),
            ("upgradePoint", Player.tutorialUpgradePoint), ("mainHelp", Player.tutorialMainHelp),
        }.Where(p => p.Prompt!.IsShowing).Select(p => p.Name)),
        "skill=" + Preferences.GetInt(Const.TUTORIAL_GET_SKILL), "point=" + Preferences.GetInt(Const.TUTORIAL_GET_POINT));

    /// <summary>
    /// Stage 0 can bring up only the skill prompt and stage 1 the point prompt, each while its
    /// preference is 0, and showing it stores 1. In the fourth row the point prompt is still due,
    /// but stage 0 does not offer it.
    /// </summary>
    public static TheoryData<int, int, int, bool, string> Checks => new()
    {
        // get-skill pref, get-point pref, current stage of map 0, in the time-attack scene, what the check leaves
        { 0, 0, 0, true, "shown=getSkill skill=1 point=0" },
        { 0, 0, 1, true, "shown=getPoint skill=0 point=1" },
        { 1, 1, 1, true, "shown= skill=1 point=1" },
        { 1, 0, 0, true, "shown= skill=1 point=0" },
        { 0, 0, 1, false, "shown= skill=0 point=0" },
        { 0, 0, 0, false, "shown= skill=0 point=0" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_check_after_a_clear_shows_the_first_prompt_that_applies(int skillPref, int pointPref, int stage, bool inTimeattack, string after)
    {
        Preferences.SetInt(Const.TUTORIAL_GET_SKILL, skillPref);
        Preferences.SetInt(Const.TUTORIAL_GET_POINT, pointPref);
        DataMap.CurrentMap.CurrentStageIndex = stage;
        if (inTimeattack) InTimeattack();

        // Both preferences and the stage must be set before this call, as it decides on them at
        // once; State() is read without a frame in between.
        Player.TutorialCheck();

        Assert.Equal(after, State());
    }

    [Fact]
    public void The_skill_prompt_shows_the_stages_coins_reports_the_first_achievement_and_moves_on_to_its_second_frame()
    {
        DataMap.CurrentMap.CurrentStageIndex = 0;
        InTimeattack();

        Player.TutorialCheck();
        // Read before the next step, because that step switches this frame off and the second one
        // on.
        var firstFrame = Player.tutorialGetSkill!.frames[0].ActiveSelf;
        Player.TutorialGetSkillNext(0);

        Assert.Equal(DisplayNumbers.N0(DataMap.CurrentMap.CurrentStage.coin), Player.tutorialGetSkillCoinText!.Text);
        // The list must hold this one report alone, so the achievement may not be reported again
        // when the prompt moves on.
        Assert.Equal(["achievement " + GooglePlayManager.AchievementIds[0]], _lobby.Games.Reports);
        Assert.Equal((true, false, true), (firstFrame, Player.tutorialGetSkill.frames[0].ActiveSelf, Player.tutorialGetSkill.frames[1].ActiveSelf));
    }

    [Fact]
    public void From_the_skill_prompt_to_the_skill_page_and_its_information()
    {
        DataMap.CurrentMap.CurrentStageIndex = 0;
        InTimeattack();
        Player.TutorialCheck();

        _lobby.Tap("TutorialGetSkillButton0");
        _lobby.Tap("TutorialGetSkillButton1");
        // The second button changes to the lobby's skill page; the frames give the page and its
        // own prompt time to come up.
        _lobby.Host.RunFrames(3);

        Assert.Equal(("Skill", "shown=upgradeSkill skill=1 point=0"), (PageManager.Instance!.currentPage!.pageName, State()));
        // This button does two things, both checked below: it closes the prompt and opens the
        // skill's information.
        _lobby.Tap("TutorialUpgradeSkillButton2");
        Assert.Equal(("shown= skill=1 point=0", true), (State(), SkillManager.Instance!.IsInfoOpen));
    }

    [Fact]
    public void The_point_prompt_waits_for_the_stat_page_which_spends_one_point()
    {
        // With the table from the constructor, 5 experience is level 5, which leaves the player
        // stat points to spend.
        Player.Exp = 5;
        DataMap.CurrentMap.CurrentStageIndex = 1;
        InTimeattack();
        Player.TutorialCheck();

        _lobby.World.Scenes.Load(SceneNames.NewMenu);
        _lobby.Host.RunFrames(3);
        // The prompt outlives the change of scene, and its preference stays at 1 until its button
        // is used.
        Assert.Equal("shown=getPoint skill=0 point=1", State());

        _lobby.Tap("TutorialGetPointButton6");
        _lobby.Host.RunFrames(3);
        // Reaching the stat page raises the preference from 1 to 2, the value it keeps once the
        // point is spent.
        Assert.Equal(("Point", "shown=upgradePoint skill=0 point=2"), (PageManager.Instance!.currentPage!.pageName, State()));
        // Taken just before the tap, so the comparison counts only the point this button spends.
        var left = Player.RemainPoint;

        _lobby.Tap("TutorialUpgradePointButton5");

        Assert.Equal(("shown= skill=0 point=2", left - 1), (State(), Player.RemainPoint));
        Assert.True(Player.tutorialGetPoint!.flag0);
    }

    [Fact]
    public void The_play_help_shows_once_to_a_player_at_the_first_stage_and_its_button_hides_it()
    {
        DataMap.GetAt(0).ChallengeStageIndex = 0;

        Assert.True(Player.TutorialCheckInMainScene());
        // The second call comes while the prompt is still up, and must report that it showed
        // nothing new.
        Assert.False(Player.TutorialCheckInMainScene());
        _lobby.Tap("TutorialMainHelpButton4");

        Assert.Equal(("shown= skill=0 point=0", 1), (State(), Preferences.GetInt(Const.TUTORIAL_MAIN_HELP)));
    }

    [Fact]
    public void In_a_play_scene_Enter_presses_the_first_prompt_shown()
    {
        DataMap.GetAt(0).ChallengeStageIndex = 0;
        DataMap.CurrentMap.CurrentStageIndex = 0;
        InTimeattack();
        // The play help is brought up first and the skill prompt second, so two prompts are
        // showing when Enter is pressed.
        Player.TutorialCheckInMainScene();
        Player.TutorialCheck();

        _lobby.Host.KeyDown(Engine.Input.Key.Enter);
        _lobby.Host.RunFrames(1);
        _lobby.Host.KeyUp(Engine.Input.Key.Enter);
        _lobby.Host.RunFrames(1);

        // One press closes only the play help. The skill prompt is still up with flag0 unset, so
        // the same key press did not reach it as well.
        Assert.Equal(("shown=getSkill skill=1 point=0", false), (State(), Player.tutorialGetSkill!.flag0));
    }

    [Fact]
    public void The_play_help_stays_hidden_once_a_stage_is_cleared()
    {
        DataMap.GetAt(0).ChallengeStageIndex = 1;

        Assert.False(Player.TutorialCheckInMainScene());
        // The preference stays 0: a check that shows nothing must not mark the help as seen.
        Assert.Equal(0, Preferences.GetInt(Const.TUTORIAL_MAIN_HELP));
    }
}
