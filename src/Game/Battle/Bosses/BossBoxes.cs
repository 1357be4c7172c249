using System.Numerics;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Battle.Targets;

namespace Game.Battle.Bosses;

/// <summary>Boxes thrown out of a boss: taken from a box pool, placed (and counted) at the boss, pushed up and aside.</summary>
public static class BossBoxes
{
    public static void Make(Boss boss, int count, int poolIndex)
    {
        if (ObjectPoolManager.Instance is not { } pools || poolIndex < 0 || poolIndex >= pools.blockPoolList.Count) return;
        var random = BattleLinks.Of(boss.World).Random;
        var position = boss.Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var box = (Block)pools.blockPoolList[poolIndex].PopObject();
            box.Gen(position);
            box.Body?.AddForce(new Vector2(random.Range(-750f, 750f), random.Range(200f, 600f)));
        }
    }
}
