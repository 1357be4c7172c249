/*
 * Tests the battle's skill buttons through real screen touches: which finger holds which button,
 * what a pause blocks, and how a cooldown shuts a button. The constructor teaches skill 0 and puts
 * it in the deck before the stage starts, then collects what the hero reports through SkillUsed.
 * Attack is the plain attack button, which does not raise that event; Skill is the button that
 * carries skill 0. The skill tables are static, so Dispose sets the level back.
 */
using System.Numerics;
using Game.Battle.Hero;
using Game.Data;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Hero;

[Collection(StaticTablesCollection.Name)]
public sealed class SkillButtonTests : IDisposable
{
    private readonly StageFixture _stage = new();
    private readonly List<DataSkill> _used = new();

    public SkillButtonTests()
    {
        // Level 0 is the first learned level and -1 means not learned. Both writes precede Start
        // so that the started mode has skill 0 on its button.
        DataSkill.GetAt(0).CurrentLevel = 0;
        DataSkill.usedArray[0, 0] = 0;
        _stage.Start().Play(0);
        _stage.Hero.SkillUsed += _used.Add;
    }

    private BtnSkill Attack => _stage.Mode.BtnSkills[0]!;
    private BtnSkill Skill => _stage.Mode.BtnSkills[DataSkill.UnlockLevel]!;

    [Fact]
    public void Two_fingers_hold_two_buttons_and_each_lift_releases_its_own()
    {
        _stage.Host.TouchDown(1, _stage.ScreenOf(Attack));
        _stage.Host.TouchDown(2, _stage.ScreenOf(Skill));
        _stage.Host.RunFrames(1);
        Assert.True(Attack.IsDown && Skill.IsDown);
        // Only the skill is reported, though both buttons went down in the same frame.
        Assert.Equal([DataSkill.GetAt(0)], _used);

        _stage.Host.TouchUp(2);
        _stage.Host.RunFrames(1);
        Assert.True(Attack.IsDown);
        Assert.False(Skill.IsDown);
    }

    [Fact]
    public void A_finger_that_went_down_elsewhere_lifts_on_a_button_without_effect_and_one_that_slid_off_still_releases()
    {
        // A point away from both buttons. The touch belongs to where it began, so sliding onto the
        // attack button and lifting there must not set the key-down flag.
        _stage.Host.TouchDown(1, new Vector2(640, 500));
        _stage.Host.RunFrames(1);
        _stage.Host.TouchMove(1, _stage.ScreenOf(Attack));
        _stage.Host.RunFrames(1);
        _stage.Host.TouchUp(1);
        _stage.Host.RunFrames(1);
        Assert.False(_stage.Hero.anim.GetBool(HeroAnimationNames.animKeyForKeyDown));

        _stage.Host.TouchDown(2, _stage.ScreenOf(Attack));
        _stage.Host.RunFrames(1);
        Assert.True(_stage.Hero.anim.GetBool(HeroAnimationNames.animKeyForKeyDown));
        // The reverse case: the button keeps the finger that pressed it, so a lift far away still
        // has to release it.
        _stage.Host.TouchMove(2, new Vector2(640, 500));
        _stage.Host.RunFrames(1);
        _stage.Host.TouchUp(2);
        _stage.Host.RunFrames(1);
        Assert.False(Attack.IsDown);
        Assert.False(_stage.Hero.anim.GetBool(HeroAnimationNames.animKeyForKeyDown));
    }

    [Fact]
    public void While_paused_no_button_takes_a_touch_but_a_held_one_is_let_go()
    {
        _stage.Host.TouchDown(1, _stage.ScreenOf(Attack));
        _stage.Host.RunFrames(1);
        _stage.Mode.Pause();

        // Both touches arrive in one paused frame: the new press is dropped, but the lift must
        // pass, or the attack would stay held after the pause.
        _stage.Host.TouchDown(2, _stage.ScreenOf(Skill));
        _stage.Host.TouchUp(1);
        _stage.Host.RunFrames(1);

        Assert.Empty(_used);
        Assert.False(Skill.IsDown);
        Assert.False(Attack.IsDown);
    }

    [Fact]
    public void A_skill_cools_down_on_scaled_time_and_takes_no_touch_meanwhile()
    {
        var cooldown = DataSkill.GetAt(0).CurrentCooldown;
        Press(Skill);
        Assert.True(Skill.IsCool);
        Assert.False(Skill.col!.Enabled);

        _stage.Mode.Pause();
        // The host runs longer than the whole cooldown, yet the button stays shut because the
        // pause stops scaled time.
        _stage.Host.RunSeconds(cooldown + 1);
        Assert.True(Skill.IsCool);
        _stage.Mode.PauseCancel();

        // A press during the cooldown, which must leave the count of used skills at one.
        Press(Skill);
        Assert.Single(_used);
        _stage.Host.RunSeconds(cooldown + 0.1);
        Assert.False(Skill.IsCool);
        Assert.Equal(0f, Skill.cooldown_in!.FillAmount);
        Press(Skill);
        Assert.Equal(2, _used.Count);
    }

    [Fact]
    public void A_second_touch_down_without_an_up_is_ignored()
    {
        // Calls the handler directly with no OnTouchUp between, and clearing the cooldown does not
        // make the second call count.
        Skill.OnTouchDown();
        Skill.CooldownClear();
        Skill.OnTouchDown();
        Assert.Single(_used);
    }

    private void Press(BtnSkill button)
    {
        _stage.Host.TouchDown(1, _stage.ScreenOf(button));
        // A frame between down and up lets the button see the press before the lift.
        _stage.Host.RunFrames(1);
        _stage.Host.TouchUp(1);
        _stage.Host.RunFrames(1);
    }

    public void Dispose()
    {
        DataSkill.GetAt(0).CurrentLevel = -1;
        _stage.Dispose();
    }
}
