using System.Numerics;
using Engine.Physics;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>A dropped coin: thrown up when shown, back to its pool after three seconds.</summary>
public sealed class Coin : PoolableObject
{
    public const float LifeSeconds = 3f;

    private readonly ShowTimer _life = new(LifeSeconds);

    protected override void OnShown()
    {
        var random = BattleLinks.Of(World).Random;
        GetComponent<Rigidbody2D>()?.AddForce(new Vector2(random.Range(-400f, 400f), random.Range(100f, 600f)));
        _life.Restart();
    }

    protected override void OnUpdate()
    {
        if (_life.Tick(Time.DeltaTime)) Push();
    }
}
