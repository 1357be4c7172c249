using System.Numerics;
using Game.Battle.Targets;

namespace Game.Battle.ClanRaid;

/// <summary>A second raid target: its hit points never change and its hits only add to the raid's total.</summary>
public sealed class ClanBlock_mini : Block, IExitReturnsToCentre
{
    public override BigInteger hp
    {
        get => mHp;
        set { }
    }

    public override BigInteger OnDamaged(BigInteger d)
    {
        if (ClanattackManager.Instance is { } raid) raid.AddHit(d);
        return d;
    }
}
