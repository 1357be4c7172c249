using System.Numerics;

namespace Game.Battle.Damage;

/// <summary>The rift rune's blast: deals its given total unchanged on every contact.</summary>
public sealed class RiftRuneAttack : Attack
{
    public BigInteger totalD { get; set; }

    public override BigInteger damage => totalD;
}
