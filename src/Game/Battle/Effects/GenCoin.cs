using Engine.Core;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>Coin spawner in a target's children; its animation calls <see cref="gen"/>.</summary>
public sealed class GenCoin : Component
{
    public float coinRate { get; set; } = 0.05f;

    public void gen()
    {
        if (BattleLinks.Of(World).Random.Value > coinRate || ObjectPoolManager.Instance is not { } pools) return;
        pools.coinPool.PopObject().Transform.Position = Transform.Position;
    }
}
