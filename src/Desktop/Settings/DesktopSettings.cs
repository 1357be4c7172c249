using System.Text.Json;
using Engine.Diagnostics;

namespace Desktop.Settings;

/// <summary>
/// Installation settings the window needs, from <c>settings.json</c> in the user's config folder; an environment
/// variable wins over the file. Keys: <c>fontFile</c> (<c>FISTBREAKER_FONT</c>), <c>windowWidth</c>, <c>windowHeight</c>.
/// </summary>
public sealed record DesktopSettings(string? FontFile, int WindowWidth, int WindowHeight)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static string FilePath => Path.Combine(UserFolders.Config, "settings.json");

    public static DesktopSettings Load()
    {
        var file = ReadFile();
        var font = Environment.GetEnvironmentVariable("FISTBREAKER_FONT");
        return new DesktopSettings(
            string.IsNullOrWhiteSpace(font) ? StringValue(file, "fontFile") : font,
            IntValue(file, "windowWidth") ?? DefaultWidth,
            IntValue(file, "windowHeight") ?? DefaultHeight);
    }

    private static JsonElement? ReadFile()
    {
        if (!File.Exists(FilePath)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {FilePath} is unreadable, using defaults: {error.Message}");
            return null;
        }
    }

    private static string? StringValue(JsonElement? file, string key) =>
        file?.TryGetProperty(key, out var value) == true && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static int? IntValue(JsonElement? file, string key) =>
        file?.TryGetProperty(key, out var value) == true && value.TryGetInt32(out var number) && number > 0 ? number : null;
}
