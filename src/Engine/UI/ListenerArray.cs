namespace Engine.UI;

/// <summary>
/// Listeners in the order added, copied on change rather than on call: a call walks the array it started with, so
/// listeners added or removed meanwhile take effect from the next call, and calling allocates nothing.
/// </summary>
internal sealed class ListenerArray<T> where T : Delegate
{
    public T[] Current { get; private set; } = [];

    public void Add(T listener) => Current = [.. Current, listener];

    /// <summary>Removes the first equal listener, if any.</summary>
    public void Remove(T listener)
    {
        var index = Array.IndexOf(Current, listener);
        if (index >= 0) Current = [.. Current.AsSpan(0, index), .. Current.AsSpan(index + 1)];
    }

    public void Clear() => Current = [];

    public void Set(T listener) => Current = [listener];
}
