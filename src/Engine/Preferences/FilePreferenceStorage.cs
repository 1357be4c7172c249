using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>
/// Preferences as one JSON object of integers in a file (e.g. <c>{"SOUND_ON":1}</c>). Saves replace the file
/// atomically and never throw; a file that cannot be read or parsed loads as empty and is reported in one log line.
/// </summary>
public sealed class FilePreferenceStorage : IPreferenceStorage
{
    public const string DefaultFileName = "preferences.json";

    public FilePreferenceStorage(string filePath) => FilePath = filePath;

    public string FilePath { get; }

    public IReadOnlyDictionary<string, int> Load()
    {
        if (!File.Exists(FilePath)) return new Dictionary<string, int>();
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(FilePath));
            return values ?? throw new JsonException("the file holds null");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Preferences in {FilePath} could not be read and start empty: {exception.Message}");
            return new Dictionary<string, int>();
        }
    }

    /// <summary>A failed save is logged, not thrown: the values stay in memory and the next save tries again.</summary>
    public void Save(IReadOnlyDictionary<string, int> values)
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {exception.Message}");
        }
    }
}
