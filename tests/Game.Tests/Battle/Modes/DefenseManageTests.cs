/*
 * Builds a scene around DefenseManage by hand and checks its title, its box counter and its
 * camera. The constructor installs UI and rendering, loads the tables, selects map 0, and then
 * registers and loads the scene, so each test begins with the mode in Ready. Tests reach the mode
 * through its static Instance and drive it by setting boxCount or by calling PlayStart and running
 * frames.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Modes;
using Game.Data;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Battle.Modes;

/// <summary>The defense mode in a scene of its own, built here since no stage of the content names one.</summary>
[Collection(StaticTablesCollection.Name)]
public class DefenseManageTests : IDisposable
{
    /// <summary>
    /// The two states carry the names the mode plays, so CurrentStateName tells which one the
    /// counter is in.
    /// </summary>
    private static readonly AnimatorController CounterClips = new AnimatorController("counter")
        .AddState(DefenseManage.AnimNormal, new AnimationClip(DefenseManage.AnimNormal, 0.1f))
        .AddState(DefenseManage.AnimDanger, new AnimationClip(DefenseManage.AnimDanger, 0.1f));

    private readonly ClientWorld _client = new();

    public DefenseManageTests()
    {
        UiSetup.Install(_client.World, new ApproximateTextMeasurer());
        RenderingSetup.Install(_client.World);
        BattleTables.Load();
        DataMap.SetCurrentMap(0);
        // The callback runs when the scene is loaded, so the tables and the current map must be
        // set before Load. It also gives the mode the animator and count text that the tests read.
        _client.World.Scenes.Register("Defense", world =>
        {
            var root = StageArena.Build<DefenseManage>(world, out var mode);
            mode.anim = mode.GameObject.AddComponent(new Animator { Controller = CounterClips });
            mode.counttext = Ui.Text(root, "Count", new(0.7f, 0.9f), new(0.9f, 0.99f), 30f, Engine.Rendering.Color.White);
            PlayScreens.Build(root, mode);
        });
        _client.World.Scenes.Load("Defense");
        _client.Host.RunFrames(1);
    }

    public void Dispose() => _client.Dispose();

    private static DefenseManage Mode => DefenseManage.Instance!;

    [Fact]
    public void It_starts_with_its_own_title_and_waits_on_the_ready_screen()
    {
        Assert.Equal((IngameState.Ready, MapType.Defense), (Mode.ingameState, Mode.mapType));
        Assert.Equal("<\u3000" + DefenseManage.Title, Mode.uiTitle!.Text);
        Assert.True(Mode.readyCanvas!.IsOpen);
    }

    [Fact]
    public void The_counter_shows_the_boxes_against_the_limit_and_warns_at_it()
    {
        var limit = DataMap.CurrentMap.CurrentStage.time;
        var anim = Mode.anim!;
        // The warning starts at the limit, not one above it. Going over keeps it, and a negative
        // count is stored as 0 and brings the normal state back.
        Mode.boxCount = limit;
        Assert.Equal((" " + limit + " / " + limit, DefenseManage.AnimDanger), (Mode.counttext!.Text, anim.CurrentStateName));
        Mode.boxCount = limit + 1;
        Assert.Equal(DefenseManage.AnimDanger, anim.CurrentStateName);
        Mode.boxCount = -4;
        Assert.Equal((0, " 0 / " + limit, DefenseManage.AnimNormal), (Mode.boxCount, Mode.counttext!.Text, anim.CurrentStateName));
    }

    [Fact]
    public void In_play_the_camera_drifts_a_tenth_of_the_way_to_the_hero_each_frame()
    {
        Mode.PlayStart();
        var hero = Game.Battle.Hero.MainManager.Instance!;
        // With the body out of the simulation, physics cannot move the hero away from x = 10, so
        // the camera has a fixed target.
        hero.charactor.GameObject.GetComponent<Engine.Physics.Rigidbody2D>()!.Simulated = false;
        hero.charactor.Position = new Vector2(10f, hero.charactor.Position.Y);
        var camera = hero.mainCamera.Transform;
        var before = camera.Position.X;
        _client.Host.RunFrames(1);
        Assert.Equal(before + (10f - before) * 0.1f, camera.Position.X, 3);
        // A tenth of the gap closes per frame, so n frames leave 0.9^n of it; after 3 seconds the
        // rest is far below the one decimal compared here.
        _client.Host.RunSeconds(3);
        Assert.Equal(10f, camera.Position.X, 1);
    }
}
