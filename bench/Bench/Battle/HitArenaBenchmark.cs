/*
 * Builds a bare headless world with no scene, fills it from prefabs assembled in code, and times
 * hitting every block in it once a frame. Run calls Measure, which loads the static skill and
 * damage tables, makes the pools, takes the blocks out of them and steps the world through warm-up
 * and measured frames. One PhaseMeter collects the bytes of each part of a step, and Run turns its
 * total into a per-frame figure and an exit code. The tables and pools must exist before the first
 * block is taken out and hit.
 */
using System.Numerics;
using Bench.Probes;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;

namespace Bench.Battle;

/// <summary>
/// 300 floating boxes and 30 clan bosses (with their white flash) hit every frame (damage rule, receiver, number),
/// with fragment bursts keeping rings of 200 fragments and 100 numbers alive and busy. Reports logic time and bytes allocated per frame after warm-up, split
/// into the hits, the bursts and the engine frame. Targets: at most 2 ms and 0 bytes per frame.
/// </summary>
internal static class HitArenaBenchmark
{
    /// <summary>
    /// Anyone calling Measure has to divide the meter's Total by this count, since the meter holds
    /// the sum over the measured frames.
    /// </summary>
    public const int MeasuredFrames = 600;
    private const int Boxes = 300, ClanBosses = 30, BurstsPerFrame = 50, WarmupFrames = 300;

    private static readonly PoolRings Rings = new(Fragments: 200, Numbers: 100);

    private static readonly Sprite[] GlyphList = Enumerable.Range(0, 40).Select(i => Sprite.Whole(new Image(1, 1, $"glyph{i}"))).ToArray();
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below GlyphList or it would
    /// receive null.
    /// </summary>
    private static readonly NumberGlyphs Glyphs = new(GlyphList, GlyphList, NumberGlyphs.LetterUnits);

    private static readonly AnimatorController Clips = new AnimatorController("box")
        .AddState(Block.AnimReset, new AnimationClip(Block.AnimReset, 0.1f))
        .AddState(Damaged.AnimBlock, new AnimationClip(Damaged.AnimBlock, 0.1f));

    public static int Run()
    {
        var (ms, meter) = Measure();
        var perFrame = meter.Total / (double)MeasuredFrames;
        Console.WriteLine($"battle hits: {ms:F3} ms/frame, {perFrame:F1} bytes/frame ({Boxes} boxes and {ClanBosses} clan bosses hit per frame)");
        meter.Print(MeasuredFrames, Console.Out);
        // The allocation test is exact: a single byte over the 600 frames gives 1/600, not 0, and
        // the run returns 1.
        return ms <= 2.0 && perFrame == 0 ? 0 : 1;
    }

    /// <summary>Runs the arena and returns the time per frame and the meter of the measured frames.</summary>
    public static (double Milliseconds, PhaseMeter Meter) Measure()
    {
        LoadTables();
        var host = new HeadlessHost();
        var world = host.World;
        var stages = new[] { Sprite.Whole(new Image(4, 4, "box")) };
        // The receiver is created inside the lambda, so each run of the builder gets its own
        // instance instead of sharing one.
        var box = new Prefab("box", o => Box(o, stages, new Damaged()));
        var boss = new Prefab("clanBoss", o => Box(o, stages, new Damaged_ClanBoss()));
        var blocks = Enumerable.Repeat(box, PoolTemplates.BlockKindCount).ToArray();
        // Slot 1 holds the boss prefab, and the loop below relies on that when it pops from
        // blockPoolList[1].
        blocks[1] = boss;
        var pools = ObjectPoolManager.Create(world, new PoolTemplates
        {
            fragementObj = new Prefab("fragment", o => Effect<Fragment>(o)),
            numberObj = new Prefab("number", Number),
            coinObj = new Prefab("coin", o => Effect<Coin>(o)),
            blockObjs = blocks,
            doorObj = box,
        }, Rings);
        var receivers = new Damaged[Boxes + ClanBosses];
        var sparks = new GenFragment[Boxes];
        for (var i = 0; i < receivers.Length; i++)
        {
            var block = (Block)pools.blockPoolList[i < Boxes ? 0 : 1].PopObject();
            // Integer division lays out rows of 30, x from -15 to 14: block 299 lands at (14, 9)
            // and the first boss, 300, at (-15, 10). Each block takes 900 hits over a run, hence
            // the huge hit points.
            block.Gen(new Vector2(i % 30 - 15, i / 30), new BigInteger(int.MaxValue));
            receivers[i] = block.GetComponent<Damaged>()!;
            if (i < Boxes) sparks[i] = block.GameObject.GetComponentInChildren<GenFragment>()!;
        }
        var fist = world.CreateObject("fist").AddComponent<Attack>();
        var meter = new PhaseMeter();
        var frame = 0;
        void Step()
        {
            // A mark names what ran since the previous one, so each label follows its work and
            // this one closes the gap between steps.
            meter.Mark("between frames");
            foreach (var receiver in receivers) receiver.GetDamage(fist);
            meter.Mark("hits");
            // The window of 50 moves on each frame and wraps: frame 0 bursts boxes 0 to 49, frame
            // 5 boxes 250 to 299, frame 6 starts over.
            for (var i = 0; i < BurstsPerFrame; i++) sparks[(frame * BurstsPerFrame + i) % Boxes].gen();
            meter.Mark("fragment bursts");
            host.RunFrames(1);
            meter.Mark("engine frame");
            frame++;
        }
        return (meter.Run(Step, WarmupFrames, MeasuredFrames), meter);
    }

    private static void LoadTables()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "FistBreaker.slnx"))) dir = dir.Parent;
        // When no parent folder holds the solution file, the climb ends with dir null and this
        // throws.
        var root = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("FistBreaker.slnx not found"), "content");
        string Data(string path) => File.ReadAllText(root + ContentPaths.Data(path));
        DataSkill.Load(Data(ContentPaths.PerLanguage(DataSkill.FileKind, ClientLanguage.English)));
        DataPoint.LoadDamage(Data(DataPoint.DamageFile));
        DataPoint.LoadCriRate(Data(DataPoint.CriRateFile));
        DataPoint.LoadCriDamage(Data(DataPoint.CriDamageFile));
    }

    private static void Box(GameObject o, Sprite[] stages, Damaged receiver)
    {
        o.AddComponent<SpriteRenderer>();
        o.AddComponent(new Animator { Controller = Clips });
        o.AddComponent(new Rigidbody2D { GravityScale = 0f });
        o.AddComponent(new BoxCollider2D { Size = new(0.5f, 0.5f), IsTrigger = true });
        o.AddComponent(new Block { sprites = stages });
        o.World.CreateObject("deathmark", o.Transform).AddComponent<Deathmark>();
        o.World.CreateObject("number", o.Transform).AddComponent<GenNumber>();
        o.World.CreateObject("fragments", o.Transform).AddComponent<GenFragment>();
        // The hit sounds and the child objects are in place before the receiver is attached, so it
        // joins a complete block.
        receiver.audioHits = ["hit", "critical", "marked"];
        o.AddComponent(receiver);
    }

    private static void Effect<T>(GameObject o) where T : PoolableObject, new()
    {
        o.AddComponent<SpriteRenderer>();
        o.AddComponent(new Rigidbody2D { GravityScale = 0f });
        o.AddComponent<T>();
    }

    private static void Number(GameObject o)
    {
        for (var i = 0; i < 9; i++) o.World.CreateObject($"glyph{i}", o.Transform).AddComponent<SpriteRenderer>();
        o.AddComponent(new DamageNumber { Glyphs = Glyphs });
    }
}
