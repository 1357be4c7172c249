using Engine.Diagnostics;
using Engine.Preferences;

namespace Engine.Device;

/// <summary>
/// Keeps the device's unique id in its own file, apart from the preferences, so wiping them does not change it.
/// The id is 32 lowercase hexadecimal digits, made once on first use.
/// </summary>
public sealed class DeviceIdFile
{
    public const string DefaultFileName = "device-id";

    public DeviceIdFile(string filePath) => FilePath = filePath;

    public string FilePath { get; }

    /// <summary>The stored id, or a new one written to the file when none is stored or the stored one is damaged.</summary>
    public string ReadOrCreate()
    {
        var stored = TryRead();
        if (stored is not null) return stored;

        var created = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(FilePath, created);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The run still gets an id; the next run makes another, which is the best a read-only home allows.
            Log.Error($"Device id could not be stored in {FilePath}: {exception.Message}");
        }
        return created;
    }

    private string? TryRead()
    {
        try
        {
            if (!File.Exists(FilePath)) return null;
            var text = File.ReadAllText(FilePath).Trim();
            if (IsWellFormed(text)) return text;
            Log.Warning($"Device id in {FilePath} is damaged; a new one is made");
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id in {FilePath} could not be read: {exception.Message}");
            return null;
        }
    }

    private static bool IsWellFormed(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}
