using System.Numerics;
using Game.Data;

namespace Game.Battle.Damage;

/// <summary>The money-power hit: the base damage plus the whole percent bought with coins.</summary>
public sealed class MoneyPowerAttack : Attack
{
    public override BigInteger damage
    {
        get
        {
            var d = BaseDamage();
            return d + d / 100 * DataMoneyPower.CurrentAdditionalRate;
        }
    }
}
