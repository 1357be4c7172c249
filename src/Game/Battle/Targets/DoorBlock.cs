using System.Numerics;

namespace Game.Battle.Targets;

/// <summary>The door of the break-the-door stage: hit points held at 0 or above, a whole-percent gauge, a clear on death.</summary>
public sealed class DoorBlock : Block
{
    public override BigInteger hp
    {
        get => mHp;
        set
        {
            if (Links.Door is { } door)
            {
                if (value < 0) value = 0;
                door.doorHpFill = GaugeFill(value, mMaxHp);
            }
            SetHp(value);
        }
    }

    /// <summary>clamp((hp × 100 div max) / 100, 0, 1); a door of 0 maximum reads as full.</summary>
    public static float GaugeFill(BigInteger hp, BigInteger max)
    {
        if (max.IsZero) return 1f;
        var percent = BigInteger.Clamp(hp * 100 / max, 0, 100);
        return (int)percent / 100f;
    }

    public override void DieByInGame()
    {
        if (!IsShown) return;
        if (Links.Door is not null) Links.Mode?.Clear();
        base.DieByInGame();
    }
}
