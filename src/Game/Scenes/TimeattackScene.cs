using Engine.Core;
using Game.Art;
using Game.Battle.Modes;
using Game.Core;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The "Timeattack" scene: the stage arena with the clock, and the mode that runs them.</summary>
public static class TimeattackScene
{
    public static void Register(World world) => world.Scenes.Register(SceneNames.Timeattack, Build);

    public static void Build(World world)
    {
        var root = StageArena.Build<TimeattackManager>(world, out var mode);
        mode.timeGage = StageArena.TopGauge(root, "TimeGage");
        mode.counttext = Text(root, "CountDown", new(0.45f, 0.8f), new(0.55f, 0.92f), 44f, ArtPalette.Ink)
            .GameObject.AddComponent<CountDownText>();
        PlayScreens.Build(root, mode);
    }
}
