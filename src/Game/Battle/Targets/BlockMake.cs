/*
 * Block starts the routine when it places the box and clears it when the box is returned. The
 * routine tests the mode before its first wait, so a wave can come at once; while the mode is not
 * playing it only waits and tests again. Thrown boxes are placed through Gen(Vector2), which
 * counts them.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Targets;

/// <summary>While its box stands, throws waves of small boxes in turn right, down, left, up whenever the mode plays.</summary>
public sealed class BlockMake : Component
{
    private const float ThrowForce = 600f;

    private static readonly Vector2[] vs = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];

    private Wait? _delay;

    public float makeDelay { get; set; } = 4f;

    public float makeCount { get; set; } = 8f;

    public Routine? routineMakeBlock { get; private set; }

    public void StartMakeBlock()
    {
        ClearMakeBlock();
        routineMakeBlock = StartRoutine(MakeBlocks());
    }

    public void ClearMakeBlock()
    {
        StopRoutine(routineMakeBlock);
        routineMakeBlock = null;
    }

    private IEnumerator MakeBlocks()
    {
        // Built once and reused, so changing makeDelay after the first run has no effect.
        _delay ??= Wait.Seconds(makeDelay);
        var n = 0;
        var links = BattleLinks.Of(World);
        while (true)
        {
            if (links.Mode is { IsPlaying: true } && ObjectPoolManager.Instance is { } pools)
            {
                for (var i = 0; i < makeCount; i++)
                {
                    var box = (Block)pools.blockPoolList[(int)BoxKind.Box].PopObject();
                    box.Gen(Transform.Position);
                    // Raised before the lookup, so the first box takes entry 1 (right); the turn
                    // carries on across waves.
                    n++;
                    box.Body?.AddForce(vs[n % 4] * ThrowForce);
                }
            }
            yield return _delay;
        }
    }
}
