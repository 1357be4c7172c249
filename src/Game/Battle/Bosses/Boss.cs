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

    protected BigInteger mHp = 50;
    protected BigInteger mMaxHp = 50;
    private BossTimer? _pushTimer;
    private BattleLinks? _links;

    public BossDivide? bossDivide { get; private set; }
    public BossMakeBlockOnDamaged? bossMakeBlockOnDamaged { get; private set; }
    public BossDash? bossDash { get; private set; }
    public Rigidbody2D? rigid { get; private set; }

    /// <summary>The effect left where the boss dies.</summary>
    public Prefab? dieEffect { get; set; }

    protected BattleLinks Links => _links ??= BattleLinks.Of(World);

    public bool IsShown => IsAlive && GameObject.ActiveInHierarchy;

    public virtual BigInteger hp
    {
        get => mHp;
        set
        {
            mHp = value > mMaxHp ? mMaxHp : value;
            if (mHp <= 0) DieByInGame();
        }
    }

    /// <summary>Setting it fills the hit points too.</summary>
    public BigInteger maxhp
    {
        get => mMaxHp;
        set
        {
            mHp = value;
            mMaxHp = value;
        }
    }

    /// <summary>What the boss and the copies it will split into can take in all.</summary>
    public BigInteger MaxScore => BigInteger.Max(mMaxHp, BigInteger.Zero) + (bossDivide?.DividedBossAllHp ?? BigInteger.Zero);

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
        mHp = max;
        mMaxHp = max;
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
        if (Links.Challenge is { } challenge) challenge.score -= d;
        hp -= d;
        return d;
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
