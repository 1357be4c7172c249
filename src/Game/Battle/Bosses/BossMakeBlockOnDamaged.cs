using Engine.Core;

namespace Game.Battle.Bosses;

/// <summary>Every few positive hits the boss throws out ordinary boxes.</summary>
public sealed class BossMakeBlockOnDamaged : Component
{
    public int makePerDamaged { get; set; } = 5;
    public int makeCount { get; set; } = 2;
    public int damagedCount { get; private set; }

    public void Do()
    {
        damagedCount += 1;
        if (makePerDamaged <= 0 || damagedCount % makePerDamaged != 0) return;
        BossBoxes.Make(GetComponent<Boss>()!, makeCount, 0);
    }
}
