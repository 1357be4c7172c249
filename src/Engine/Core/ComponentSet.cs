using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// The shown components of one kind in a world (renderers, cameras, animators), kept by the components
/// themselves as they are shown and hidden, so frame systems never search the object tree.
/// </summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> _members = new();
    private long _nextSequence;

    public int Count => _members.Count;

    public T this[int index] => _members[index];

    /// <summary>The world's set, made on first use.</summary>
    [SuppressMessage("Design", "CA1000", Justification = "ComponentSet<Camera>.Of(world) reads as what it finds.")]
    public static ComponentSet<T> Of(World world)
    {
        if (world.Services.TryGet<ComponentSet<T>>(out var set)) return set;
        set = new ComponentSet<T>();
        world.Services.Set(set);
        return set;
    }

    /// <summary>Copies the members into a caller-owned buffer, so the set may change while it is walked.</summary>
    public void CopyTo(List<T> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_members);
    }

    /// <summary>Numbers members in the order they were created, for stable ordering.</summary>
    internal long NextSequence() => _nextSequence++;

    internal void Add(T member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    internal void Remove(T member) => _members.Remove(member);
}
