using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Cameras;
using Game.Battle.Links;
using Game.Battle.Targets;
using Game.Core;

namespace Game.Battle.Bosses;

/// <summary>
/// The challenge boss: a physics body pushed about at random whose every hit lowers the challenge score; it may
/// split into copies, dash, throw boxes, heal or shield itself through the behaviours on its object. Not pooled:
/// once hidden it stays hidden.
/// </summary>
public class Boss : Component, IDamaged, IExitReturnsToCentre
{
    public const float SpawnTorque = 500f;
    private const float PushMinWait = 2f, PushMaxWait = 6f, PushForce = 1000f, PushTorque = 100f;

    protected BigTally mHp = new(50);
    protected BigTally mMaxHp = new(50);
    private BossTimer? _pushTimer;
    private BattleLinks? _links;
    private (BigTally MaxHp, int Copies, BigInteger Score)? _maxScore;

    public BossDivide? bossDivide { get; private set; }
    public BossMakeBlockOnDamaged? bossMakeBlockOnDamaged { get; private set; }
    public BossDash? bossDash { get; private set; }
    public Rigidbody2D? rigid { get; private set; }

    /// <summary>The effect left where the boss dies.</summary>
    public Prefab? dieEffect { get; set; }

    protected BattleLinks Links => _links ??= BattleLinks.Of(World);

    public bool IsShown => IsAlive && GameObject.ActiveInHierarchy;

    public BigInteger hp
    {
        get => mHp.Value;
        set
        {
            mHp = new BigTally(value);
            HpChanged();
        }
    }

    public bool IsOutOfHp => mHp.Sign <= 0;

    /// <summary>Setting it fills the hit points too.</summary>
    public BigInteger maxhp
    {
        get => mMaxHp.Value;
        set
        {
            mHp = new BigTally(value);
            mMaxHp = mHp;
        }
    }

    /// <summary>What the boss and the copies it will split into can take in all; worked out again only when either changes.</summary>
    public BigInteger MaxScore
    {
        get
        {
            var copies = bossDivide?.divideCount ?? 0;
            if (_maxScore is not { } kept || kept.MaxHp.CompareTo(mMaxHp) != 0 || kept.Copies != copies)
            {
                kept = (mMaxHp, copies, BigInteger.Max(mMaxHp.Value, BigInteger.Zero) + (bossDivide?.DividedBossAllHp ?? BigInteger.Zero));
                _maxScore = kept;
            }
            return kept.Score;
        }
    }

    protected override void OnCreated()
    {
        bossDivide = GetComponent<BossDivide>();
        bossMakeBlockOnDamaged = GetComponent<BossMakeBlockOnDamaged>();
        bossDash = GetComponent<BossDash>();
        rigid = GetComponent<Rigidbody2D>();
        _pushTimer = new BossTimer(World);
        // Hiding ends it for good, so copies (hidden at once) never push themselves.
        StartRoutine(RoutinePush());
    }

    public virtual void Gen(Vector2 position, BigInteger max)
    {
        maxhp = max;
        Transform.Position = position;
        Links.Challenge?.Enlist(this);
        rigid?.AddTorque(SpawnTorque);
        bossDivide?.DivideReady();
    }

    /// <summary>A positive hit ticks the hit-counting behaviours (boxes first); the whole hit comes off the score.</summary>
    public virtual BigInteger OnDamaged(BigInteger d)
    {
        if (d > 0)
        {
            bossMakeBlockOnDamaged?.Do();
            bossDash?.Do();
        }
        Links.Challenge?.TakeScore(d);
        mHp.Subtract(d);
        HpChanged();
        return d;
    }

    // Held to the maximum; none left ends the boss.
    private void HpChanged()
    {
        if (mHp.CompareTo(mMaxHp) > 0) mHp = mMaxHp;
        if (mHp.Sign <= 0) DieByInGame();
    }

    public virtual void DieByInGame()
    {
        if (!IsShown) return;
        bossDivide?.Divide();
        if (dieEffect is not null) World.Instantiate(dieEffect).Transform.Position = Transform.Position;
        Push();
    }

    public void Push()
    {
        if (IsShown) GameObject.SetActive(false);
    }

    /// <summary>A world point of the main camera's view; the origin without a camera.</summary>
    public static Vector2 ViewportPoint(World world, Vector2 viewport) =>
        Camera.FindMain(world) is { } camera ? camera.ViewportToWorldPoint(viewport) : Vector2.Zero;

    private IEnumerator RoutinePush()
    {
        var random = Links.Random;
        while (true)
        {
            yield return _pushTimer!.For(random.Range(PushMinWait, PushMaxWait));
            rigid?.AddForce(new Vector2(random.Range(-PushForce, PushForce), random.Range(0f, PushForce)));
            rigid?.AddTorque(random.Range(-PushTorque, PushTorque));
        }
    }
}
