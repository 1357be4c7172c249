namespace Engine.Preferences;

/// <summary>
/// Integer key-value preferences. Changes live in memory until <see cref="Save"/>; used from the frame thread only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceStorage _storage;
    private readonly Dictionary<string, int> _values;

    public PreferenceStore(IPreferenceStorage storage)
    {
        _storage = storage;
        _values = new Dictionary<string, int>(storage.Load());
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Forgets every preference; the storage keeps them until the next save.</summary>
    public void DeleteAll() => _values.Clear();

    public void Save() => _storage.Save(_values);
}
