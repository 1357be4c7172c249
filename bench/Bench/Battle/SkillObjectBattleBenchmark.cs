using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.Probes;
using Engine.Core;
using Engine.Physics;
using Engine.Hosting;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Pools;
using Game.Battle.SkillObjects;

namespace Bench.Battle;

/// <summary>
/// The heavy battle frame with the skill objects standing: the time-attack scene with 100, 300 or 1,000 solid boxes,
/// two hits and two fragment bursts a frame as in the battle benchmark, and 20 tornadoes, 30 fire patches, 200 iron
/// bullets in flight and a black hole. Objects that end by themselves are made afresh between measured windows
/// (made and settled outside the window, so a window measures only frames where all of them stand). Each size in a
/// fresh process. Targets: 2 ms of logic at 300 boxes, 0 bytes per frame.
/// </summary>
internal static class SkillObjectBattleBenchmark
{
    public const string PartName = "skill-objects-size";
    public const int Tornadoes = 20, FirePatches = 30, Bullets = 200;
    private const int WarmUpWindows = 3, MeasuredWindows = 6, WindowFrames = 100, SettleFrames = 10;
    private const int HitsPerFrame = 2, BurstsPerFrame = 2;
    // Slow and weightless, so the bullets stay in the air, clear of the walls, for the whole window.
    private const float BulletDrift = 0.2f, BulletPitch = 0.6f;
    private static readonly PoolRings Rings = new(Fragments: 200, Numbers: 100);
    private static readonly (int Boxes, double TargetMs)[] Sizes = [(100, double.NaN), (300, 2.0), (1000, double.NaN)];

    public static int Run()
    {
        Console.WriteLine($"skill-objects: the time-attack stage with {Tornadoes} tornadoes, {FirePatches} fire patches, {Bullets} iron bullets and a black hole, whole logic frame, each size in a fresh process");
        var figures = Sizes.Select(size => FreshProcess.Figures(PartName, size.Boxes.ToString(CultureInfo.InvariantCulture))).ToArray();
        for (var i = 0; i < Sizes.Length; i++)
        {
            var f = figures[i];
            Console.WriteLine($"  {Sizes[i].Boxes,5} boxes: {f[0]:F3} ms/frame, {f[1]:F1} bytes/frame; fewest standing in a window: {f[2]} tornadoes, {f[3]} fire patches, {f[4]} bullets, {f[5]} black hole");
        }
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (!double.IsNaN(Sizes[i].TargetMs)) Verdict.AtMost($"skill-objects {Sizes[i].Boxes} boxes", figures[i][0], "ms", Sizes[i].TargetMs, "F3");
        }
        for (var i = 0; i < Sizes.Length; i++) Verdict.AtMost($"skill-objects {Sizes[i].Boxes} boxes allocation", figures[i][1], "B/frame", 0, "F1");
        return 0;
    }

    /// <summary>One size, in this process: prints milliseconds and bytes per frame and the fewest objects standing in a window.</summary>
    public static int RunPart(int boxes)
    {
        var (host, meter) = BattleRig.MeteredHost();
        var world = host.World;
        OfflineStage.Start(world, pressStart: false);
        host.RunFrames(120);
        var pools = BattleRig.RebuildPools(host, Rings);
        var mode = TimeattackManager.Instance!;
        var receivers = BattleRig.DropBoxGrid(pools, mode, boxes);
        var fist = world.CreateObject("fist").AddComponent<Attack>();
        var stand = new SkillObjectStand(world, mode);
        BattleRig.MarkFrameEnd(world, meter);
        var frame = 0;
        void Step()
        {
            meter.Mark("between frames");
            for (var i = 0; i < HitsPerFrame; i++) receivers[(frame * HitsPerFrame + i) % receivers.Length].Receiver.GetDamage(fist);
            meter.Mark("hits");
            for (var i = 0; i < BurstsPerFrame; i++) receivers[(frame * BurstsPerFrame + i + 7) % receivers.Length].Sparks.gen();
            meter.Mark("fragment bursts");
            world.RunFrame(LogicClock.FrameSeconds);
            frame++;
        }
        var ticks = 0L;
        var fewest = new[] { int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue };
        for (var window = 0; window < WarmUpWindows + MeasuredWindows; window++)
        {
            stand.Renew();
            for (var i = 0; i < SettleFrames; i++) Step();
            var counting = window >= WarmUpWindows;
            meter.IsCounting = counting;
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < WindowFrames; i++) Step();
            if (counting) ticks += Stopwatch.GetTimestamp() - started;
            meter.IsCounting = false;
            if (!counting) continue;
            var standing = stand.Standing();
            for (var k = 0; k < fewest.Length; k++) fewest[k] = Math.Min(fewest[k], standing[k]);
        }
        var measuredFrames = MeasuredWindows * WindowFrames;
        meter.Print(measuredFrames, Console.Out);
        var ms = ticks * 1000.0 / Stopwatch.Frequency / measuredFrames;
        FreshProcess.Report(ms, meter.Total / (double)measuredFrames, fewest[0], fewest[1], fewest[2], fewest[3]);
        return 0;
    }

    /// <summary>The skill objects of the frame, made through the scene's own maker and the bullet queues.</summary>
    private sealed class SkillObjectStand(World world, IngameManagerBase mode)
    {
        private readonly List<Tornado> _tornadoes = [];
        private readonly List<FireUnit> _fires = [];
        private readonly List<Blackhole> _holes = [];
        private readonly ISkillObjects _maker = BattleLinks.Of(world).SkillObjects!;
        private readonly float _left = mode.WallLeft!.Transform.Position.X + 3f, _right = mode.WallRight!.Transform.Position.X - 3f;
        private readonly float _floor = mode.WallBottom!.Transform.Position.Y + 2f, _top = mode.WallTop!.Transform.Position.Y - 3f;

        /// <summary>Takes the last window's objects away and makes a full set.</summary>
        public void Renew()
        {
            _tornadoes.Clear(); _fires.Clear(); _holes.Clear();
            world.FindObjectsOfType(_tornadoes);
            world.FindObjectsOfType(_fires);
            world.FindObjectsOfType(_holes);
            foreach (var o in _tornadoes) o.GameObject.Destroy();
            foreach (var o in _fires) o.GameObject.Destroy();
            foreach (var o in _holes) o.GameObject.Destroy();
            var pool = IronBulletPool.Instance;
            while (pool is { Shown.Count: > 0 }) pool.Shown[^1].PushBullet();

            for (var i = 0; i < Tornadoes; i++) _maker.Make(SkillObjectKind.Tornado, At(i, Tornadoes, 0.1f));
            for (var i = 0; i < FirePatches; i++) _maker.Make(SkillObjectKind.FireWalkUnit, At(i, FirePatches, 0f));
            _maker.Make(SkillObjectKind.Blackhole, new Vector2((_left + _right) / 2f, _top));
            // A grid a bullet and a half apart, each row drifting one way together, so no two bullets touch.
            var columns = (int)((_right - _left + 3f) / BulletPitch);
            for (var i = 0; i < Bullets; i++)
            {
                var (row, column) = Math.DivRem(i, columns);
                var at = new Vector2(_left - 1.5f + (column + 0.5f) * BulletPitch, _floor + 0.5f + row * BulletPitch);
                _maker.ShootIronBullet(column % 2 == 0 ? 0 : 2, at, row % 2 == 0 ? 1f : -1f, BulletDrift, 1f);
                IronBulletPool.Instance!.Shown[^1].GetComponent<Rigidbody2D>()!.GravityScale = 0f;
            }
        }

        /// <summary>Tornadoes, fire patches, bullets in flight and black holes standing now.</summary>
        public int[] Standing()
        {
            var census = SkillObjectCensus.Of(world)!;
            var flying = 0;
            foreach (var bullet in IronBulletPool.Instance?.Shown ?? [])
                if (!bullet.IsExplosion) flying++;
            _holes.Clear();
            world.FindObjectsOfType(_holes);
            return [census.TornadoNumber, census.FirewalkNumber, flying, _holes.Count];
        }

        // Spread across the arena at a share of its height.
        private Vector2 At(int i, int of, float height) =>
            new(_left + (_right - _left) * (i + 0.5f) / of, _floor + (_top - _floor) * height);
    }
}
