/*
 * Checks how the hero's slow motion drives the world's time scale and the animator's update mode.
 * Each test starts play with the face moon in the deck, begins slow motion directly or through the
 * skill, then runs frames and reads the scale.
 */
using Engine.Animation;
using Game.Battle.Hero;
using Game.Data;
using Game.Scenes;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Hero;

/// <summary>The face moon's slow motion: the goal reached within a few frames, kept through a pause, and normal time after.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class FaceMoonTests : IDisposable
{
    private const float Goal = HeroSkillClips.FaceMoonSlowScale;
    private readonly StageFixture _stage = new();

    public FaceMoonTests() => _stage.WithDeck(SkillRows.FaceMoon).Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    private float Scale => _stage.World.Time.TimeScale;

    [Fact]
    public void Slow_motion_reaches_its_goal_within_a_few_frames_and_the_reset_gives_normal_time_at_once()
    {
        _stage.Hero.FaceMoonTimeLerp(Goal);
        _stage.Host.RunFrames(1);
        // After one frame the scale must lie strictly between 1 and the goal, which shows that it
        // eases rather than jumps.
        Assert.InRange(Scale, Goal + 0.01f, 1f - 0.01f);
        _stage.Host.RunFrames(4);
        Assert.Equal(Goal, Scale);

        _stage.Hero.ResetTimeScale();
        Assert.Equal(1f, Scale);
        // Further frames show that no easing is left running to pull the scale down again.
        _stage.Host.RunFrames(5);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void A_pause_during_slow_motion_stops_time_and_closing_it_brings_the_slow_motion_back()
    {
        _stage.Hero.FaceMoonTimeLerp(Goal);
        _stage.Host.RunFrames(5);

        _stage.Mode.Pause();
        _stage.Host.RunFrames(3);
        Assert.Equal(0f, Scale);
        // In Normal mode the hero's animation follows the scale, so it stops with the pause; slow
        // motion uses unscaled time to keep it at full speed.
        Assert.Equal(AnimatorUpdateMode.Normal, _stage.Hero.GetCurrentAnimationMode());

        _stage.Mode.PauseCancel();
        _stage.Host.RunFrames(6);
        Assert.Equal(Goal, Scale);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, _stage.Hero.GetCurrentAnimationMode());
    }

    [Fact]
    public void The_face_moon_skill_slows_time_while_its_clip_runs_and_leaves_normal_time_at_its_end()
    {
        _stage.Hero.UseSkill(DataSkill.GetAt(SkillRows.FaceMoon));
        _stage.Host.RunSeconds(0.5);
        Assert.Equal(Goal, Scale);
        // At 1.1 seconds in total the clip has ended, and the hero no longer waits on the skill.
        _stage.Host.RunSeconds(0.6);
        Assert.Equal(1f, Scale);
        Assert.False(_stage.Hero.isSKillWait);
    }

    [Fact]
    public void The_mode_reset_in_slow_motion_gives_normal_time_for_good()
    {
        _stage.Hero.FaceMoonTimeLerp(Goal);
        _stage.Host.RunFrames(5);
        _stage.Hero.ResetAll();
        _stage.Host.RunFrames(5);
        Assert.Equal(1f, Scale);
    }
}
