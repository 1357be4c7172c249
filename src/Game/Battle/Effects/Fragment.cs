using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>A fragment of a broken box: a random sprite, thrown and spun when shown, back to its pool after 2.5 s.</summary>
public sealed class Fragment : PoolableObject
{
    public const float LifeSeconds = 2.5f;

    private readonly ShowTimer _life = new(LifeSeconds);
    private SpriteRenderer? _spriteRender;
    private Rigidbody2D? _rigid;

    /// <summary>The fragment sprites, one array shared by every copy of the template.</summary>
    public Sprite[] sprites { get; set; } = [];

    protected override void OnCreated()
    {
        _spriteRender = GetComponent<SpriteRenderer>();
        _rigid = GetComponent<Rigidbody2D>();
    }

    protected override void OnShown()
    {
        var random = BattleLinks.Of(World).Random;
        if (_spriteRender is not null && sprites.Length > 0) _spriteRender.Sprite = sprites[random.Range(0, sprites.Length)];
        _rigid?.AddForce(new Vector2(random.Range(-500f, 500f), random.Range(-400f, 800f)));
        _rigid?.AddTorque(random.Range(30, 360));
        _life.Restart();
    }

    protected override void OnUpdate()
    {
        if (_life.Tick(Time.DeltaTime)) Push();
    }
}
