using System.Numerics;

namespace Game.Battle.Damage;

/// <summary>One hit counted for several skills: the sum of the base computation for each name, each with its own rolls.</summary>
public sealed class AttackMulti : Attack
{
    public List<string> skillNames { get; } = new();

    /// <summary>Leaves <see cref="Attack.skillname"/> at the last name and <see cref="Attack.isCri"/> at the last roll.</summary>
    public override BigInteger damage
    {
        get
        {
            var total = BigInteger.Zero;
            foreach (var name in skillNames)
            {
                skillname = name;
                total += BaseDamage();
            }
            return total;
        }
    }
}
