using System.Numerics;

namespace Game.Battle.Targets;

/// <summary>The hit operations of every target: boxes, doors, bosses.</summary>
public interface IDamaged
{
    /// <summary>Applies a hit; returns the amount taken, which is the number shown.</summary>
    BigInteger OnDamaged(BigInteger d);

    BigInteger hp { get; set; }

    /// <summary>No hit points left; read after every hit, so a boss need not make its number for it.</summary>
    bool IsOutOfHp { get; }

    /// <summary>Leaves play (back to the pool for pooled targets).</summary>
    void Push();
}
