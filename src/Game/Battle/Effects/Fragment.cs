using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>
/// A fragment of a broken box: a random sprite, thrown when shown, back to its pool after 2.5 s. It meets nothing, so
/// it flies by itself through the physics steps, as a solver body of mass 1 would: the throw pushes it over the first
/// step, then gravity alone.
/// </summary>
public sealed class Fragment : PoolableObject
{
    public const float LifeSeconds = 2.5f;

    private readonly ShowTimer _life = new(LifeSeconds);
    private SpriteRenderer? _spriteRender;
    private PhysicsWorld? _physics;
    private Vector2 _velocity;
    private Vector2 _push;

    /// <summary>The fragment sprites, one array shared by every copy of the template.</summary>
    public Sprite[] sprites { get; set; } = [];

    /// <summary>Units per second.</summary>
    public Vector2 Velocity => _velocity;

    protected override void OnCreated()
    {
        _spriteRender = GetComponent<SpriteRenderer>();
        _physics = PhysicsWorld.Of(World);
    }

    protected override void OnShown()
    {
        var random = BattleLinks.Of(World).Random;
        if (_spriteRender is not null && sprites.Length > 0) _spriteRender.Sprite = sprites[random.Range(0, sprites.Length)];
        _velocity = Vector2.Zero;
        _push = new Vector2(random.Range(-500f, 500f), random.Range(-400f, 800f));
        // The spin is still drawn, so every later draw stays the same; a shapeless body never turned with it.
        _ = random.Range(30, 360);
        _life.Restart();
    }

    protected override void OnFixedUpdate()
    {
        const float step = FrameTime.FixedStepSeconds;
        _velocity += step * (_physics!.Gravity + _push);
        _push = Vector2.Zero;
        Transform.Position += step * _velocity;
    }

    protected override void OnUpdate()
    {
        if (_life.Tick(Time.DeltaTime)) Push();
    }
}
