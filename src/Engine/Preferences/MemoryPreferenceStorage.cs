namespace Engine.Preferences;

/// <summary>Keeps saved preferences in memory, for headless runs and tests; reloading sees the last save.</summary>
public sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    private Dictionary<string, int> _saved = new();

    public IReadOnlyDictionary<string, int> Load() => new Dictionary<string, int>(_saved);

    public void Save(IReadOnlyDictionary<string, int> values) => _saved = new Dictionary<string, int>(values);
}
