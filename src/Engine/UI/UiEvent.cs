namespace Engine.UI;

/// <summary>Listeners called in the order they were added; a listener may add or remove listeners while called.</summary>
public sealed class UiEvent
{
    private readonly ListenerArray<Action> _listeners = new();

    public int ListenerCount => _listeners.Current.Length;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action listener) => _listeners.Set(listener);

    public void Invoke()
    {
        foreach (var listener in _listeners.Current) listener();
    }
}
