/*
 * Takes an ordinary stage through its states: Ready, Play, Stop while paused, and End after a
 * clear or a fail. Each test starts a StageFixture, usually calls Play(0) to leave Ready, and then
 * moves time by running frames or sends back-key presses. Pausing sets the world's time scale to
 * zero, which holds the clock, and End is final: later PlayStart or Clear calls do not change it.
 * The other tests cover prompts laid over the stage, the titles and deck slots made at set-up, and
 * walking by key.
 */
using Engine.Input;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Social.Popups;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public sealed class ModeFlowTests
{
    /// <summary>
    /// The host's frames per second of game time; multiplying by it turns clock seconds into frames
    /// to run.
    /// </summary>
    private const int FramesPerClockSecond = 60;

    [Fact]
    public void The_clock_running_out_fails_the_stage_with_the_timer_sound_on_the_last_six_counts()
    {
        using var stage = new StageFixture().Start().Play(0);
        var time = DataMap.CurrentMap.CurrentStage.time;

        // Half a second beyond the stage time, so the last count has surely passed.
        stage.Host.RunFrames(FramesPerClockSecond * time + 30);

        Assert.Equal(IngameState.End, stage.Mode.ingameState);
        Assert.True(stage.Mode.failCanvas!.IsOpen);
        Assert.Equal("0", stage.Mode.counttext!.Text);
        Assert.Equal(0f, stage.Mode.timeGage!.FillAmount);
        // A failed stage sends nothing to the server.
        Assert.Empty(stage.Client.Http.Sent);
    }

    [Fact]
    public void Pause_stops_the_clock_and_resuming_runs_it_on()
    {
        using var stage = new StageFixture().Start().Play(0);
        var time = stage.Mode.timeCount;
        stage.Mode.Pause();

        stage.Host.RunFrames(FramesPerClockSecond * 5);
        Assert.Equal(time, stage.Mode.timeCount);
        Assert.Equal(0f, stage.World.Time.TimeScale);

        stage.Mode.PauseCancel();
        stage.Host.RunFrames(FramesPerClockSecond * 3);
        // The clock counts whole seconds, and the pause may have come partway through one, so 3
        // seconds of play take off 2 or 3.
        Assert.InRange(stage.Mode.timeCount, time - 3, time - 2);
    }

    [Fact]
    public void A_second_PlayStart_neither_restarts_the_clock_nor_revives_an_ended_mode()
    {
        using var stage = new StageFixture().Start().Play(0);
        stage.Host.RunFrames(FramesPerClockSecond * 3);
        var time = stage.Mode.timeCount;

        stage.Mode.PlayStart();
        stage.Host.RunFrames(FramesPerClockSecond * 2);
        // A restarted clock would stand above this range, and a second one running beside the
        // first would take off about twice as much.
        Assert.InRange(stage.Mode.timeCount, time - 2, time - 1);

        stage.Mode.Clear();
        stage.Mode.PlayStart();
        Assert.Equal(IngameState.End, stage.Mode.ingameState);
    }

    [Fact]
    public void The_back_key_pauses_in_play_resumes_when_paused_and_does_nothing_while_ready()
    {
        using var stage = new StageFixture().Start();
        stage.Host.PressBack();
        // A key press is only handled when a frame runs, so each press is followed by one.
        stage.Host.RunFrames(1);
        Assert.Equal(IngameState.Ready, stage.Mode.ingameState);
        Assert.True(stage.Mode.readyCanvas!.IsOpen);

        stage.Mode.PlayStart();
        stage.Host.PressBack();
        stage.Host.RunFrames(1);
        Assert.Equal(IngameState.Stop, stage.Mode.ingameState);
        Assert.True(stage.Mode.pauseCanvas!.IsOpen);

        stage.Host.PressBack();
        stage.Host.RunFrames(1);
        Assert.Equal(IngameState.Play, stage.Mode.ingameState);
        Assert.Equal(1f, stage.World.Time.TimeScale);
    }

    [Fact]
    public void After_the_end_the_back_key_leaves_for_the_lobby_and_a_clear_after_a_fail_does_nothing()
    {
        using var stage = new StageFixture().Start().Play(0);
        // One second past the stage time has failed the stage, so the Clear that follows comes too
        // late to open the clear screen.
        stage.Host.RunFrames(FramesPerClockSecond * (DataMap.CurrentMap.CurrentStage.time + 1));
        stage.Mode.Clear();
        Assert.False(stage.Mode.clearCanvas!.IsOpen);

        stage.Host.PressBack();
        stage.Host.RunFrames(1);
        Assert.Equal(SceneNames.NewMenu, stage.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_review_prompt_over_the_stage_takes_the_back_key_alone()
    {
        using var stage = new StageFixture().Start().Play(0);
        var prompt = KeptObject(stage, "ReviewAlert");
        prompt.AddComponent<ReviewAlert>();
        GameManager.Instance!.reviewAlert = prompt;

        // The first press only closes the prompt and the stage plays on; the second finds no
        // prompt and pauses.
        stage.Host.PressBack();
        stage.Host.RunFrames(1);
        Assert.Equal((false, IngameState.Play), (prompt.ActiveSelf, stage.Mode.ingameState));

        stage.Host.PressBack();
        stage.Host.RunFrames(1);
        Assert.Equal(IngameState.Stop, stage.Mode.ingameState);
    }

    [Fact]
    public void The_play_help_left_unanswered_goes_with_the_stage()
    {
        using var stage = new StageFixture().Start();
        var help = KeptObject(stage, "TutorialMainHelp").AddComponent<TutorialPrompt>();
        GameManager.Instance!.tutorialMainHelp = help;
        help.Show();

        // The help object survives the scene change, so loading the menu does not destroy it; it
        // is gone only if leaving the stage hides it.
        stage.World.Scenes.Load(SceneNames.NewMenu);
        stage.Host.RunFrames(1);

        Assert.False(help.IsShowing);
    }

    /// <summary>
    /// Makes an object that outlives scene loads, so that a prompt held by GameManager is not
    /// removed along with the stage's own objects.
    /// </summary>
    private static Engine.Core.GameObject KeptObject(StageFixture stage, string name)
    {
        var kept = stage.World.CreateObject(name);
        kept.KeepAcrossScenes = true;
        return kept;
    }

    [Fact]
    public void Set_up_shows_the_stage_title_and_hint_and_lays_out_the_deck_slots()
    {
        using var stage = new StageFixture();
        // Puts skill 0 in the first deck slot before Start, because the buttons are built from the
        // deck during set-up.
        DataSkill.usedArray[0, 0] = 0;
        stage.Start();
        var map = DataMap.CurrentMap;

        Assert.Equal("<\u3000" + map.name + " 0 Stage", stage.Mode.uiTitle!.Text);
        Assert.Equal(map.name + " 0 Stage Clear!", stage.Mode.clearCanvas!.uiTitle!.Text);
        var seconds = map.CurrentStage.time.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(seconds, stage.Mode.readyCanvas!.uiDesc!.Text);
        Assert.Equal(seconds, stage.Mode.counttext!.Text);
        var buttons = stage.Mode.BtnSkills;
        var unlocked = DataSkill.UnlockLevel;
        Assert.Null(buttons[0]!.data);
        Assert.Equal(0.8f, buttons[0]!.GetComponent<Engine.UI.RectTransform>()!.AnchorMin.X, 3);
        // The first deck slot lands at button index UnlockLevel. Buttons are laid from the right
        // in steps of 0.2, so index 0 starts at 0.8 and index 2 would start at 0.4. The remaining
        // entries stay null.
        var slot0 = buttons[unlocked]!;
        Assert.Equal(0, slot0.data!.index);
        Assert.Equal(1f - 0.2f * (unlocked + 1), slot0.GetComponent<Engine.UI.RectTransform>()!.AnchorMin.X, 3);
        Assert.All(buttons.Skip(1).Take(unlocked - 1).Concat(buttons.Skip(unlocked + 1)), Assert.Null);
    }

    [Fact]
    public void Walking_keys_move_the_hero_and_let_go_on_pause()
    {
        using var stage = new StageFixture().Start().Play(0);
        var x = stage.Hero.charactor.Position.X;
        stage.Host.KeyDown(Key.Right);
        stage.Host.RunFrames(30);
        Assert.True(stage.Hero.charactor.Position.X > x + 1f);
        // A negative X scale is the hero facing right.
        Assert.True(stage.Hero.charactor.LocalScale.X < 0f);

        stage.Mode.Pause();
        // The key is still held down here, so it is the pause that stops the walking, not the
        // release.
        Assert.False(stage.Hero.isMoving);
        stage.Host.KeyUp(Key.Right);
    }
}
