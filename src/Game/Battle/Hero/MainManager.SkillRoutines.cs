/*
 * Runs the skills that last or repeat over time, as routines that pause between steps: forms that
 * raise a flag and end themselves after a wait, spawners that make objects one after another, and
 * single delayed spawns. Button, clip and pet handlers elsewhere in the class start them. The
 * flags they set steer other code meanwhile, as isFireWalking does for the trail in OnUpdate. New
 * objects come from MakeObject, which gives null when no maker is linked, and SetPower then scales
 * the hits of those that need it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game.Battle.Links;
using Game.Battle.Runes;
using Game.Data;
using static Game.Battle.Hero.HeroAnimationNames;
using static Game.Battle.Hero.SkillRows;

namespace Game.Battle.Hero;

/// <summary>
/// The skills' timed routines. Those with a handle run once at a time (a new start stops the old one first);
/// the rest overlap. Waits are scaled seconds, shared because a wait keeps no state of its own.
/// </summary>
public sealed partial class MainManager
{
    public const string RuneNameWindStorm = "windStorm";
    public const float FormSeconds = 8f, IronBoomSeconds = 5f, OnepunLimitSeconds = 3f, BlackholeDelaySeconds = 0.5f;
    /// <summary>
    /// The two add up to FormSeconds (1 + 7 = 8), so the tornadoes are spread over exactly the
    /// wheel's full length; change them together.
    /// </summary>
    public const float WindStormFirstSeconds = 1f, WindStormSpanSeconds = 7f;
    public const int BoomCount = 14, BoomCount2 = 18;
    private const float BoomHeight = 8f, BoomGapSeconds = 0.03f, Laser2DelaySeconds = 0.05f, DevilGapSeconds = 0.3f;
    private const float IronBulletRunSpeed = 3.5f, NoWallsReach = 10f;
    /// <summary>
    /// Shares of the camera's width, counted from its left edge, where StartLaser2 places its
    /// beams.
    /// </summary>
    private static readonly float[] LaserColumns = [0.33f, 0.66f];

    private static readonly Wait FormWait = Wait.Seconds(FormSeconds);
    private static readonly Wait IronBoomWait = Wait.Seconds(IronBoomSeconds);
    private static readonly Wait OnepunWait = Wait.Seconds(OnepunLimitSeconds);
    private static readonly Wait BlackholeDelay = Wait.Seconds(BlackholeDelaySeconds);
    private static readonly Wait BoomGap = Wait.Seconds(BoomGapSeconds);
    private static readonly Wait Laser2Delay = Wait.Seconds(Laser2DelaySeconds);
    private static readonly Wait WindStormFirst = Wait.Seconds(WindStormFirstSeconds);
    private static readonly Wait FlagDelay = Wait.Seconds(FlagDelaySeconds);

    /// <summary>
    /// A null handle does not prove that the routine is over: SwitchSkillFormsOff drops four of
    /// these while their timers run on to their last step.
    /// </summary>
    private Routine? _routineTrans, _routineGolem, _routineOnepun, _routineWheel, _routineIronBoom, _routineFireWalk, _routineArgu, _hellHoundCoroutine;
    private Wait? _waitForNextBullet;

    public bool isArguing { get; private set; }

    /// <summary>n of the wind storm: the rune factor rounded up (a wheel makes n − 1 tornadoes).</summary>
    public static int WindStormCount(float factor) =>
        // A factor read as 2.0000002 stands for 2; rounding to four decimals first keeps it from becoming 3.
        (int)Math.Ceiling(Math.Round((double)factor, 4));

    /// <summary>
    /// The attack rate is read when the form ends, not when it starts, so a speed changed meanwhile
    /// counts; in a raid it goes back to 1.
    /// </summary>
    private IEnumerator IAttackTrans()
    {
        btmGage?.SetActive(true);
        yield return FormWait;
        btmGage?.SetActive(false);
        anim.SetFloat(animAttackRate, Links.Raid is not null ? 1f : DataPoint.CurrentAttackSpeed);
        _routineTrans = null;
    }

    private IEnumerator IBlackhole()
    {
        yield return BlackholeDelay;
        // The hero's x is taken after the delay, so the hole opens where the hero stands by then.
        var made = Objects?.MakeAtX(IsReinforced(Blackhole) ? SkillObjectKind.Blackhole2 : SkillObjectKind.Blackhole, charactor.Position.X);
        yield return FormWait;
        // The hole may already have been destroyed during the eight seconds, or never made.
        if (made is { IsAlive: true }) made.Destroy();
    }

    private IEnumerator IFirewalkEnd()
    {
        isFireWalking = true;
        yield return FormWait;
        isFireWalking = false;
        _routineFireWalk = null;
    }

    /// <summary>The bomb rain: bombs at random x between the running mode's walls (else the idle area's, else ±10), 8 up, 0.03 s apart.</summary>
    private IEnumerator IGenBoom(float etcEff)
    {
        // Read once, so that the count and the kind of bomb agree for the whole rain even if the
        // skill changes midway.
        var reinforced = IsReinforced(SkillRows.Boom);
        var count = reinforced ? BoomCount2 : BoomCount;
        var (left, right) = Links.TryGetWalls(out var l, out var r) ? (l, r) : (-NoWallsReach, NoWallsReach);
        for (var i = 0; i < count; i++)
        {
            var x = Links.Random.Range(left, right);
            SetPower(MakeObject(reinforced ? SkillObjectKind.Boom2 : SkillObjectKind.Boom, new Vector2(x, BoomHeight)), etcEff);
            yield return BoomGap;
        }
    }

    private IEnumerator IGolemEnd()
    {
        yield return FormWait;
        anim.SetBool(animGloem, false);
        _routineGolem = null;
        GolemBody?.SetActive(false);
    }

    /// <summary>
    /// The hold limit: after three seconds it releases the punch as the button would, at a power of
    /// about 3 + 1 = 4. OnepunKeyup clears the handle, so lifting the button later does nothing.
    /// </summary>
    private IEnumerator IOnepun()
    {
        yield return OnepunWait;
        OnepunKeyup();
    }

    private IEnumerator IeArguEnd()
    {
        isArguing = true;
        yield return FormWait;
        isArguing = false;
        _routineArgu = null;
    }

    /// <summary>Starts the argu form; only an animation starts it.</summary>
    public void ArguStart() => Restart(ref _routineArgu, IeArguEnd());

    private IEnumerator IeGenStartIronBullet(int bulletIndex, float etcEff)
    {
        _waitForNextBullet ??= Wait.Seconds(BoomGapSeconds);
        var muzzle = Links.Random.Range(0, 2) == 1 ? ironBulletShootRightTrs : ironBulletShootLeftTrs;
        // A draw of 2 gives speed 2 standing and 2 × 3.5 = 7 while moving.
        var speed = Links.Random.Range(1f, 3f) * (isMoving ? IronBulletRunSpeed : 1f);
        // The body faces left at a positive x scale, hence the minus for the direction. A missing
        // muzzle falls back to the body's own position.
        Objects?.ShootIronBullet(bulletIndex, (muzzle ?? charactor).Position, -charactor.LocalScale.X, speed, etcEff);
        yield return _waitForNextBullet;
    }

    private IEnumerator IeIronBoom()
    {
        IsIronBooming = true;
        yield return IronBoomWait;
        anim.SetBool(animIronBoom, false);
        IsIronBooming = false;
        _routineIronBoom = null;
    }

    private IEnumerator IeMakeDevilGroup(int countOfDevil, float delay, float firstDelay)
    {
        yield return Wait.Seconds(firstDelay);
        var gap = Wait.Seconds(delay);
        for (var i = 0; i < countOfDevil; i++)
        {
            // The hero's x is read anew for each devil, so the group strings out behind a moving
            // hero.
            MakeObject(SkillObjectKind.MoneyDevil, new Vector2(charactor.Position.X, 0f));
            yield return gap;
        }
    }

    private IEnumerator IeWheelStart()
    {
        isWheeling = true;
        // This routine has no handle, so WheelKeyUp cannot stop it directly; it ends by seeing
        // isWheeling false after a wait.
        StartRoutine(IeWheelMakeTornado());
        yield return FormWait;
        WheelKeyUp();
    }

    private IEnumerator IeWheelMakeTornado()
    {
        yield return WindStormFirst;
        if (!isWheeling) yield break;
        var n = WindStormCount(RuneReader.Eff(2, RuneNameWindStorm));
        if (n == 1) yield break;
        // For a factor of 3.2, n is 4 and the interval 7 / 4 = 1.75 s: tornadoes come about 1,
        // 2.75 and 4.5 s into the wheel.
        var interval = Wait.Seconds(WindStormSpanSeconds / n);
        if (!IsLearned(Wheel) || DataSkill.GetAt(SkillRows.Tornado).usedIndex[DeckManager.deckIndex] == -1) yield break;
        for (var i = 1; i < n; i++)
        {
            tornadoStart();
            yield return interval;
            if (!isWheeling) yield break;
        }
    }

    private IEnumerator StartHellhound(float delay)
    {
        yield return Wait.Seconds(delay);
        MakeObject(IsReinforced(HellHound) ? SkillObjectKind.HellHound2 : SkillObjectKind.HellHound, charactor.Position);
        _hellHoundCoroutine = null;
    }

    private IEnumerator StartLaser2()
    {
        yield return Laser2Delay;
        foreach (var column in LaserColumns)
        {
            // Converted after the delay, so the beams fit the camera's position and zoom at that
            // moment.
            var x = mainCamera.ViewportToWorldPoint(new Vector2(column, 0f)).X;
            MakeObject(SkillObjectKind.Laser2Unit, new Vector2(x, charactor.Position.Y));
        }
    }

    /// <summary>
    /// Runs the action once after the wait; if the routine is stopped before then, the action does
    /// not run.
    /// </summary>
    private static IEnumerator IeAfter(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private ISkillObjects? Objects => Links.SkillObjects;

    private GameObject? MakeObject(SkillObjectKind kind, Vector2 at) => Objects?.Make(kind, at);

    /// <summary>Sets the power of every shown hit of a made object.</summary>
    private void SetPower(GameObject? made, float etcRate)
    {
        if (made is null) return;
        _madeAttacks.Clear();
        made.GetComponentsInChildren(_madeAttacks);
        foreach (var attack in _madeAttacks) attack.etc_rate = etcRate;
        _madeAttacks.Clear();
    }

    /// <summary>
    /// Scratch list for SetPower, reused to spare an allocation per spawn and emptied after use so
    /// it keeps no destroyed object's hits.
    /// </summary>
    private readonly List<Damage.Attack> _madeAttacks = new();
}
