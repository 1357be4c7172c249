/*
 * Tests what a button press leads to once the real skill switch answers it: cooldowns cut by the
 * dash, bullets during the iron boom, and the wait that blocks other skills. A test changes skill
 * tables first, then calls Start with its deck, and finds buttons by skill row. Presses call the
 * touch handlers directly, so no screen hit test is involved and time passes only when the host
 * runs.
 */
using Game.Battle.Damage;
using Game.Battle.Hero;
using Game.Data;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Hero;

/// <summary>Skill buttons with the skill switch behind them: the dash on the last skill, iron-boom presses, and the wait.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SkillPressTests : IDisposable
{
    private readonly StageFixture _stage = new();
    /// <summary>
    /// Null until Start has run, so a test has to call Start before it looks at recorded objects.
    /// </summary>
    private RecordingSkillObjects _made = null!;

    public void Dispose() => _stage.Dispose();

    private void Start(params int[] deck)
    {
        _stage.WithDeck(deck).Start().Play(0.5);
        _made = RecordingSkillObjects.On(_stage.World);
    }

    /// <summary>
    /// Empty slots are skipped, and First throws when the row is not in the deck given to Start.
    /// </summary>
    private BtnSkill Button(int row) => _stage.Mode.BtnSkills.First(b => b?.data?.index == row)!;

    /// <summary>
    /// Down and up come with no frame between them, so what follows sees the state straight after
    /// the press.
    /// </summary>
    private static void Press(BtnSkill button)
    {
        button.OnTouchDown();
        button.OnTouchUp();
    }

    [Fact]
    public void A_dash_takes_its_factor_of_the_last_skills_cooldown_off_and_two_dashes_both_act_on_it()
    {
        DataSkill.GetAt(SkillRows.Rift).cooldown[0] = 10f;
        DataSkill.GetAt(SkillRows.Dash).damage[0] = 0.5f;
        Start(SkillRows.Rift, SkillRows.Dash);
        var rift = Button(SkillRows.Rift);
        Press(rift);
        _stage.Host.RunSeconds(2);
        // After 2 of 10 seconds the dial should be about 0.8 full: it shows the time left, whereas
        // CooldownTime counts the time gone.
        Assert.True(rift.cooldown!.ActiveSelf && rift.cooldown_in!.FillAmount > 0.7f);

        Press(Button(SkillRows.Dash));
        // 2 seconds gone plus 0.5 × 10 from the dash makes 7.
        Assert.Equal(7f, rift.CooldownTime, 0.02f);

        _stage.Host.RunSeconds(0.5);
        // Clears the dash's own cooldown so it can be pressed again. The second dash must still
        // act on the rift, so a dash does not count as the last skill.
        Button(SkillRows.Dash).CooldownClear();
        _stage.Host.RunFrames(1);
        Press(Button(SkillRows.Dash));
        // 7 + 0.5 + 5 = 12.5, which is past the 10 seconds; the button only becomes ready when the
        // next frame looks at it.
        Assert.Equal(12.5f, rift.CooldownTime, 0.05f);
        _stage.Host.RunFrames(1);
        Assert.False(rift.IsCool);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void After_money_power_the_dash_clears_its_cooldown_on_the_runes_roll(float draw, bool cleared)
    {
        TestRunes.Mount(_stage.World, (1, Attack.SkillNameMoneyBoom, 0.4f));
        Start(SkillRows.MoneyPower, SkillRows.Dash);
        var money = Button(SkillRows.MoneyPower);
        Press(money);
        _stage.Host.RunSeconds(1.1);
        // Put in after money power has run, so the scripted value goes to the dash's roll and not
        // to an earlier draw. With a rune of 0.4, a draw of 0.3 clears the cooldown and 0.5 does
        // not.
        Game.Battle.Links.BattleLinks.Of(_stage.World).Random = new ScriptedDraws(draw);

        Press(Button(SkillRows.Dash));
        _stage.Host.RunFrames(1);

        Assert.Equal(!cleared, money.IsCool);
    }

    [Fact]
    public void A_skill_without_cooldown_never_shows_a_broken_dial()
    {
        DataSkill.GetAt(SkillRows.Rift).cooldown[0] = 0f;
        Start(SkillRows.Rift);
        var rift = Button(SkillRows.Rift);

        Press(rift);
        _stage.Host.RunFrames(1);
        // Dividing by a cooldown of zero would give NaN or infinity here, and the dial would be
        // drawn from it.
        Assert.True(float.IsFinite(rift.cooldown_in!.FillAmount));
        _stage.Host.RunFrames(1);
        Assert.False(rift.IsCool);
    }

    /// <summary>Button row, rune in slot (value 0 for none), and what the press fires with the cooldown it starts.</summary>
    public static TheoryData<int, int, float, string, bool> IronBoomPresses => new()
    {
        { SkillRows.PoisonCloud, 1, 0.6f, "IronBullet1:0.6", true },
        { SkillRows.PoisonCloud, 1, 0f, "", false },
        { SkillRows.PoisonCloud, 2, 0.6f, "", false },
        { SkillRows.Onepun, 2, 0.8f, "IronBullet2:0.8", true },
        { SkillRows.Onepun, 1, 0.8f, "", false },
        { SkillRows.Laser, 1, 0.8f, "", false },
    };

    /// <summary>
    /// The poison cloud answers to a rune in slot 1 and the one punch to slot 2; the laser answers
    /// to neither. The rune's value becomes the bullet's factor, so 0.6 in slot 1 is recorded as
    /// "IronBullet1:0.6". A press that fires nothing must not start a cooldown either.
    /// </summary>
    [Theory]
    [MemberData(nameof(IronBoomPresses))]
    public void During_the_iron_boom_two_buttons_fire_bullets_only_with_the_iron_boom_rune(int row, int slot, float rune, string fired, bool cools)
    {
        Start(SkillRows.IronBoom, row);
        if (rune > 0f) TestRunes.Mount(_stage.World, (slot, SkillRow.Id(SkillRows.IronBoom), rune));
        Press(Button(SkillRows.IronBoom));
        _stage.Host.RunFrames(2);
        // Drops what the iron boom itself has fired so far, leaving only the press under test.
        _made.Made.Clear();
        var button = Button(row);

        Press(button);
        _stage.Host.RunFrames(1);

        Assert.Equal(fired, string.Join(",", _made.Kinds));
        Assert.Equal(cools, button.IsCool);
    }

    [Fact]
    public void Outside_the_iron_boom_a_press_during_a_skill_animation_starts_nothing()
    {
        Start(SkillRows.DownAttack, SkillRows.Rift);
        Press(Button(SkillRows.DownAttack));
        var rift = Button(SkillRows.Rift);

        // No frame has run since the down attack set the wait, so the hero is certainly still
        // waiting.
        Press(rift);

        Assert.False(rift.IsCool);
        Assert.Empty(_made.Made);
    }

    [Fact]
    public void A_wait_skill_whose_clip_never_ends_it_no_longer_locks_the_buttons_once_the_mode_ends()
    {
        Start(SkillRows.DownAttack);
        Press(Button(SkillRows.DownAttack));
        // Replaces the skill's clip, which would have ended the wait, so the flag stays set
        // however long the stage runs. Clearing the mode has to release it, or no skill button
        // would work afterwards.
        _stage.Hero.anim.Play(HeroAnimationNames.animIdle);
        _stage.Host.RunSeconds(2);
        Assert.True(_stage.Hero.isSKillWait);

        _stage.Mode.Clear();

        Assert.False(_stage.Hero.isSKillWait);
    }

    [Fact]
    public void Lifting_the_finger_ends_the_wheel_and_lets_the_one_punch_go()
    {
        Start(SkillRows.Wheel, SkillRows.Onepun);
        var wheel = Button(SkillRows.Wheel);
        wheel.OnTouchDown();
        _stage.Host.RunSeconds(1);
        Assert.True(_stage.Hero.isWheeling);
        wheel.OnTouchUp();
        Assert.Equal((false, SkillStateNames.WheelEnd), (_stage.Hero.isWheeling, _stage.Hero.anim.CurrentStateName));
        // Lets the wheel's ending play out, so its wait is over before the one punch is pressed.
        _stage.Host.RunSeconds(0.5);

        var punch = Button(SkillRows.Onepun);
        punch.OnTouchDown();
        _stage.Host.RunSeconds(1);
        punch.OnTouchUp();
        Assert.Equal(SkillStateNames.OnepunEnd, _stage.Hero.anim.CurrentStateName);
    }
}
