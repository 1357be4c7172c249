/*
 * Tests the parts of the hero's skills that run over time: forms with a duration, the charged
 * punch, the wheel's tornadoes, falling bombs and the pet's random skill. Start builds the stage
 * with a deck and swaps in a recorder; Use then triggers a skill without a button, so the deck may
 * be empty. Tests move the clock in seconds and check hero flags or the recorded kinds, times and
 * places. Where chance is involved, they replace the Random of the battle links with fixed draws
 * after Start.
 */
using System.Numerics;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Data;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;
using static Game.Battle.Hero.HeroAnimationNames;

namespace Game.Tests.Battle.Hero;

/// <summary>The hero's skill timers: restart on reuse, the one punch's release, the wind storm, bomb rain and reset.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SkillRoutineTests : IDisposable
{
    private readonly StageFixture _stage = new();
    private RecordingSkillObjects _made = null!;

    public void Dispose() => _stage.Dispose();

    private MainManager Hero => _stage.Hero;

    private void Start(params int[] deck)
    {
        _stage.WithDeck(deck).Start().Play(0.5);
        _made = RecordingSkillObjects.On(_stage.World);
    }

    private void Use(int row)
    {
        // Teaches an unlearned skill, lifting -1 to 0, but keeps a higher level that a test has
        // set.
        DataSkill.GetAt(row).CurrentLevel = Math.Max(DataSkill.GetAt(row).CurrentLevel, 0);
        Hero.UseSkill(DataSkill.GetAt(row));
    }

    /// <summary>
    /// Skill row, the seconds between the two uses, and how long the form lasts. The gap is shorter
    /// than the form, so the first timer is still running at the second use.
    /// </summary>
    public static TheoryData<int, float, float> Forms => new()
    {
        { SkillRows.Golem, 5f, 8f },
        { SkillRows.FireWalk, 5f, 8f },
        { SkillRows.AttackSpeed, 5f, 8f },
        { SkillRows.IronBoom, 3f, 5f },
    };

    /// <summary>
    /// For the golem the uses are 5 seconds apart, so a first timer left alive would end the form 3
    /// seconds after the second use. It must still be on at 7.9 seconds and off at 8.1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void A_form_used_again_lasts_its_full_time_from_the_second_use(int row, float gapSeconds, float formSeconds)
    {
        Start();
        Use(row);
        _stage.Host.RunSeconds(gapSeconds);
        Use(row);

        _stage.Host.RunSeconds(formSeconds - 0.1);
        Assert.True(IsOn(row), "ended with the first use's timer");
        _stage.Host.RunSeconds(0.2);
        Assert.False(IsOn(row));
    }

    [Fact]
    public void The_golem_form_punches_with_the_golems_hit_until_the_form_ends()
    {
        Start();
        Use(SkillRows.Golem);
        Hero.NormalAttackStart();
        _stage.Host.RunSeconds(0.2);

        Assert.Equal(Game.Scenes.HeroSkillClips.GolemAttack, Hero.anim.CurrentStateName);
        var fist = Hero.charactor.GameObject.FindChild("Skills/GolemFist")!;
        // During the punch the fist's collider is on and the idle golem is hidden, so the two are
        // not shown together.
        Assert.True(fist.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled && !Hero.golemIdle!.ActiveSelf);
        Assert.Equal(DataSkill.GetAt(SkillRows.Golem).id, fist.GetComponent<Game.Battle.Damage.Attack>()!.skillname);

        // The attack is never ended, so once the eight-second form runs out the hero goes on with
        // the normal attack.
        _stage.Host.RunSeconds(8);
        Assert.Equal(HeroAnimationNames.animAttack, Hero.anim.CurrentStateName);
    }

    /// <summary>
    /// Unlike the forms, these skills do not cancel an earlier run: both black holes appear, and
    /// two bomb rains give twice BoomCount.
    /// </summary>
    [Fact]
    public void Timers_without_a_handle_overlap()
    {
        Start();
        Use(SkillRows.Blackhole);
        _stage.Host.RunSeconds(0.2);
        Use(SkillRows.Blackhole);
        Hero.BoomStart();
        Hero.BoomStart();
        _stage.Host.RunSeconds(1);

        Assert.Equal(2, _made.Kinds.Count(k => k == nameof(SkillObjectKind.Blackhole)));
        Assert.Equal(2 * MainManager.BoomCount, _made.Kinds.Count(k => k == nameof(SkillObjectKind.Boom)));
    }

    [Fact]
    public void Reset_switches_the_golem_off_at_once_and_its_timer_still_does_its_last_step()
    {
        Start();
        Use(SkillRows.Golem);
        _stage.Host.RunSeconds(3);

        Hero.ResetAll();
        Assert.False(Hero.isGolem || Hero.golemIdle!.ActiveSelf);
        // Shows the idle golem again by hand after the reset. The reset does not stop the form's
        // timer, so at 3 + 5.1 = 8.1 seconds after the use its last step hides the golem once
        // more.
        Hero.golemIdleEnd();
        Assert.True(Hero.golemIdle!.ActiveSelf);

        _stage.Host.RunSeconds(5.1);
        Assert.False(Hero.golemIdle!.ActiveSelf);
    }

    /// <summary>
    /// Held for 1.2 seconds the punch hits with 2.2. Held for 5 it has let go by itself at 3, so
    /// the power is 4 and the late OnepunKeyup changes nothing. The tolerance allows for the time
    /// being counted in whole frames.
    /// </summary>
    [Theory]
    [InlineData(1.2, 2.2f)]
    [InlineData(5.0, 4f)]
    public void The_one_punch_hits_with_the_seconds_held_plus_one_and_lets_go_by_itself_at_three(double heldSeconds, float power)
    {
        Start();
        Use(SkillRows.Onepun);
        _stage.Host.RunSeconds(heldSeconds);
        Hero.OnepunKeyup();
        _stage.Host.RunSeconds(0.5);

        Assert.Equal(power, Hero.onepun!.etc_rate, 0.03f);
        Assert.False(Hero.isSKillWait);
    }

    [Fact]
    public void Releasing_without_a_charging_punch_does_nothing()
    {
        Start();
        var state = Hero.anim.CurrentStateName;

        Hero.OnepunKeyup();

        // A factor still at 1 and an unchanged state show that no punch was let go.
        Assert.Equal((1f, state), (Hero.onepun!.etc_rate, Hero.anim.CurrentStateName));
    }

    /// <summary>
    /// A plain ceiling would turn 2.0000002 into 3, so tiny excess is dropped before rounding,
    /// while a real fraction such as 2.3 still rounds up.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 2)]
    [InlineData(2.0000002f, 2)]
    [InlineData(2.3f, 3)]
    [InlineData(1f, 1)]
    public void The_wind_storm_count_is_the_factor_rounded_up_without_float_noise(float factor, int n) =>
        Assert.Equal(n, MainManager.WindStormCount(factor));

    /// <summary>Rune value in slot 2 (0 for none), seconds until the wheel is let go, and the tornadoes' times after the start.</summary>
    public static TheoryData<float, double, double[]> WindStorms => new()
    {
        { 0f, 9, [] },
        { 0.2f, 9, [1.0] },
        { 1.0f, 9, [1.0] },
        { 1.0000001f, 9, [1.0] },
        { 1.5f, 9, [1.0, 1.0 + 7.0 / 3] },
        { 1.5f, 2, [1.0] },
    };

    /// <summary>
    /// The rows fit a factor of one plus the rune: 1.5 gives 2.5, a count of 3 and so two
    /// tornadoes, at 1 second and at 1 + 7/3 ≈ 3.33 seconds. Letting go of the wheel at 2 seconds
    /// leaves only the first. A rune of 1.0000001 must not add one through float noise.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindStorms))]
    public void The_wheel_makes_one_tornado_less_than_the_wind_storm_count(float rune, double releaseSeconds, double[] times)
    {
        if (rune > 0f) TestRunes.Mount(_stage.World, (2, MainManager.RuneNameWindStorm, rune));
        Start(SkillRows.Wheel, SkillRows.Tornado);
        // Start has already played half a second, so the recorded times are taken relative to this
        // moment.
        var started = _stage.World.Time.Time;
        Use(SkillRows.Wheel);
        _stage.Host.RunSeconds(releaseSeconds);
        Hero.WheelKeyUp();
        _stage.Host.RunSeconds(1);

        var made = _made.Made.Where(m => m.Kind == nameof(SkillObjectKind.Tornado)).Select(m => m.Seconds - started).ToArray();
        // The counts are compared first, which keeps the loop below within both arrays.
        Assert.Equal(times.Length, made.Length);
        for (var i = 0; i < times.Length; i++) Assert.Equal(times[i], made[i], 0.02);
    }

    [Fact]
    public void No_wind_storm_without_the_tornado_in_the_deck()
    {
        TestRunes.Mount(_stage.World, (2, MainManager.RuneNameWindStorm, 1.5f));
        Start(SkillRows.Wheel);
        // The tornado is learned but not in the deck, so this shows that the deck decides. The
        // same rune makes two tornadoes when it is there.
        DataSkill.GetAt(SkillRows.Tornado).CurrentLevel = 0;
        Use(SkillRows.Wheel);
        _stage.Host.RunSeconds(9);

        Assert.DoesNotContain(nameof(SkillObjectKind.Tornado), _made.Kinds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bombs_fall_between_the_modes_walls_or_over_ten_units_each_way_without_a_mode(bool inMode)
    {
        Start();
        var links = BattleLinks.Of(_stage.World);
        // These draws send the first bomb to the left end of the range and the second to the right
        // end, so two positions reveal both limits.
        links.Random = new EdgeDraws();
        // Without a mode there are no walls to ask, and the range falls back to -10 to 10.
        if (!inMode) links.Mode = null;
        Hero.BoomStart();
        _stage.Host.RunSeconds(1);

        var mode = _stage.Mode;
        var (left, right) = inMode ? (mode.WallLeft!.Transform.Position.X, mode.WallRight!.Transform.Position.X) : (-10f, 10f);
        Assert.Equal([new Vector2(left, 8f), new Vector2(right, 8f)], _made.Made.Take(2).Select(m => m.At));
    }

    /// <summary>The pet's draw, whether the drawn skill is learned, and what it makes.</summary>
    public static TheoryData<int, bool, string> PetDraws => new()
    {
        { 0, true, "Boom×14" },
        { 0, false, "" },
        { 1, true, "PoisonCloud" },
        { 3, true, "Rift" },
        { 3, false, "" },
        { 4, true, "Tornado" },
        { 5, true, "Blackhole" },
    };

    /// <summary>
    /// An unlearned draw makes nothing and is not replaced by another skill. Draw 2 stands for the
    /// death mark, which marks boxes and has a test of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(PetDraws))]
    public void The_pets_draw_makes_its_skills_effect_only_when_that_skill_is_learned(int draw, bool learned, string made)
    {
        Start();
        var row = new[] { SkillRows.Boom, SkillRows.PoisonCloud, SkillRows.DeathMark, SkillRows.Rift, SkillRows.Tornado, SkillRows.Blackhole }[draw];
        if (learned) DataSkill.GetAt(row).CurrentLevel = 0;
        // The first value picks the skill; the long run of 0.5 feeds whatever the skill draws
        // after that, such as the places of 14 bombs.
        BattleLinks.Of(_stage.World).Random = new ScriptedDraws([draw, .. Enumerable.Repeat(0.5f, 5000)]);

        Hero.GamegiAction();
        _stage.Host.RunSeconds(1);

        Assert.Equal(made, string.Join(",", _made.Kinds.GroupBy(k => k).Select(g => g.Count() == 1 ? g.Key : $"{g.Key}×{g.Count()}")));
    }

    [Fact]
    public void The_death_mark_marks_only_the_boxes_ahead()
    {
        Start();
        DataSkill.GetAt(SkillRows.DeathMark).CurrentLevel = 0;
        Hero.MoveStart(1);
        Hero.MoveEnd();
        var heroX = Hero.charactor.Position.X;

        Hero.DeathMark();

        var boxes = _stage.LiveBoxes().Select(b => b.GetComponent<Game.Battle.Receivers.Damaged>()!).ToList();
        // Makes sure at least one box is ahead, since the check below would also pass if none were
        // there and none were marked.
        Assert.Contains(boxes, b => b.Transform.Position.X > heroX);
        Assert.All(boxes, b => Assert.Equal(b.Transform.Position.X > heroX, b.isDeathmark));
    }

    [Fact]
    public void The_flag_during_the_iron_boom_is_planted_without_the_cast()
    {
        Start();
        Use(SkillRows.IronBoom);
        _stage.Host.RunSeconds(1);
        var state = Hero.anim.CurrentStateName;

        Use(SkillRows.Flag);
        // Outside the iron boom the flag plays the "magic" cast; here the state must stay as it
        // was, and the flag still appears shortly after.
        Assert.Equal(state, Hero.anim.CurrentStateName);
        _stage.Host.RunSeconds(0.35);
        Assert.Contains(nameof(SkillObjectKind.Flag), _made.Kinds);
    }

    /// <summary>
    /// Asks for the visible side as well where there is one: the golem's body, or the gauge for the
    /// attack speed. Rows not named fall to the iron boom's flag, so a new form needs its own line.
    /// </summary>
    private bool IsOn(int row) => row switch
    {
        SkillRows.Golem => Hero.isGolem && Hero.golemIdle!.ActiveSelf,
        SkillRows.FireWalk => Hero.isFireWalking,
        SkillRows.AttackSpeed => Hero.anim.GetFloat(animAttackRate) != DataPoint.CurrentAttackSpeed && Hero.btmGage!.ActiveSelf,
        _ => Hero.IsIronBooming,
    };
}
