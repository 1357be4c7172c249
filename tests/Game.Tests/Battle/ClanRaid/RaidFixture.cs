using Engine.Rendering;
using Engine.UI;
using Game.Battle.ClanRaid;
using Game.Battle.Hero;
using Game.Core;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Battle.ClanRaid;

/// <summary>A signed-in client world (scripted server) with the raid scene loaded and its start sequence run.</summary>
internal sealed class RaidFixture : IDisposable
{
    public RaidFixture()
    {
        UiSetup.Install(World, new ApproximateTextMeasurer());
        RenderingSetup.Install(World);
        BattleTables.Load();
        World.Scenes.Register(SceneNames.NewMenu, _ => { });
        ClanAttackScene.Register(World);
        World.Scenes.Load(SceneNames.ClanAttack);
        Client.Host.RunFrames(1);
    }

    public ClientWorld Client { get; } = new();
    public Engine.Core.World World => Client.World;
    public ClanattackManager Mode => ClanattackManager.Instance ?? throw new InvalidOperationException("No raid is loaded.");
    public ClanBlock Boss => Mode.ingameClanBlock ?? throw new InvalidOperationException("No raid boss.");
    public MainManager Hero => MainManager.Instance ?? throw new InvalidOperationException("No hero.");

    /// <summary>Starts play with no bonus items, so only the clock decides the end.</summary>
    public RaidFixture PlayWithoutItems()
    {
        Mode.itemObjList = [];
        Mode.PlayStart();
        return this;
    }

    public void Dispose() => Client.Dispose();
}
