using System.Text.Json;
using Engine.Diagnostics;
using Engine.Preferences;

namespace Engine.Platform.Store;

/// <summary>
/// Pending purchases as a JSON array in a file, replaced atomically. A file that cannot be read loads as empty with
/// one log line and is moved aside (so the next save cannot overwrite what it held); a failed save is logged.
/// </summary>
public sealed class FilePendingPurchases(string filePath) : IPendingPurchases
{
    public const string DefaultFileName = "store-pending.json";

    public const string UnreadableSuffix = ".unreadable";

    public string FilePath { get; } = filePath;

    public IReadOnlyList<StorePurchase> Load()
    {
        if (!File.Exists(FilePath)) return [];
        try
        {
            return JsonSerializer.Deserialize<List<StorePurchase>>(File.ReadAllText(FilePath)) ?? throw new JsonException("the file holds null");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Pending store purchases in {FilePath} could not be read and were moved to {FilePath}{UnreadableSuffix}: {exception.Message}");
            MoveAside();
            return [];
        }
    }

    public void Save(IReadOnlyList<StorePurchase> pending)
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(pending));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Pending store purchases could not be saved to {FilePath}: {exception.Message}");
        }
    }

    private void MoveAside()
    {
        try
        {
            File.Move(FilePath, FilePath + UnreadableSuffix, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unreadable pending store purchases could not be moved aside: {exception.Message}");
        }
    }
}
