using Engine.Core;

namespace Game.Core;

/// <summary>
/// The world's one notice hub. A notice is a small value type named for what happened; whoever has it to tell
/// raises it, and components add their handler when created and remove it when destroyed. It lives and ends with
/// its world, so no handler outlives the run (or test) that added it.
/// </summary>
public sealed class Notices
{
    private readonly Dictionary<Type, Delegate> _handlers = new();

    public static Notices Of(World world)
    {
        if (!world.Services.TryGet<Notices>(out var notices)) world.Services.Set(notices = new Notices());
        return notices;
    }

    public void Add<T>(Action<T> handler) where T : struct =>
        _handlers[typeof(T)] = Delegate.Combine(_handlers.GetValueOrDefault(typeof(T)), handler);

    public void Remove<T>(Action<T> handler) where T : struct
    {
        if (!_handlers.TryGetValue(typeof(T), out var current)) return;
        if (Delegate.Remove(current, handler) is { } rest) _handlers[typeof(T)] = rest;
        else _handlers.Remove(typeof(T));
    }

    /// <summary>Calls every handler of the notice's type, in the order added; silently when there is none.</summary>
    public void Raise<T>(T notice) where T : struct
    {
        if (_handlers.TryGetValue(typeof(T), out var handlers)) ((Action<T>)handlers)(notice);
    }
}
