using System.Numerics;
using Engine.Core;
using Game.Battle.Runes;
using Game.Core;

namespace Game.Battle.Damage;

/// <summary>A rift's hit: remembers the total it dealt, which its rune blast deals again.</summary>
public sealed class RiftAttack : Attack
{
    public const string RuneNameBigSkillBye = "균열해체";

    /// <summary>Template of the rune blast.</summary>
    public Prefab? skillRiftRune { get; set; }

    public BigInteger totalD { get; private set; }

    public override BigInteger damage
    {
        get
        {
            var d = BaseDamage();
            totalD += d;
            return d;
        }
    }

    /// <summary>Called by the rift's animation: with the slot-3 rune, a blast of the total × (factor − 1) at the rift.</summary>
    public void MakeRuneEffect()
    {
        if (skillRiftRune is null || RuneReader.Name(3) != RuneNameBigSkillBye) return;
        var blast = World.Instantiate(skillRiftRune);
        blast.Transform.Position = Transform.Position;
        if (blast.GetComponentInChildren<RiftRuneAttack>(includeHidden: true) is { } rune)
            rune.totalD = BigNumber.MultiplyByFloat(totalD, RuneReader.Eff(3, RuneNameBigSkillBye) - 1f);
    }
}
