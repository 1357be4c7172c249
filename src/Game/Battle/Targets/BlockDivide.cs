using System.Numerics;
using Engine.Core;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Targets;

/// <summary>Splits a breaking box into pieces from another box pool, each thrown up and aside.</summary>
public sealed class BlockDivide : Component
{
    /// <summary>Index of the box pool the pieces come from.</summary>
    public int divideBlockIndex { get; set; }

    public int divideCount { get; set; } = 1;

    /// <summary>Pieces are counted by their own placing; the broken box is uncounted by its return.</summary>
    public void Divide()
    {
        var pools = ObjectPoolManager.Instance;
        if (pools is null) return;
        var random = BattleLinks.Of(World).Random;
        var position = Transform.Position;
        for (var i = 0; i < divideCount; i++)
        {
            var piece = (Block)pools.blockPoolList[divideBlockIndex].PopObject();
            piece.Gen(position);
            piece.Body?.AddForce(new Vector2(random.Range(-500f, 500f), random.Range(150f, 400f)));
        }
    }
}
