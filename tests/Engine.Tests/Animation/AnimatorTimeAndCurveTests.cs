/*
 * Covers the clock that drives an animator and the values that curves write to objects. The first
 * tests read StateSeconds after frames run under different time scales, update modes and speeds.
 * The later ones run a clip to a known moment and compare transform, renderer and switch values
 * with the keys interpolated by hand.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class AnimatorTimeAndCurveTests
{
    private static readonly Image Sheet = new(4, 1);

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 0.0)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 0.5)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 0.25)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f, 0.5)]
    public void Update_mode_picks_scaled_or_unscaled_time(AnimatorUpdateMode mode, float timeScale, double expectedSeconds)
    {
        // The event at 0 s shows whether time moved at all: Normal mode at scale 0 leaves the
        // state at 0 s and the journal empty.
        var fixture = AnimatorFixture.Playing(new AnimationClip("clip", 10f).Add(AnimationEvent.Call(0f, "Hit")));
        fixture.Animator.UpdateMode = mode;
        fixture.Host.World.Time.TimeScale = timeScale;
        fixture.RunFrame(0.5f);
        Assert.Equal(expectedSeconds, fixture.Animator.StateSeconds, 5);
        Assert.Equal(expectedSeconds > 0 ? ["Hit"] : [], fixture.Journal);
    }

    [Fact]
    public void Update_mode_switches_at_run_time_and_disabled_animators_stand()
    {
        // The four frames add 0 s (scaled time stopped), 0.5 s (unscaled), 0 s (disabled) and 0.5
        // x 2 = 1 s, which makes 1.5 s.
        var fixture = AnimatorFixture.Playing(new AnimationClip("clip", 10f));
        fixture.Host.World.Time.TimeScale = 0f;
        fixture.RunFrame(0.5f);
        fixture.Animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        fixture.RunFrame(0.5f);
        fixture.Animator.Enabled = false;
        fixture.RunFrame(0.5f);
        fixture.Animator.Enabled = true;
        fixture.Animator.Speed = 2f;
        fixture.RunFrame(0.5f);
        Assert.Equal(1.5, fixture.Animator.StateSeconds, 5);
    }

    [Fact]
    public void Curves_key_transform_and_renderer_of_the_object_and_its_children()
    {
        var frames = new[] { Sprite.Whole(Sheet), Sprite.Whole(Sheet), Sprite.Whole(Sheet) };
        // The children named by these paths are created after the controller is set, so paths must
        // still resolve then. The "missing" path matches no object and must not stop the other
        // curves.
        var clip = new AnimationClip("clip", 1f)
            .Add(new PositionCurve("", [new(0f, Vector2.Zero), new(1f, new Vector2(2, 4))]))
            .Add(new ScaleCurve("", [new(0f, Vector2.One), new(1f, new Vector2(-1, 3))]))
            .Add(new RotationCurve("", [new(0f, 0f), new(1f, 90f)]))
            .Add(SpriteCurve.Frames("body", 0.25f, frames))
            .Add(new ColorCurve("body", [new(0f, Color.White), new(1f, Color.Black)]))
            .Add(new AlphaCurve("body", [new(0f, 1f), new(1f, 0f)]))
            .Add(new ActiveCurve("body/effect", [new(0f, false), new(0.5f, true)]))
            .Add(new SwitchCurve("body", [new(0f, false), new(0.4f, true)]))
            .Add(new PositionCurve("missing", [new(0f, Vector2.One)]));
        var fixture = AnimatorFixture.Playing(clip);
        var body = fixture.Host.World.CreateObject("body", fixture.Object.Transform);
        var renderer = body.AddComponent<SpriteRenderer>();
        var hitbox = body.AddComponent<Hitbox>();
        var effect = fixture.Host.World.CreateObject("effect", body.Transform);

        // At 0.3 s the on/off curves still hold their first key, since they change at 0.5 s and
        // 0.4 s.
        fixture.RunFrame(0.3f);
        Assert.False(effect.ActiveSelf);
        Assert.False(hitbox.SwitchedOn);
        // Now at 0.5 s, halfway: scale goes from (1, 1) to (-1, 3) through (0, 2), the sprite
        // index is 0.5 / 0.25 = 2, and red is 127.5 rounded to 128.
        fixture.RunFrame(0.2f);
        var transform = fixture.Object.Transform;
        Assert.Equal(new Vector2(1, 2), transform.LocalPosition);
        Assert.Equal(new Vector2(0, 2), transform.LocalScale);
        Assert.Equal(45f, transform.LocalRotation, 3);
        Assert.Same(frames[2], renderer.Sprite);
        Assert.Equal(128, renderer.Color.R);
        Assert.Equal(0.5f, renderer.Alpha, 2);
        Assert.True(effect.ActiveSelf);
        Assert.True(hitbox.SwitchedOn);

        // Past the end of a clip that does not loop, curves hold their last keys.
        fixture.RunFrame(5f);
        Assert.Equal(new Vector2(2, 4), transform.LocalPosition);
        Assert.Equal(0, renderer.Color.A);
    }

    [Fact]
    public void A_looping_clip_samples_its_curves_within_the_pass()
    {
        var clip = new AnimationClip("spin", 1f, loop: true).Add(new RotationCurve("", [new(0f, 0f), new(1f, 360f)]));
        var fixture = AnimatorFixture.Playing(clip);
        // 2.25 s lies 0.25 s into the third pass, and 0.25 x 360 = 90 degrees.
        fixture.RunFrame(2.25f);
        Assert.Equal(90f, fixture.Object.Transform.LocalRotation, 2);
    }

    private sealed class Hitbox : Engine.Core.Component, ISwitchable
    {
        /// <summary>
        /// Starts on, so reading false at 0.3 s proves that the curve wrote it.
        /// </summary>
        public bool SwitchedOn { get; set; } = true;
    }
}
