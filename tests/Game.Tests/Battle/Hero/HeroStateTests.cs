/*
 * Tests the hero's own state apart from the skills: body scale, facing, the split effect's height,
 * the damage number preference and the animator's clock. The constructor starts a stage for each
 * test case, so the hero begins at normal size with no scale change running. Scale tests start a
 * change, step frames and read LocalScale, whose X sign carries the facing while its absolute
 * value is the size.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Preferences;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Hero;

[Collection(StaticTablesCollection.Name)]
public sealed class HeroStateTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public HeroStateTests() => _stage.Start();

    private MainManager Hero => _stage.Hero;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// With zero or negative seconds the size is set at once. Otherwise the first step is taken
    /// inside the call: going from 1 to 2.5 in 0.5 seconds at 1/60 second a frame adds 1.5 / 30 =
    /// 0.05, hence 1.05 with no frames run. Forty frames outlast the 30 that the change needs.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0, 2.5f)]
    [InlineData(2.5f, -1f, 0, 2.5f)]
    [InlineData(2.5f, 0.5f, 0, 1.05f)]
    [InlineData(2.5f, 0.5f, 40, 2.5f)]
    [InlineData(0.5f, 0.5f, 40, 0.5f)]
    public void A_scale_change_takes_its_first_step_at_once_and_reaches_its_size_over_its_seconds(float size, float seconds, int frames, float expected)
    {
        Hero.CharScaleTo(size, seconds);
        _stage.Host.RunFrames(frames);

        // Abs drops the facing, which only flips the sign of X.
        var scale = Vector2.Abs(Hero.charactor.LocalScale);
        Assert.Equal(expected, scale.X, 0.0001f);
        Assert.Equal(expected, scale.Y, 0.0001f);
    }

    [Fact]
    public void A_scale_change_moves_part_of_the_way_each_frame()
    {
        Hero.CharScaleTo(2.5f, 0.5f);
        _stage.Host.RunFrames(10);

        Assert.InRange(Hero.charactor.LocalScale.Y, 1.1f, 2.4f);
    }

    [Fact]
    public void A_turn_during_a_scale_change_keeps_the_new_facing()
    {
        Hero.OnRight();
        Hero.CharScaleTo(2.5f, 0.5f);
        _stage.Host.RunFrames(10);

        // Facing right means a negative X and facing left a positive one, so a change that kept
        // the sign it started with would end at -2.5.
        Hero.OnLeft();
        _stage.Host.RunFrames(40);

        Assert.Equal(new Vector2(2.5f, 2.5f), Hero.charactor.LocalScale);
    }

    [Fact]
    public void The_reset_sets_normal_size_at_once_and_ends_a_running_change()
    {
        Hero.OnRight();
        Hero.CharScaleTo(2.5f, 0.5f);
        _stage.Host.RunFrames(5);

        Hero.ResetAll();
        // Runs longer than the half-second change, so one that survived the reset would have grown
        // the hero again. X stays -1 because the reset keeps the facing.
        _stage.Host.RunFrames(40);

        Assert.Equal(new Vector2(-1f, 1f), Hero.charactor.LocalScale);
    }

    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, 0f)]
    public void The_iron_boom_lifts_the_split_effect(bool on, float height)
    {
        var split = _stage.World.CreateObject("split", Hero.Transform).AddComponent<Animator>();
        Hero.split = split;

        Hero.IsIronBooming = on;

        Assert.Equal(on, Hero.IsIronBooming);
        Assert.Equal(new Vector2(Hero.Transform.Position.X, height), split.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void The_damage_number_setting_reads_and_flips_its_preference(int? stored, bool on, bool afterChange)
    {
        var prefs = _stage.World.Services.Get<PreferenceStore>();
        // A null row leaves the key unset and checks that damage numbers are on by default.
        if (stored is { } value) prefs.SetInt(DamageNumberSetting.PrefKey, value);

        Assert.Equal(on, Hero.IsDamageNumberOn);
        Hero.ChangeDamageNumEffectActive();
        Assert.Equal(afterChange, Hero.IsDamageNumberOn);
        // Sets the value directly after the flip, so the stored 1 or 0 must come from the setter
        // and not from the earlier change.
        Hero.IsDamageNumberOn = on;
        Assert.Equal(on ? 1 : 0, prefs.GetInt(DamageNumberSetting.PrefKey, -1));
    }

    [Fact]
    public void The_animation_runs_on_real_time_when_set_and_the_reset_puts_it_back()
    {
        Hero.SetAnimUpdateModeToUnscale();
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, Hero.GetCurrentAnimationMode());

        Hero.ResetAll();
        Assert.Equal(AnimatorUpdateMode.Normal, Hero.GetCurrentAnimationMode());
    }
}
