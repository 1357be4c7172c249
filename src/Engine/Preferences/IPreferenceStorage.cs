namespace Engine.Preferences;

/// <summary>Where preferences persist between runs.</summary>
public interface IPreferenceStorage
{
    /// <summary>The stored values; empty when nothing usable is stored.</summary>
    IReadOnlyDictionary<string, int> Load();

    void Save(IReadOnlyDictionary<string, int> values);
}
