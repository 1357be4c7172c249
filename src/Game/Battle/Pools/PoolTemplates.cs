using Engine.Core;

namespace Game.Battle.Pools;

/// <summary>The templates the pools copy, from the scene's resource registry.</summary>
public sealed class PoolTemplates
{
    public const int BlockKindCount = 10;

    public required Prefab fragementObj { get; init; }

    public required Prefab numberObj { get; init; }

    public required Prefab coinObj { get; init; }

    /// <summary>The ten box kinds, by pool index.</summary>
    public required IReadOnlyList<Prefab> blockObjs { get; init; }

    public required Prefab doorObj { get; init; }
}
