using System.Collections;
using Engine.Animation;
using Engine.Core;
using Game.Core;

namespace Game.Battle.Bosses;

/// <summary>Every few seconds the boss plays its heal, whose clip calls <see cref="Heal"/>; a boss near full does not heal.</summary>
public sealed class BossRecovery : Component
{
    public const string AnimHeal = "heal", AnimInit = "init";

    private BossTimer? _timer;
    private Animator? _anim;

    public float recoveryRate { get; set; } = 0.1f;
    public float recoveryDelay { get; set; } = 8f;
    public Boss? boss { get; private set; }

    protected override void OnCreated()
    {
        boss = GetComponent<Boss>();
        _anim = GetComponent<Animator>();
    }

    protected override void OnStart()
    {
        _timer = new BossTimer(World);
        StartRoutine(RoutineHeal());
    }

    private IEnumerator RoutineHeal()
    {
        while (true)
        {
            yield return _timer!.For(recoveryDelay);
            _anim?.Play(AnimHeal);
        }
    }

    /// <summary>Raises the boss and the score by the share, as a negative hit that no behaviour counts.</summary>
    public void Heal()
    {
        if (boss is null) return;
        var h = BigNumber.MultiplyByFloat(boss.maxhp, recoveryRate);
        if (boss.hp + h >= boss.maxhp)
        {
            _anim?.Play(AnimInit);
            return;
        }
        boss.OnDamaged(-h);
    }
}
