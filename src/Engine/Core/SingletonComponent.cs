using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// Base of a single-instance component reached through <see cref="Instance"/>. Adding a second copy while the first
/// lives destroys the second copy's object at once, before any of its hooks run.
/// </summary>
public abstract class SingletonComponent<T> : Component, ISingletonComponent where T : SingletonComponent<T>
{
    private static T? _instance;

    /// <summary>The live instance, or null when there is none (never a destroyed one).</summary>
    [SuppressMessage("Design", "CA1000", Justification = "The game's Instance accessors are its design; each kind has its own.")]
    public static T? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    bool ISingletonComponent.TryClaim()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this)) return false;
        _instance = (T)this;
        return true;
    }
}
