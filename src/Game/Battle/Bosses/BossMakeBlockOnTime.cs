using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Battle.Modes;

namespace Game.Battle.Bosses;

/// <summary>While the mode is in play, the boss throws out boxes of one kind every few seconds.</summary>
public sealed class BossMakeBlockOnTime : Component
{
    private BossTimer? _timer;
    private Wait? _inPlay;

    public int makeCount { get; set; }

    /// <summary>The box pool the boxes come from.</summary>
    public int blockType { get; set; }

    public float makeDelay { get; set; } = 2f;

    protected override void OnStart()
    {
        _timer = new BossTimer(World);
        _inPlay = Wait.Until(static () => IngameManagerBase.NowInstance?.ingameState == IngameState.Play);
        StartRoutine(RoutineMake());
    }

    private IEnumerator RoutineMake()
    {
        var boss = GetComponent<Boss>()!;
        while (true)
        {
            yield return _inPlay;
            yield return _timer!.For(makeDelay);
            BossBoxes.Make(boss, makeCount, blockType);
        }
    }
}
