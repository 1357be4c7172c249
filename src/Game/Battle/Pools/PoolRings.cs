namespace Game.Battle.Pools;

/// <summary>How many objects each ring pool holds, so how many of its kind can be alive at once.</summary>
public sealed record PoolRings(int Fragments, int Numbers)
{
    /// <summary>The game's rings.</summary>
    public static PoolRings Game { get; } = new(ObjectPoolManager.FragmentCount, ObjectPoolManager.NumberCount);
}
