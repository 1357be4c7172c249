using System.Numerics;
using Engine.Core;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>Damage-number spawner in a target's children.</summary>
public sealed class GenNumber : Component
{
    /// <summary>Shows a number only for damage above 0 while the setting is on; otherwise nothing, not even the death sound.</summary>
    public void gen(BigInteger number, bool isCri, bool isDie)
    {
        if (number <= 0 || !DamageNumberSetting.IsOn(World) || ObjectPoolManager.Instance is not { } pools) return;
        var shown = (DamageNumber)pools.numberPool.PopObject();
        shown.Transform.Position = Transform.Position;
        shown.SetText(number, isCri, isDie);
    }
}
