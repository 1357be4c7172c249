namespace Engine.UI;

/// <summary>Listeners of a changed value, called in the order they were added.</summary>
public sealed class UiValueEvent<T>
{
    private readonly ListenerArray<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Current) listener(value);
    }
}
