using System.Numerics;
using Bench.Frame;
using Bench.Probes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Battle;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Modes;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;

namespace Bench.Battle;

/// <summary>The measuring set-up the heavy battle benchmarks share: a metered headless world, pools rebuilt with
/// the benchmark's rings, and a grid of standing boxes.</summary>
internal static class BattleRig
{
    private const float BoxPitch = 0.9f;

    /// <summary>A headless world whose frame phases are timed; each mark ends the part named after what ran since
    /// the previous one, so the order of adding matters.</summary>
    public static (HeadlessHost Host, PhaseMeter Meter) MeteredHost()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var meter = new PhaseMeter();
        world.AddSystem(new PhaseMark(meter, FramePhase.Animation, "updates and routines"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Layout, "animation"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Draw, "layout"));
        RenderingSetup.Install(world);
        world.AddSystem(new PhaseMark(meter, FramePhase.Draw, "draw list"));
        world.Services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        return (host, meter);
    }

    /// <summary>The scene's own boxes go back and the pools are made again with the benchmark's rings.</summary>
    public static ObjectPoolManager RebuildPools(HeadlessHost host, PoolRings rings)
    {
        var world = host.World;
        var pools = ObjectPoolManager.Instance!;
        pools.CleanAllBox();
        pools.GameObject.Destroy();
        world.FindByName("fragmentPool", includeHidden: true)?.Destroy();
        world.FindByName("numberPool", includeHidden: true)?.Destroy();
        host.RunFrames(1);
        return ObjectPoolManager.Create(world, ResourceManager.Instance!.Templates, rings);
    }

    /// <summary>The last two marks of a frame: what ran after the draw list, and the physics step.</summary>
    public static void MarkFrameEnd(World world, PhaseMeter meter)
    {
        world.AddSystem(new PhaseMark(meter, FramePhase.Input, "frame end and input"));
        world.AddFixedStepSystem(new PhaseMark(meter, FramePhase.Input, "physics step"));
    }

    /// <summary>Boxes of the first kind in a grid from the floor up, clear of the top wall, with hit points that never run out.</summary>
    public static (Damaged Receiver, GenFragment Sparks)[] DropBoxGrid(ObjectPoolManager pools, IngameManagerBase mode, int boxes)
    {
        var left = mode.WallLeft!.Transform.Position.X + BoxPitch;
        var right = mode.WallRight!.Transform.Position.X - BoxPitch;
        var floor = mode.WallBottom!.Transform.Position.Y + BoxPitch;
        var top = mode.WallTop!.Transform.Position.Y;
        var perRow = (int)((right - left) / BoxPitch) + 1;
        var placed = new (Damaged Receiver, GenFragment Sparks)[boxes];
        var row = 0;
        for (var i = 0; i < boxes; row++)
        {
            var y = floor + row * BoxPitch;
            // The top wall is two units thick from its position up.
            if (y > top - BoxPitch && y < top + 2f + BoxPitch) continue;
            for (var column = 0; column < perRow && i < boxes; column++, i++)
            {
                var box = (Block)pools.blockPoolList[0].PopObject();
                box.Gen(new Vector2(left + column * BoxPitch + row % 2 * 0.1f, y), new BigInteger(int.MaxValue));
                placed[i] = (box.GetComponent<Damaged>()!, box.GameObject.GetComponentInChildren<GenFragment>()!);
            }
        }
        return placed;
    }

    public static int Shown<T>(World world) where T : Component
    {
        var shown = new List<T>();
        world.FindObjectsOfType(shown);
        return shown.Count;
    }
}
