using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.Bosses;
using Game.Battle.Links;
using Game.Battle.Targets;

namespace Game.Battle.ClanRaid;

/// <summary>
/// The raid boss: a box whose hit points never change. It drifts under random pushes, jumps towards the farther
/// wall after every tenth hit, now and then slides across to the farther wall, and on the raid's signal bursts into
/// small copies of itself that the next signal takes back. Made for its raid, not pooled.
/// </summary>
public class ClanBlock : Block, IExitReturnsToCentre
{
    public const string AnimDash = "dash", AnimPung = "ClanBossPung", AnimDestroy = "ClanBossDestroy";
    public const string ParamSkillBool = "Skill_b", ParamSkillTrigger = "Skill_t";
    public const string TagSliding = "door";
    public const int HitsPerDash = 10;
    public const float DashDistance = 8f, SlideShortOfWall = 2f;
    private const float RestMin = 2f, RestMax = 6f;
    private const float PushForceX = 1500f, PushForceY = 1000f, PushTorque = 100f, MiniForce = 200f;

    private BossTimer? _moveTimer, _forceMoveTimer;
    private Engine.Routines.Routine? _move, _forceMove;

    public int damagedCount { get; private set; }

    /// <summary>Slide speed in world units per second.</summary>
    public float moveVel { get; set; } = 5f;

    public Vector2 dirV { get; private set; } = Vector2.UnitX;

    public bool forceMoving { get; private set; }

    public bool punging { get; private set; }

    public int makeNumber { get; set; } = 10;

    /// <summary>The small boss made on a burst (itself a raid boss).</summary>
    public Prefab? miniObj { get; set; }

    public List<ClanBlock> miniList { get; } = [];

    /// <summary>Its hit points stand for good.</summary>
    public override BigInteger hp
    {
        get => mHp;
        set { }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _moveTimer = new BossTimer(World);
        _forceMoveTimer = new BossTimer(World);
    }

    protected override void OnShown()
    {
        base.OnShown();
        StopRoutine(_move);
        StopRoutine(_forceMove);
        _move = StartRoutine(RoutineMove());
        _forceMove = StartRoutine(RoutineForceMove());
    }

    /// <summary>Adds the hit to the raid's total; every tenth hit dashes. Outside the raid a hit changes nothing.</summary>
    public override BigInteger OnDamaged(BigInteger d)
    {
        if (ClanattackManager.Instance is not { } raid) return d;
        raid.AddHit(d);
        damagedCount += 1;
        if (damagedCount % HitsPerDash == 0) Dash();
        return d;
    }

    /// <summary>Jumps upright towards the farther wall; not while sliding.</summary>
    public void Dash()
    {
        if (forceMoving) return;
        anim?.Play(AnimDash);
        var direction = TowardsFartherWall(out _);
        Transform.Rotation = 0f;
        Transform.Position += direction * DashDistance;
        if (rigid is not null) rigid.Velocity = Vector2.Zero;
    }

    /// <summary>Bursts into small bosses, or takes the burst's small bosses back; not while sliding.</summary>
    public void Pung()
    {
        if (forceMoving) return;
        if (!punging)
        {
            punging = true;
            if (rigid is not null)
            {
                rigid.Velocity = Vector2.Zero;
                rigid.AngularVelocity = 0f;
            }
            anim?.Play(AnimPung);
            return;
        }
        foreach (var mini in miniList)
        {
            if (!mini.IsAlive) continue;
            if (mini.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
            if (mini.rigid is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.Simulated = false;
            }
            mini.anim?.Play(AnimDestroy);
        }
        miniList.Clear();
        punging = false;
    }

    /// <summary>Called by the burst clip: the small bosses fly out from the boss.</summary>
    public void MakeMiniBlock()
    {
        miniList.Clear();
        if (miniObj is null) return;
        var random = Links.Random;
        for (var i = 0; i < makeNumber; i++)
        {
            var mini = World.Instantiate(miniObj).GetComponent<ClanBlock>();
            if (mini is null) continue;
            miniList.Add(mini);
            mini.Transform.Position = Transform.Position;
            mini.rigid?.AddForce(InUnitDisc(random) * MiniForce);
            mini.rigid?.AddTorque(random.Range(-PushTorque, PushTorque));
        }
    }

    /// <summary>Called by the take-back clip.</summary>
    public void DestroyObj() => GameObject.Destroy();

    /// <summary>The raid boss does not hide.</summary>
    public void Hide() { }

    private IEnumerator RoutineMove()
    {
        var random = Links.Random;
        while (true)
        {
            yield return _moveTimer!.For(random.Range(RestMin, RestMax));
            rigid?.AddForce(new Vector2(random.Range(-PushForceX, PushForceX), random.Range(0f, PushForceY)));
            rigid?.AddTorque(random.Range(-PushTorque, PushTorque));
        }
    }

    private IEnumerator RoutineForceMove()
    {
        var random = Links.Random;
        yield return _forceMoveTimer!.For(random.Range(RestMin, RestMax));
        while (true)
        {
            if (punging)
            {
                yield return _forceMoveTimer.For(random.Range(RestMin, RestMax));
                continue;
            }
            var slide = BeginSlide();
            for (var covered = 0f; covered < slide;)
            {
                var step = World.Time.DeltaTime * moveVel;
                Transform.Position += dirV * step;
                covered += step;
                yield return null;
            }
            EndSlide();
            yield return _forceMoveTimer.For(random.Range(RestMin, RestMax));
        }
    }

    // Kinematic and tagged apart while it slides, so nothing pushes it off its line.
    private float BeginSlide()
    {
        forceMoving = true;
        anim?.SetBool(ParamSkillBool, true);
        anim?.SetTrigger(ParamSkillTrigger);
        dirV = TowardsFartherWall(out var distance);
        if (rigid is not null)
        {
            rigid.Velocity = Vector2.Zero;
            rigid.BodyType = RigidbodyType2D.Kinematic;
        }
        GameObject.Tag = TagSliding;
        return distance - SlideShortOfWall;
    }

    private void EndSlide()
    {
        if (rigid is not null) rigid.BodyType = RigidbodyType2D.Dynamic;
        GameObject.Tag = CatchExitBox.BoxTag;
        anim?.SetBool(ParamSkillBool, false);
        forceMoving = false;
    }

    /// <summary>Left when the left wall is the farther one, right otherwise (so also midway); the farther distance.</summary>
    private Vector2 TowardsFartherWall(out float distance)
    {
        var x = Transform.Position.X;
        var walls = ClanattackManager.Instance;
        var left = MathF.Abs(x - (walls?.WallLeft?.Transform.Position.X ?? x));
        var right = MathF.Abs(x - (walls?.WallRight?.Transform.Position.X ?? x));
        distance = MathF.Max(left, right);
        return left > right ? -Vector2.UnitX : Vector2.UnitX;
    }

    private static Vector2 InUnitDisc(IRandomDraws random)
    {
        var angle = random.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(random.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
