/*
 * Compares the clan boss's damage receiver with the ordinary one, and tests the white flash the
 * boss shows when hit. Target builds the same prefab with either receiver, and Taken deals one
 * fixed hit to a fresh target and returns the hit points lost, so a row of the table differs only
 * by receiver. The flash is tested twice: through GetDamage with frames run by the host, and
 * directly on HitFlash, where the test passes in frame times and frame numbers itself.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Damage;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Tests.Data;

namespace Game.Tests.Battle;

/// <summary>
/// Hits depend on skill names, mounted runes and random draws, so each test sets all three itself
/// before it deals damage.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public class ClanBossReceiverTests : IDisposable
{
    /// <summary>
    /// The target has a thousand times the hit's amount, so even a doubled hit leaves it alive and
    /// the loss can be read from hp.
    /// </summary>
    private const int Hp = 1_000_000, Amount = 1000;

    /// <summary>
    /// Both states exist on purpose: the boss has a block state it could enter, so staying in the
    /// reset state shows that the receiver chose not to play it.
    /// </summary>
    private static readonly AnimatorController Clips = new AnimatorController("boss")
        .AddState(Block.AnimReset, new AnimationClip(Block.AnimReset, 10f))
        .AddState(Damaged.AnimBlock, new AnimationClip(Damaged.AnimBlock, 10f));

    private readonly BattleArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private (Block Target, Damaged Receiver) Target(bool clanBoss)
    {
        var o = _arena.World.Instantiate(new Prefab("target", t =>
        {
            t.AddComponent<SpriteRenderer>();
            t.AddComponent(new Animator { Controller = Clips });
            t.AddComponent<Rigidbody2D>();
            t.AddComponent(new Block { sprites = BattleArena.Stages });
            t.AddComponent(clanBoss ? new Damaged_ClanBoss() : new Damaged());
        }));
        var block = o.GetComponent<Block>()!;
        block.Gen(Vector2.Zero, new BigInteger(Hp));
        // Asking for the base type also finds Damaged_ClanBoss, so one helper serves both
        // receivers.
        return (block, o.GetComponent<Damaged>()!);
    }

    private BigInteger Taken(bool clanBoss, string active, string hit)
    {
        var (target, receiver) = Target(clanBoss);
        // Marks the skill as already active on the target before the hit lands, since the
        // combination is between that skill and the hit's name.
        receiver.InsertSkillDic(active);
        // Fixed draws of zero keep chance out of the result, so both receivers are judged on equal
        // terms.
        _arena.Links.Random = new ScriptedDraws(0f, 0f, 0f, 0f);
        receiver.GetDamage(_arena.World.CreateObject("hit").AddComponent(new RiftRuneAttack { skillname = hit, totalD = Amount }));
        return Hp - target.hp;
    }

    /// <summary>
    /// An amount of 2000 means the combination doubled the hit of 1000, and 1000 means it did not
    /// apply. With the rift active and a laser hit, the rune laser2 works on a box only, while the
    /// rune laser works on the boss only.
    /// </summary>
    public static TheoryData<string, string, string, float, int, int> Combinations => new()
    {
        // active skill, hit name, slot-2 rune, rune value, taken by a box, taken by the clan boss
        { DamagedNames.SkillNameBlackHoll, "laser", "laser", 1f, 2000, 2000 },
        { DamagedNames.SkillNameBlackHoll, "moneyBoom", "moneyBoom", 1f, 2000, 1000 },
        { DamagedNames.SkillNameBlackHoll, "토네이도", "토네이도2", 1f, 2000, 2000 },
        { DamagedNames.SkillNameRift, "laser", "laser2", 1f, 2000, 1000 },
        { DamagedNames.SkillNameRift, "laser", "laser", 1f, 1000, 2000 },
        { DamagedNames.SkillNameRift, "토네이도", "토네이도", 1.5f, 1000, 2000 },
        { DamagedNames.SkillNameRift, "faceMoon", "faceMoon", 1f, 2000, 1000 },
        { DamagedNames.SkillNameRift, "summon", "summon", 1f, 1000, 1000 },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void The_clan_boss_knows_fewer_combinations(string active, string hit, string rune, float value, int boxTakes, int bossTakes)
    {
        // The rune goes into slot 2 once and serves both calls of Taken, which each build their
        // own target.
        TestRunes.Mount(_arena.World, (2, rune, value));
        Assert.Equal(new BigInteger(boxTakes), Taken(clanBoss: false, active, hit));
        Assert.Equal(new BigInteger(bossTakes), Taken(clanBoss: true, active, hit));
    }

    [Fact]
    public void A_hit_flashes_the_boss_white_instead_of_playing_block()
    {
        var (target, receiver) = Target(clanBoss: true);
        var boss = Assert.IsType<Damaged_ClanBoss>(receiver);
        Assert.Same(target.GetComponent<SpriteRenderer>(), boss.spriteRenderer);
        _arena.Host.RunFrames(1);
        _arena.Links.Random = new ScriptedDraws(new float[9]);
        var hit = _arena.World.CreateObject("hit").AddComponent(new RiftRuneAttack { totalD = Amount });
        receiver.GetDamage(hit);

        var material = boss.spriteRenderer!.Material;
        var step = _arena.World.Time.DeltaTime * HitFlash.RatePerSecond;
        // The first step is taken inside GetDamage, so the flash is already one frame's worth
        // bright before another frame runs.
        Assert.Equal(step, material.GetFloat(Material.FlashAmount));
        Assert.Equal(Block.AnimReset, target.GetComponent<Animator>()!.CurrentStateName);

        var shown = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            _arena.Host.RunFrames(1);
            shown.Add(material.GetFloat(Material.FlashAmount));
        }
        Assert.True(shown.Max() >= HitFlash.Peak);
        // The amount turns round only after it has reached the peak, so it may pass it by at most
        // one step.
        Assert.All(shown, amount => Assert.InRange(amount, 0f, HitFlash.Peak + step));
        Assert.False(boss.hitCoroutine.IsRunning);
        Assert.Equal(0f, shown[^1]);

        // A new hit in the middle of a flash starts it over: after two more frames the amount has
        // moved on, and the next hit puts it back to a single step.
        _arena.Host.RunFrames(1);
        receiver.GetDamage(hit);
        _arena.Host.RunFrames(2);
        receiver.GetDamage(hit);
        Assert.Equal(step, material.GetFloat(Material.FlashAmount));
    }

    /// <summary>
    /// The amount changes by 6 per second, so 1/16 second is a step of 0.375. The first row climbs
    /// to 0.75, which is past half, and falls back through 0.375 to 0. In the second row 0.5625
    /// drops to 0.1875, and the next step would go below zero but stops at 0. Frames of zero length
    /// leave the amount as it is.
    /// </summary>
    public static TheoryData<float[], float[]> FlashSteps => new()
    {
        // frame times, amounts after each step (the first step is the start itself)
        { [1f / 16, 1f / 16, 1f / 16, 1f / 16, 1f / 16], [0.375f, 0.75f, 0.375f, 0f, 0f] },
        { [1f / 32, 1f / 32, 1f / 32, 1f / 16, 1f / 16, 1f / 16], [0.1875f, 0.375f, 0.5625f, 0.1875f, 0f, 0f] },
        { [0f, 0f, 1f / 8], [0f, 0f, 0.75f] },
    };

    [Theory]
    [MemberData(nameof(FlashSteps))]
    public void The_flash_rises_past_half_then_falls_to_zero_and_stops(float[] frameTimes, float[] amounts)
    {
        var renderer = _arena.World.CreateObject("boss").AddComponent<SpriteRenderer>();
        var flash = new HitFlash();
        flash.Restart(renderer, frameTimes[0], frame: 1);
        var shown = new List<float> { renderer.Material.GetFloat(Material.FlashAmount) };
        for (var i = 1; i < frameTimes.Length; i++)
        {
            flash.Step(renderer, frameTimes[i], frame: i + 1);
            // The same frame number is passed twice on purpose: the second call must not move the
            // flash again, or the amounts would run ahead of the table.
            flash.Step(renderer, frameTimes[i], frame: i + 1);
            shown.Add(renderer.Material.GetFloat(Material.FlashAmount));
        }
        Assert.Equal(amounts, shown);
    }

    [Fact]
    public void The_flash_ends_one_step_after_reaching_zero()
    {
        var flash = new HitFlash();
        // The flash keeps its own amount and accepts a null renderer, so its timing can be tested
        // without one.
        flash.Restart(null, 1f / 16, frame: 1);
        // Frame 1 leaves 0.375, then frames 2 to 4 give 0.75, 0.375 and 0. The flash still counts
        // as running at that zero, and only the step of frame 5 ends it.
        for (var frame = 2; frame <= 4; frame++) flash.Step(null, 1f / 16, frame);
        Assert.True(flash.IsRunning);
        flash.Step(null, 1f / 16, frame: 5);
        Assert.False(flash.IsRunning);
    }
}
