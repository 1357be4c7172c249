using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Battle.Modes;

/// <summary>
/// A signed-in client world (scripted server) with the UI, drawing and the battle tables, and the scene of the
/// current stage ("Timeattack" or "BreakDoorBox"); a stand-in lobby scene records the way back.
/// </summary>
internal sealed class StageFixture : IDisposable
{
    /// <param name="addToScene">Builds more objects into the scene after its own.</param>
    public StageFixture(int stage = 0, Action<Engine.Core.World>? addToScene = null, int map = 0)
    {
        UiSetup.Install(World, new ApproximateTextMeasurer());
        RenderingSetup.Install(World);
        BattleTables.Load();
        DataPoint.LoadCoinPlus("2\n1\n1.01\n");
        DataPoint.CoinPlusLevel = 0;
        DataMap.SetCurrentMap(map);
        DataMap.CurrentMap.CurrentStageIndex = stage;
        World.Scenes.Register(SceneNames.NewMenu, _ => { });
        World.Scenes.Register(SceneNames.Timeattack, world =>
        {
            TimeattackScene.Build(world);
            addToScene?.Invoke(world);
        });
        World.Scenes.Register(SceneNames.BreakDoorBox, world =>
        {
            BreakDoorBoxScene.Build(world);
            addToScene?.Invoke(world);
        });
    }

    public ClientWorld Client { get; } = new();
    public Engine.Core.World World => Client.World;
    public Engine.Hosting.HeadlessHost Host => Client.Host;
    public TimeattackManager Mode => TimeattackManager.Instance ?? throw new InvalidOperationException("No stage is loaded.");
    public BreakDoorBoxManager Door => BreakDoorBoxManager.Instance ?? throw new InvalidOperationException("No door stage is loaded.");
    public MainManager Hero => MainManager.Instance ?? throw new InvalidOperationException("No hero.");

    /// <summary>Every slot open and the rows learned at their first level, in the first deck in this order; before <see cref="Start"/>.</summary>
    public StageFixture WithDeck(params int[] rows)
    {
        DataSkill.UnlockLevel = DataSkill.SlotCount;
        foreach (var row in rows)
        {
            DataSkill.GetAt(row).CurrentLevel = 0;
            DataSkill.GetAt(row).Use(0);
        }
        return this;
    }

    /// <summary>Loads the stage and runs its first frame (the start sequence).</summary>
    public StageFixture Start()
    {
        World.Scenes.Load(DataMap.CurrentMap.CurrentStage.type);
        Host.RunFrames(1);
        return this;
    }

    /// <summary>Presses the ready screen's start and lets the boxes land.</summary>
    public StageFixture Play(double settleSeconds = 2)
    {
        ((IngameManagerBase?)TimeattackManager.Instance ?? Door).PlayStart();
        Host.RunSeconds(settleSeconds);
        return this;
    }

    /// <summary>The screen point of a world point, through the hero's camera.</summary>
    public Vector2 ScreenOf(Vector2 world) => Hero.mainCamera.WorldToScreenPoint(world);

    /// <summary>The centre of an in-play button on the screen.</summary>
    public Vector2 ScreenOf(BtnSkill button) =>
        World.Services.Get<UiScreen>().CanvasToScreen(button.GetComponent<RectTransform>()!.CanvasBounds.Center);

    public List<Block> LiveBoxes()
    {
        var boxes = new List<Block>();
        World.FindObjectsOfType(boxes);
        return boxes;
    }

    public void Dispose() => Client.Dispose();
}
