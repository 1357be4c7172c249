using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Battle.Modes;
using Game.Boot;
using Game.Core;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Battle.Modes;
using Game.Tests.Boot;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

/// <summary>The title and the play scenes' buttons are reached by Tab and clicked by Enter; in play, Space stays the attack.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class KeyboardReachTests
{
    [Fact]
    public void The_title_start_is_reached_by_tab_and_clicked_by_enter()
    {
        using var boot = new HeadlessBoot(world => UiSetup.Install(world, new ApproximateTextMeasurer()));
        boot.Host.RunFrames(2);
        var start = boot.World.FindByName("StartBtn", includeHidden: true)!;
        start.SetActive(true);
        var clicks = 0;
        start.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        // The opening logo waits for a server choice, which no server here gives.
        boot.World.FindByName("Logo")!.SetActive(false);
        boot.Host.RunFrames(1);

        Assert.True(TabTo(boot.Host, start.GetComponent<Button>()!));
        boot.Host.StrokeKey(Key.Enter, 1);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_stage_ready_card_starts_by_enter_on_its_button_and_space_does_not_click_it()
    {
        using var stage = new StageFixture().Start();
        var start = stage.World.FindByName("ReadyCanvas")!.FindChild("Card/Start")!.GetComponent<Button>()!;

        Assert.True(TabTo(stage.Host, start));
        var ready = stage.Mode.ingameState;
        stage.Host.StrokeKey(Key.Space, 1);
        Assert.Equal(ready, stage.Mode.ingameState);
        stage.Host.StrokeKey(Key.Enter, 1);

        Assert.Equal(IngameState.Play, stage.Mode.ingameState);
    }

    [Fact]
    public void The_training_ready_card_starts_by_enter_on_its_button()
    {
        using var stage = Training(frames: 2);
        var start = stage.World.FindByName("ReadyCanvas")!.FindChild("Card/Start")!.GetComponent<Button>()!;

        Assert.True(TabTo(stage.Host, start));
        stage.Host.StrokeKey(Key.Enter, 1);

        Assert.Equal(IngameState.Play, TrainingManager.Instance!.ingameState);
    }

    [Fact]
    public void In_training_enter_on_fewer_or_more_is_one_step_of_the_box_count()
    {
        using var stage = Training(frames: 60);
        var mode = TrainingManager.Instance!;
        mode.PlayStart();
        stage.Host.RunFrames(2);
        var target = mode.targetBoxCount;

        Assert.True(TabTo(stage.Host, stage.World.FindByName("More")!.GetComponent<Button>()!));
        stage.Host.StrokeKey(Key.Enter, 30);
        Assert.Equal(target + 1, mode.targetBoxCount);

        Assert.True(TabTo(stage.Host, stage.World.FindByName("Fewer")!.GetComponent<Button>()!));
        stage.Host.StrokeKey(Key.Enter, 30);
        Assert.Equal(target, mode.targetBoxCount);

        // A held press steps ten times a second, and the click that ends it adds nothing.
        mode.BtnDown(isLeft: false);
        stage.Host.RunFrames(61);
        mode.BtnUp(isLeft: false);
        mode.BtnClick(isLeft: false);
        Assert.Equal(target + 10, mode.targetBoxCount);
    }

    // The training field, loaded and run the given frames.
    private static StageFixture Training(int frames)
    {
        var stage = new StageFixture();
        stage.World.Scenes.Register(SceneNames.TrainingAttack, TrainingScene.Build);
        stage.World.Scenes.Load(SceneNames.TrainingAttack);
        stage.Host.RunFrames(frames);
        return stage;
    }

    // Tabs until the ring is on the target; false when it never gets there.
    private static bool TabTo(HeadlessHost host, Component target)
    {
        var ring = host.World.FindObjectOfType<KeyboardFocus>()!;
        for (var i = 0; i < 30 && !ReferenceEquals(ring.Focused, target); i++) host.StrokeKey(Key.Tab, 1);
        return ReferenceEquals(ring.Focused, target);
    }
}
