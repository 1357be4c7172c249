using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Battle.Modes;
using Game.Core;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The "BreakDoorBox" scene: the stage arena with the door's gauge, the box counter and the door hint.</summary>
public static class BreakDoorBoxScene
{
    // The counter's two looks: steady, and a red pulse while the field is full.
    private static readonly AnimatorController CounterClips = new AnimatorController("boxCounter")
        .AddState(BreakDoorBoxManager.StateNormal, new AnimationClip(BreakDoorBoxManager.StateNormal, 0.5f, loop: true))
        .AddState(BreakDoorBoxManager.StateDanger, new AnimationClip(BreakDoorBoxManager.StateDanger, 0.5f, loop: true));

    public static void Register(World world) => world.Scenes.Register(SceneNames.BreakDoorBox, Build);

    public static void Build(World world)
    {
        var root = StageArena.Build<BreakDoorBoxManager>(world, out var mode);
        mode.doorHpGauge = StageArena.TopGauge(root, "DoorHpGauge");
        mode.doorHpGauge.FillAmount = 1f;
        var counter = Text(root, "BoxCount", new(0.42f, 0.82f), new(0.58f, 0.92f), 40f, ArtPalette.Ink);
        mode.counttext = counter;
        mode.anim = counter.GameObject.AddComponent(new Animator { Controller = CounterClips });
        counter.GameObject.AddComponent<BoxCounterLook>();
        var hint = Text(root, "HintDoor", new(0.02f, 0.5f), new(0.3f, 0.6f), 28f, ArtPalette.Red, LocalizeManager.GetString(TextId.BreakDoorHint));
        hint.GameObject.SetActive(false);
        mode.hintDoor = hint.GameObject;
        PlayScreens.Build(root, mode);
    }
}
