using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Game.Battle.Damage;
using Game.Battle.Receivers;

namespace Game.Battle.Bosses;

/// <summary>
/// The boss's hit receiver with a shield: every few seconds the shield fades in, holds, and fades out, and from the
/// end of the fade-in to the end of the fade-out every hit is dropped. The fades hold while the mode is paused.
/// </summary>
public sealed class BossUndamaged : Damaged
{
    private const float FadeStep = 0.02f;

    private BossTimer? _timer;
    private float _alpha;

    public float skillDelay { get; set; } = 3f;
    public float skillduration { get; set; } = 3f;

    /// <summary>The shield overlay.</summary>
    public SpriteRenderer? sr { get; set; }

    public bool isUndamagedState { get; private set; }

    protected override void OnShown()
    {
        base.OnShown();
        _timer ??= new BossTimer(World);
        StartRoutine(RoutineShield());
    }

    public override void TriggerOn(Collider2D col)
    {
        if (!isUndamagedState) base.TriggerOn(col);
    }

    public override void TriggerOn(Attack? a)
    {
        if (!isUndamagedState) base.TriggerOn(a);
    }

    private IEnumerator RoutineShield()
    {
        while (true)
        {
            yield return _timer!.For(skillDelay);
            var colour = sr?.Color ?? Color.White;
            _alpha = 0f;
            Apply(colour);
            while (_alpha + FadeStep <= 1f)
            {
                yield return Wait.NextFrame;
                if (BossTimer.IsPaused || World.Time.DeltaTime <= 0f) continue;
                _alpha += FadeStep;
                Apply(colour);
            }
            isUndamagedState = true;
            yield return _timer.For(skillduration);
            _alpha = 1f;
            Apply(colour);
            while (_alpha - FadeStep >= 0f)
            {
                yield return Wait.NextFrame;
                if (BossTimer.IsPaused || World.Time.DeltaTime <= 0f) continue;
                _alpha -= FadeStep;
                Apply(colour);
            }
            isUndamagedState = false;
        }
    }

    private void Apply(Color colour)
    {
        if (sr is not null) sr.Color = colour.WithAlpha(_alpha);
    }
}
