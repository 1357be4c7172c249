using Engine.Core;
using Engine.Physics;
using Game.Battle.Targets;

namespace Game.Battle.Auto;

/// <summary>The auto-player's reach: the boxes now inside its trigger area, in order of entry.</summary>
public sealed class AI_Range : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private readonly List<Collider2D> _blockList = new();

    public List<Collider2D> blockList => _blockList;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GetComponent<Block>() is not null) _blockList.Add(other);
    }

    public void OnTriggerExit(Collider2D other) => _blockList.Remove(other);

    /// <summary>Drops, from the last entry to the first, every box no longer shown (broken or returned to its pool).</summary>
    public void Prune()
    {
        for (var i = _blockList.Count - 1; i >= 0; i--)
            if (!_blockList[i].IsActiveAndEnabled) _blockList.RemoveAt(i);
    }
}
