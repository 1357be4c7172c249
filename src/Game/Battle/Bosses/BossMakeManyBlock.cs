using System.Collections;
using Engine.Core;

namespace Game.Battle.Bosses;

/// <summary>Every few seconds, ready screen included, the boss throws out a heap of ordinary boxes.</summary>
public sealed class BossMakeManyBlock : Component
{
    private BossTimer? _timer;

    public int makeCount { get; set; } = 8;
    public int makeDelay { get; set; } = 8;

    protected override void OnStart()
    {
        _timer = new BossTimer(World);
        StartRoutine(RoutineMake());
    }

    private IEnumerator RoutineMake()
    {
        var boss = GetComponent<Boss>()!;
        while (true)
        {
            yield return _timer!.For(makeDelay);
            BossBoxes.Make(boss, makeCount, 0);
        }
    }
}
