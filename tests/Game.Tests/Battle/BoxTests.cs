/*
 * Tests the life of ordinary boxes in a small battle arena: popping from a pool, Gen with a
 * maximum, damage, breaking, and the clean return for the next use. A test usually takes a box
 * with PopBox, calls Gen to place and fill it, then changes hp or calls OnDamaged and looks at the
 * pool's Live boxes and at _counter. The counter is linked in the constructor, before any box
 * exists. Other tests use the same arena for box makers, the exit catcher, last-stage hit points
 * and the short-lived effects, where simulated time is advanced through the arena's host.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Effects;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Battle.Modes;
using Game.Battle.Targets;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle;

/// <summary>
/// DataMap holds static tables and one test here loads its own maps into them. Classes of one xUnit
/// collection do not run in parallel, so sharing this collection keeps such tests from changing
/// each other's tables.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public class BoxTests : IDisposable
{
    private sealed class Counter : IBoxCounter
    {
        public int boxCount { get; set; }
    }

    /// <summary>
    /// A play mode reduced to a switch: the test sets IsPlaying by hand, there are no walls, and
    /// the last-stage question goes to the real IsLastStage so that it is answered from the loaded
    /// maps.
    /// </summary>
    private sealed class Mode : IPlayMode
    {
        public bool IsPlaying { get; set; }

        public bool IsLastStage() => IngameManagerBase.IsLastStage();

        public bool TryGetWalls(out float left, out float right)
        {
            (left, right) = (0f, 0f);
            return false;
        }

        public void Clear()
        {
        }
    }

    // Thirty maps of one stage each, but map 29 has 81: its stage 80 is the game's last.
    private static string MapsWithLastStage()
    {
        var text = new StringBuilder();
        for (var map = 0; map < 30; map++)
        {
            // The stage rows belong to the MAP row above them, so the map's row has to be written
            // first. Stage keys are map * 100 + stage, which makes map 29's last one 2980.
            text.Append($"MAP\tmap{map}\t#FFFFFF\n");
            var stages = map == 29 ? 81 : 1;
            for (var stage = 0; stage < stages; stage++)
                text.Append($"{map * 100 + stage}\t{stage}\t1000\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t10\tTimeattack\t0\t40\t10\n");
        }
        return text.ToString();
    }

    private readonly BattleArena _arena = new();
    private readonly Counter _counter = new();

    public BoxTests() => _arena.Links.SetCounter(BoxCounterRank.Timeattack, _counter);

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Each stage covers a quarter of the maximum, and a value on a border belongs to the more
    /// damaged side: 80 of 100 is still stage 0, while exactly 75 is stage 1. One hit point left
    /// stays at stage 3 and the box remains visible.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(80, 0)]
    [InlineData(75, 1)]
    [InlineData(60, 1)]
    [InlineData(50, 2)]
    [InlineData(25, 3)]
    [InlineData(1, 3)]
    public void Hit_points_pick_the_damage_stage(int hp, int stage)
    {
        var box = _arena.PopBox();
        box.Gen(Vector2.Zero, new BigInteger(100));
        box.hp = hp;
        Assert.Equal(stage, box.SpriteStage);
        Assert.True(box.IsShown);
    }

    [Fact]
    public void Breaking_returns_the_box_and_uncounts_it_once()
    {
        var box = _arena.PopBox();
        box.Gen(Vector2.Zero, new BigInteger(100));
        // Gen called directly does not count the box, so the test enters the one box by hand.
        _counter.boxCount = 1;
        box.hp = 0;
        Assert.False(box.IsShown);
        Assert.Equal(0, _counter.boxCount);
        // The box is already back in its pool. If either of these late calls uncounted it again,
        // the count would drop to -1.
        box.Push();
        box.DieByInGame();
        Assert.Equal(0, _counter.boxCount);
        Assert.Empty(_arena.Pools.blockPoolList[0].Live);
    }

    [Fact]
    public void A_zero_maximum_stands_until_any_hit()
    {
        var box = _arena.PopBox();
        // Starting at zero hit points is not a death: only the hit that follows breaks the box.
        box.Gen(Vector2.Zero, BigInteger.Zero);
        Assert.True(box.IsShown);
        box.OnDamaged(1);
        Assert.False(box.IsShown);
    }

    [Fact]
    public void Dividing_places_counted_pieces_and_uncounts_the_broken_box()
    {
        var box = _arena.PopBox(BattleArena.DividingKind);
        box.Gen(Vector2.Zero, new BigInteger(10));
        box.OnDamaged(10);
        // The count starts at 0, the three pieces add 3 and the broken box takes off 1, which
        // leaves 2.
        Assert.Equal(3 - 1, _counter.boxCount);
        Assert.Equal(3, _arena.Pools.blockPoolList[BattleArena.PieceKind].Live.Count);
    }

    [Fact]
    public void A_pooled_box_comes_back_clean_and_full()
    {
        var box = _arena.PopBox();
        box.Gen(Vector2.Zero, new BigInteger(100));
        _arena.Host.RunFrames(3);
        box.hp = 30;
        var body = box.GetComponent<Rigidbody2D>()!;
        // Speed, lost hit points and a remembered skill are all left on the box on purpose, so
        // that each one would show in its next use if it were not cleared.
        body.Velocity = new Vector2(5f, 5f);
        var damaged = box.GetComponent<Game.Battle.Receivers.Damaged>()!;
        damaged.InsertSkillDic("laser");
        box.Push();
        var again = _arena.PopBox();
        Assert.Same(box, again);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(new BigInteger(100), again.hp);
        Assert.Equal(0, again.SpriteStage);
        Assert.False(damaged.CheckSkillDic("laser"));
        Assert.False(damaged.isDeathmark);
        // Just one routine may run after the second pop; a routine left over from the first use
        // would make it two.
        Assert.Equal(1, _arena.World.RunningRoutineCount);
    }

    [Fact]
    public void Exit_catcher_returns_pooled_boxes_and_destroys_unpooled_copies()
    {
        var catcher = _arena.World.CreateObject("catcher").AddComponent<CatchExitBox>();
        var pooled = _arena.PopBox();
        pooled.Gen(Vector2.Zero, new BigInteger(5));
        _counter.boxCount = 1;
        catcher.OnTriggerExit(pooled.GetComponent<Collider2D>()!);
        Assert.False(pooled.IsShown);
        Assert.Equal(0, _counter.boxCount);

        // This box has the tag the catcher looks for but was built from a prefab, so it has no
        // pool to go back to and is destroyed instead.
        var loose = _arena.World.Instantiate(new Prefab("raid boss", o =>
        {
            o.Tag = CatchExitBox.BoxTag;
            o.AddComponent(new BoxCollider2D());
            o.AddComponent<Block>();
        }));
        catcher.OnTriggerExit(loose.GetComponent<Collider2D>()!);
        Assert.False(loose.IsAlive);
    }

    [Fact]
    public void Pools_have_their_batches_and_the_stack_pools_grow_whole()
    {
        var pools = _arena.Pools;
        Assert.Equal(ObjectPoolManager.BlockBatches, pools.blockPoolList.Select(p => p.GetCount()));
        // The 251st pop finds the pool used up and makes it add a whole batch, giving 500 boxes
        // rather than 251. The door pool below grows singly: two pops, two doors.
        for (var i = 0; i < 251; i++) _arena.PopBox();
        Assert.Equal(500, pools.blockPoolList[0].GetCount());
        pools.blockDoorPool.PopObject();
        pools.blockDoorPool.PopObject();
        Assert.Equal(2, pools.blockDoorPool.GetCount());
        Assert.Equal(10, pools.coinPool.GetCount());
        pools.CleanAllBox();
        Assert.Empty(pools.blockPoolList[0].Live);
        Assert.Empty(pools.blockDoorPool.Live);
        // The world already has a manager, so Create hands that one back and the null templates
        // are not needed.
        Assert.Same(pools, ObjectPoolManager.Create(_arena.World, null!));
    }

    /// <summary>
    /// The base is 1,000 hit points. On stage 80 a rate of 20 gives 1,000 * 20 * 10 = 200,000,
    /// while 19.9 stays below the limit and gives 19,900. On stage 79, which is not the last, 20
    /// gives only 20,000.
    /// </summary>
    [Theory]
    [InlineData(20f, 80, 200_000)]
    [InlineData(19.9f, 80, 19_900)]
    [InlineData(20f, 79, 20_000)]
    [InlineData(1f, 80, 1_000)]
    public void Kinds_of_rate_20_or_more_have_ten_times_their_rate_on_the_last_stage(float hpRate, int stage, int maxHp)
    {
        // The order matters: the maps must be loaded before one can be chosen, and the stage index
        // is set on the chosen map. Gen without a maximum then works it out from this stage and
        // the box's HpRate.
        DataMap.Load(MapsWithLastStage());
        DataMap.SetCurrentMap(29);
        DataMap.CurrentMap.CurrentStageIndex = stage;
        _arena.Links.Mode = new Mode();
        var box = _arena.PopBox();
        box.HpRate = hpRate;
        box.Gen(Vector2.Zero);
        Assert.Equal(new BigInteger(maxHp), box.maxhp);
        Assert.Equal(box.maxhp, box.hp);
    }

    [Fact]
    public void A_maker_placed_before_play_makes_nothing_until_a_check_finds_play()
    {
        var mode = new Mode();
        _arena.Links.Mode = mode;
        var maker = _arena.World.Instantiate(new Prefab("maker", o =>
        {
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<BlockMake>();
            o.AddComponent(new Block { sprites = BattleArena.Stages });
        })).GetComponent<Block>()!;
        var made = _arena.Pools.blockPoolList[(int)BoxKind.Box].Live;
        maker.Gen(Vector2.Zero, new BigInteger(100));
        Assert.Empty(made);
        // Play begins at 1 second, yet at 3.5 seconds there is still nothing, so switching play on
        // does not itself trigger the maker. The check at 4 seconds makes eight boxes, and four
        // seconds later there are sixteen.
        _arena.Host.RunSeconds(1);
        mode.IsPlaying = true;
        _arena.Host.RunSeconds(2.5);
        Assert.Empty(made);
        _arena.Host.RunSeconds(0.5);
        Assert.Equal(8, made.Count);
        Assert.Equal(8, _counter.boxCount);
        _arena.Host.RunSeconds(4);
        Assert.Equal(16, made.Count);
    }

    /// <summary>
    /// The share is cut down to whole percent, not rounded: 9 of 1000 is 0.9 percent and shows 0,
    /// 10 shows 0.01. Hit points below zero show an empty gauge.
    /// </summary>
    [Theory]
    [InlineData(9, 0f)]
    [InlineData(10, 0.01f)]
    [InlineData(-5, 0f)]
    [InlineData(1000, 1f)]
    public void Door_gauge_moves_in_whole_percent(int hp, float fill) => Assert.Equal(fill, DoorBlock.GaugeFill(hp, 1000));

    [Fact]
    public void A_fragment_flies_as_a_solver_body_of_mass_one_would()
    {
        var reference = _arena.World.CreateObject("reference");
        var body = reference.AddComponent(new Rigidbody2D());
        _arena.Host.RunFrames(1);
        var fragment = (Fragment)_arena.Pools.fragmentPool.PopObject();
        var start = fragment.Transform.Position;
        _arena.Host.RunFrames(2);
        // One step in: the throw is spent; from here on both fall under gravity alone, through the same steps.
        Assert.NotEqual(start, fragment.Transform.Position);
        // The reference takes over both position and velocity in mid-flight, so a gap after 60
        // frames can only come from a difference in how the two are moved.
        reference.Transform.Position = fragment.Transform.Position;
        body.Velocity = fragment.Velocity;
        _arena.Host.RunFrames(60);

        Assert.True(Vector2.Distance(reference.Transform.Position, fragment.Transform.Position) < 1e-3f,
            $"fragment at {fragment.Transform.Position}, a body at {reference.Transform.Position}");
        Assert.True(Vector2.Distance(body.Velocity, fragment.Velocity) < 1e-3f, $"fragment moving {fragment.Velocity}, a body {body.Velocity}");
    }

    [Fact]
    public void Effects_return_themselves_after_their_life()
    {
        var fragment = _arena.Pools.fragmentPool.PopObject();
        var coin = _arena.Pools.coinPool.PopObject();
        // At 2.5 seconds the fragment's life is over but the coin's is not; by 3 seconds the coin
        // has gone back too.
        _arena.Host.RunSeconds(2.5);
        Assert.False(fragment.GameObject.ActiveSelf);
        Assert.True(coin.GameObject.ActiveSelf);
        _arena.Host.RunSeconds(0.5);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.IsType<Fragment>(fragment);
    }
}
