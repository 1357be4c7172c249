/*
 * Sets up the smallest world in which boxes, coins, numbers and fragments can live. The
 * constructor loads the content tables, takes the world's battle links and then creates the pool
 * manager from templates put together by Box, Body and Number. Tests take boxes with PopBox and
 * advance time through Host. Sprites, glyphs and clips are static and shared by all arenas, so
 * tests should read them and not change them.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Effects;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Scenes;

namespace Game.Tests.Battle;

/// <summary>
/// A headless world with the battle pools built from painted placeholder templates (four damage stages per box).
/// Destroys everything when disposed, so the next test starts with no live pool manager.
/// </summary>
internal sealed class BattleArena : IDisposable
{
    /// <summary>
    /// Each image is named after its stage, stage0 to stage3, so a test can tell which damage stage
    /// a box shows.
    /// </summary>
    public static readonly Sprite[] Stages = Enumerable.Range(0, 4).Select(i => Sprite.Whole(new Image(4, 4, $"stage{i}"))).ToArray();

    /// <summary>Glyph lists of 40 entries named "white{i}" and "red{i}"; English unit glyphs (from entry 10).</summary>
    public static readonly NumberGlyphs Glyphs = new(GlyphList("white"), GlyphList("red"), NumberGlyphs.LetterUnits);

    /// <summary>
    /// A box's animator knows just these two states, so a rule that plays another one needs its
    /// clip added here.
    /// </summary>
    private static readonly AnimatorController Clips = new AnimatorController("box")
        .AddState(Block.AnimReset, new AnimationClip(Block.AnimReset, 0.1f))
        .AddState(Damaged.AnimBlock, new AnimationClip(Damaged.AnimBlock, 0.1f));

    /// <summary>Box kind 2 splits into three boxes of kind 1.</summary>
    public const int DividingKind = 2, PieceKind = 1, PieceCount = 3;

    public BattleArena(PoolRings? rings = null)
    {
        BattleTables.Load();
        Links = BattleLinks.Of(World);
        // The position in the array is the box kind, and only DividingKind gets the part that
        // splits it.
        var boxes = Enumerable.Range(0, PoolTemplates.BlockKindCount)
            .Select(i => new Prefab($"box{i}", o => Box<Block>(o, i == DividingKind)))
            .ToArray();
        Pools = ObjectPoolManager.Create(World, new PoolTemplates
        {
            fragementObj = new Prefab("fragment", o =>
            {
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<Fragment>();
            }),
            numberObj = new Prefab("number", Number),
            coinObj = new Prefab("coin", o => Body<Coin>(o)),
            blockObjs = boxes,
            doorObj = new Prefab("door", o => Box<DoorBlock>(o, divides: false)),
        }, rings);
    }

    /// <summary>
    /// The host is created by its initialiser before the constructor body runs, which is why the
    /// constructor can already use World.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public BattleLinks Links { get; }
    public ObjectPoolManager Pools { get; }

    public Block PopBox(int kind = 0) => (Block)Pools.blockPoolList[kind].PopObject();

    public void Dispose()
    {
        // The world goes first, so that its objects are gone before the static run state is reset
        // for the next test.
        World.DestroyAll();
        RunState.Reset();
    }

    private static void Box<T>(GameObject o, bool divides) where T : Block, new()
    {
        o.Tag = CatchExitBox.BoxTag;
        o.AddComponent<SpriteRenderer>();
        o.AddComponent(new Animator { Controller = Clips });
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(new BoxCollider2D { Size = new(1f, 1f) });
        // The sprites are set in the initialiser, so the component already has them when it is
        // added. The type parameter lets the door share this whole build with ordinary boxes.
        o.AddComponent(new T { sprites = Stages });
        // The death mark and the number sit on child objects, parented to the box so that they
        // move with it.
        var mark = o.World.CreateObject("deathmark", o.Transform);
        mark.AddComponent<Deathmark>();
        o.World.CreateObject("number", o.Transform).AddComponent<GenNumber>();
        if (divides) o.AddComponent(new BlockDivide { divideBlockIndex = PieceKind, divideCount = PieceCount });
        o.AddComponent(new Damaged { audioHits = ["hit", "critical", "marked"] });
    }

    private static void Body<T>(GameObject o) where T : PoolableObject, new()
    {
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<T>();
    }

    private static void Number(GameObject o)
    {
        // The nine glyph renderers are made as children before the DamageNumber that goes on their
        // parent.
        for (var i = 0; i < 9; i++) o.World.CreateObject($"glyph{i}", o.Transform).AddComponent<SpriteRenderer>();
        o.AddComponent(new DamageNumber { audioDie = "die", Glyphs = Glyphs });
    }

    public static Sprite[] GlyphList(string colour, int count = 40) =>
        Enumerable.Range(0, count).Select(i => Sprite.Whole(new Image(1, 1, $"{colour}{i}"))).ToArray();
}
