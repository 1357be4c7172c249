/*
 * Starts a hero skill from the row index of its data. UseSkill raises SkillUsed, then one switch
 * picks an animation, an effect object or a timed routine for the row. Skills that must hold back
 * the next one go through WaitAndPlay, while those that play the magic state here leave
 * isSKillWait alone. Timed forms keep a Routine handle and go through Restart, so a second use
 * begins the time anew instead of running two routines side by side.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Game.Battle.Links;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;
using static Game.Battle.Hero.HeroAnimationNames;
using static Game.Battle.Hero.SkillRows;
using Clips = Game.Battle.Hero.SkillStateNames;

namespace Game.Battle.Hero;

/// <summary>The skill switch: each deck skill by its row starts an animation, a timed form or the objects that hit.</summary>
public sealed partial class MainManager
{
    private const float DaggerStormHeight = 2.9f, HellHoundDelaySeconds = 0.5f, FlagDelaySeconds = 0.3f;
    private const float WheelScale = 2.5f, WheelScaleSeconds = 0.5f;

    /// <summary>Seconds of game time at which the one punch began to charge.</summary>
    public float onepunTime { get; private set; }

    /// <summary>Starts the skill of the row's index; an index outside the table does nothing.</summary>
    public void UseSkill(DataSkill skill)
    {
        // Rows 0 to 21 pass. An index of -1 or 22 returns before SkillUsed is raised, so listeners
        // do not hear of it.
        if (skill.index is < DownAttack or > FaceMoon) return;
        SkillUsed?.Invoke(skill);
        var reinforced = skill.ReinforceLevel > 0;
        switch (skill.index)
        {
            case DownAttack:
                WaitAndPlay(Clips.DownAttack);
                break;
            case SkillRows.Dash:
                ShortenLastSkill(skill);
                WaitAndPlay(IsIronBooming ? Clips.IronBoomDash : Clips.Dash);
                break;
            case SkillRows.Adogen:
                WaitAndPlay(reinforced ? Clips.Adogen2 : Clips.Adogen);
                break;
            case AttackSpeed:
                split?.Play(Clips.Split);
                // In a raid the skill's value is the whole rate; elsewhere the stat points are
                // added. With a value of 2 and stat points of 1.5 the rate is 2 in a raid and 3.5
                // outside.
                anim.SetFloat(animAttackRate, Links.Raid is not null ? skill.CurrentDamage : skill.CurrentDamage + DataPoint.CurrentAttackSpeed);
                Restart(ref _routineTrans, IAttackTrans());
                break;
            case SkillRows.Tornado:
                WaitAndPlay(Clips.Tornado);
                break;
            case SkillRows.DeathMark:
                WaitAndPlay(reinforced ? Clips.DeathMark2 : Clips.DeathMark);
                break;
            case DaggerStorm:
                ShowDaggerStorm(reinforced);
                anim.Play(Clips.DaggerStormHero);
                break;
            case SkillRows.Rift:
                anim.Play(Clips.Magic);
                MakeRift(1f);
                break;
            case Golem:
                split?.Play(Clips.Split);
                // isGolem reads this animator flag back, so it is the form's state as well as an
                // animation switch; ResetAll clears it too.
                anim.SetBool(animGloem, true);
                Restart(ref _routineGolem, IGolemEnd());
                GolemBody?.SetActive(true);
                break;
            case Blackhole:
                anim.Play(Clips.Magic);
                StartRoutine(IBlackhole());
                break;
            case SkillRows.Onepun:
                WaitAndPlay(reinforced ? Clips.Onepun2 : Clips.Onepun);
                // Stamped before the routine starts, so IOnepun finds the time of this punch and
                // not of the one before.
                onepunTime = (float)Time.Time;
                Restart(ref _routineOnepun, IOnepun());
                break;
            // The guarded case is tried first: at ReinforceLevel 1 the laser runs as a routine, at
            // 0 it falls to the plain case below.
            case SkillRows.Laser when reinforced:
                anim.Play(Clips.Magic);
                StartRoutine(StartLaser2());
                break;
            case SkillRows.Laser:
                WaitAndPlay(Clips.Laser);
                break;
            case SkillRows.Boom:
                WaitAndPlay(Clips.Boom);
                break;
            case PoisonCloud:
                anim.Play(Clips.Magic);
                StartPosionCloud();
                break;
            case SkillRows.Baldo:
                WaitAndPlay(reinforced ? Clips.Baldo2 : Clips.Baldo);
                break;
            case FireWalk:
                split?.Play(Clips.Split);
                Restart(ref _routineFireWalk, IFirewalkEnd());
                break;
            case HellHound:
                anim.Play(Clips.Magic);
                Restart(ref _hellHoundCoroutine, StartHellhound(HellHoundDelaySeconds));
                break;
            case Wheel:
                WaitAndPlay(reinforced ? Clips.Wheel2Start : Clips.WheelStart);
                // The growth keeps the facing: a hero facing right, with a negative x scale, ends
                // at (-2.5, 2.5) after half a second.
                if (reinforced) CharScaleTo(WheelScale, WheelScaleSeconds);
                Restart(ref _routineWheel, IeWheelStart());
                break;
            case SkillRows.Flag:
                // During the iron boom the magic state would cut off the clip being played, so
                // only the flag itself is started.
                if (!IsIronBooming) anim.Play(Clips.Magic);
                StartRoutine(IeAfter(FlagDelay, MakeFlag));
                break;
            case IronBoom:
                // No state is played here; the animator flag drives the clips, so the wait has to
                // be raised by hand.
                SkillWaitStart();
                anim.SetBool(animIronBoom, true);
                Restart(ref _routineIronBoom, IeIronBoom());
                break;
            case MoneyPower:
                WaitAndPlay(reinforced ? Clips.MoneyPowerIntroReinForce : Clips.MoneyPowerIntro);
                // Without a GameManager the coins count as 0.
                DataMoneyPower.CheckCoinAndCalculateAdditionalDmg(GameManager.Instance?.Coin ?? 0, RuneReader.Eff(3, Damage.Attack.SkillNameMoneyBoom));
                break;
            case FaceMoon:
                WaitAndPlay(reinforced ? Clips.ReinfoceFaceMoonIntro : Clips.FaceMoonIntro);
                break;
        }
    }

    /// <summary>Raised for every skill started, before its behaviour runs.</summary>
    public event Action<DataSkill>? SkillUsed;

    /// <summary>The golem body of the current form, plain or reinforced.</summary>
    private GameObject? GolemBody => IsReinforced(Golem) ? golemIdle2 : golemIdle;

    private BattleLinks Links => BattleLinks.Of(World);

    /// <summary>
    /// The wait is lifted by the clip's own call to SkillWaitEnd, so a state without that call
    /// blocks further skills until ResetAll.
    /// </summary>
    private void WaitAndPlay(string state)
    {
        SkillWaitStart();
        anim.Play(state);
    }

    // The dash never becomes the last skill, so it always works on the skill pressed before it.
    private void ShortenLastSkill(DataSkill dash)
    {
        // With no skill used before, or a button without data, the dash shortens nothing.
        if (BtnSkill.LastSkill is not { BtnSkillData: { } last } button) return;
        button.CooldownDec(dash.CurrentDamage);
        var random = Links.Random;
        // The id is compared before the roll, so only these two skills draw from the shared random
        // source.
        if ((last.id == Damage.Attack.SkillNameMoneyBoom && RuneReader.Roll(random, 1, Damage.Attack.SkillNameMoneyBoom))
            || (last.id == Damage.Attack.SkillNameFaceMoon && RuneReader.Roll(random, 1, Damage.Attack.SkillNameFaceMoon)))
            button.CooldownClear();
    }

    /// <summary>
    /// The effect is placed 2.9 units above the body before it is shown, so it does not appear at
    /// its former spot, and it plays only once active.
    /// </summary>
    private void ShowDaggerStorm(bool reinforced)
    {
        var storm = reinforced ? daggerstorm2 : daggerstorm;
        if (storm is null) return;
        var at = charactor.Position;
        storm.Transform.Position = new Vector2(at.X, at.Y + DaggerStormHeight);
        storm.GameObject.SetActive(true);
        storm.Play(reinforced ? Clips.DaggerStorm2 : Clips.Dagger);
    }

    /// <summary>
    /// The handle is passed by reference so that the caller's field holds the new routine, ready to
    /// be stopped by the next use.
    /// </summary>
    private void Restart(ref Routine? handle, System.Collections.IEnumerator body)
    {
        StopRoutine(handle);
        handle = StartRoutine(body);
    }

    /// <summary>
    /// A row beyond the loaded table reads as false: with 8 rows, row 8 fails the count test and
    /// GetAt is not called.
    /// </summary>
    private static bool IsReinforced(int row) => DataSkill.Count > row && DataSkill.GetAt(row).ReinforceLevel > 0;

    /// <summary>
    /// Level 0 already counts as learned; only a negative level does not.
    /// </summary>
    private static bool IsLearned(int row) => DataSkill.Count > row && DataSkill.GetAt(row).CurrentLevel >= 0;
}
