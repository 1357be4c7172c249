namespace Engine.Physics;

/// <summary>Orders colliders by when they joined the world, so query results do not depend on the solver's tree.</summary>
internal sealed class ColliderJoinOrder : IComparer<Collider2D>
{
    public static readonly ColliderJoinOrder Instance = new();

    public int Compare(Collider2D? x, Collider2D? y) => (x?.Id ?? 0).CompareTo(y?.Id ?? 0);
}
