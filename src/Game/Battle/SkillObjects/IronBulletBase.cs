using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Damage;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>
/// An iron-boom bullet: shot with an impulse, it tips over towards straight up as it flies and explodes, randomly
/// flipped, on the wall it meets; its explosion clip hands it back to its kind's queue.
/// </summary>
public class IronBulletBase : Component, ITriggerEnterHandler
{
    public const string wallTag = WallBurst.WallTag, explosionKey0 = "Explosion0", explosionKey1 = "Explosion1";
    public const float Gravity = 1.8f;

    /// <summary>The explosion states, by <see cref="explosionIndex"/>.</summary>
    public static readonly IReadOnlyList<string> expolsionKeys = [explosionKey0, explosionKey1, "Explosion2"];

    private Rigidbody2D? _rigid;
    private Animator? _anim;
    private Collider2D? _bulletCollider;
    private SpriteRenderer? _sr;
    private Sprite? _firstSprite;
    private Vector2 _one;
    private IronBulletPool? _pool;
    private AttackMulti? _attackMulti;

    /// <summary>The bullet kind, told by the pool that made it.</summary>
    public int bulletIndex { get; private set; }

    /// <summary>Which explosion state the bullet plays.</summary>
    public int explosionIndex { get; init; }

    public float moveSpeed { get; private set; } = 1f;

    /// <summary>How fast the bullet tips over towards straight up.</summary>
    public float rotaionSpeed { get; init; } = 5f;

    public float etcRate { get; private set; } = 1f;

    public bool IsExplosion { get; private set; }

    /// <summary>The bullet's hit; the shooter sets its power before each shot.</summary>
    public AttackMulti? GetAttackMulti() => _attackMulti;

    protected override void OnCreated()
    {
        _rigid = GetComponent<Rigidbody2D>();
        _anim = GetComponent<Animator>();
        _bulletCollider = GetComponent<Collider2D>();
        _sr = GetComponent<SpriteRenderer>();
        _attackMulti = GetComponent<AttackMulti>();
        _firstSprite = _sr?.Sprite;
        _one = Transform.LocalScale;
    }

    /// <summary>Called once by the pool that made the bullet: its kind, and hidden until popped.</summary>
    internal void Pooled(IronBulletPool pool, int kind)
    {
        _pool = pool;
        bulletIndex = kind;
        GameObject.SetActive(false);
    }

    /// <summary>Back to a fresh bullet: first look, no clip, hit on, free to turn, falling.</summary>
    public void ResetBullet()
    {
        if (_sr is not null)
        {
            _sr.Sprite = _firstSprite;
            _sr.Alpha = 1f;
        }
        if (_anim is not null) _anim.Enabled = false;
        if (_bulletCollider is not null) _bulletCollider.Enabled = true;
        IsExplosion = false;
        if (_rigid is not null)
        {
            _rigid.FreezeRotation = false;
            _rigid.GravityScale = Gravity;
        }
        Transform.LocalScale = _one;
    }

    /// <summary>Placed at the start, its right axis against the direction, pushed along it at the speed.</summary>
    public void InitBulletAndShoot(Vector2 startPos, float dir, float speed, float etcRate)
    {
        this.etcRate = etcRate;
        Transform.Position = startPos;
        SetRight(new Vector2(-dir, 0f));
        moveSpeed = speed;
        _rigid?.AddForce(new Vector2(dir * speed, 0f), ForceMode2D.Impulse);
    }

    /// <summary>The way the bullet's right axis points.</summary>
    public Vector2 Right
    {
        get
        {
            var radians = Transform.Rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    protected override void OnUpdate()
    {
        if (IsExplosion) return;
        SetRight(Vector2.Lerp(Right, Vector2.UnitY, MathF.Min(Time.DeltaTime * rotaionSpeed, 1f)));
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (IsExplosion || other.GameObject.Tag != wallTag) return;
        TriggerEffect();
    }

    /// <summary>The explosion: its clip, stopped where it met the wall, flipped at random, no longer falling.</summary>
    protected virtual void TriggerEffect()
    {
        IsExplosion = true;
        if (_anim is not null)
        {
            _anim.Enabled = true;
            _anim.Play(expolsionKeys[Math.Clamp(explosionIndex, 0, expolsionKeys.Count - 1)]);
        }
        if (_rigid is not null)
        {
            _rigid.FreezeRotation = true;
            _rigid.GravityScale = 0f;
            _rigid.Velocity = Vector2.Zero;
            _rigid.AngularVelocity = 0f;
        }
        Transform.Rotation = 0f;
        var side = BattleLinks.Of(World).Random.Range(0, 2) == 1 ? 1f : -1f;
        Transform.LocalScale = new Vector2(side * MathF.Abs(Transform.LocalScale.X), Transform.LocalScale.Y);
    }

    /// <summary>Called by the explosion clip: back to the kind's queue.</summary>
    public void DestroyBullet() => PushBullet();

    /// <summary>Queued again under its kind and hidden; a bullet no pool made goes.</summary>
    public void PushBullet()
    {
        if (_pool is null) GameObject.Destroy();
        else _pool.PushBullet(this);
    }

    private void SetRight(Vector2 right)
    {
        if (right.LengthSquared() < 1e-12f) return;
        Transform.Rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
    }
}
