using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Settings;

/// <summary>
/// Settings of one installation: values from the settings file (see <see cref="SettingsFileFormat"/>), each
/// overridden by an environment variable named the prefix plus the key in capitals with every character other than
/// a letter or digit turned into '_' (prefix "APP_", key "content.host" reads "APP_CONTENT_HOST"). Typed getters
/// fall back to the given default when a value is missing or does not parse, and log the latter. Numbers are invariant.
/// </summary>
public sealed class InstallationSettings
{
    public const string DefaultFileName = "settings.conf";

    private readonly IReadOnlyDictionary<string, string> _fileValues;
    private readonly string _environmentPrefix;
    private readonly Func<string, string?> _environment;

    public InstallationSettings(
        IReadOnlyDictionary<string, string> fileValues, string environmentPrefix, Func<string, string?>? environment = null)
    {
        _fileValues = fileValues;
        _environmentPrefix = environmentPrefix;
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    /// <summary>Reads the settings file when there is one; an unreadable file counts as empty and is logged.</summary>
    public static InstallationSettings Load(string filePath, string environmentPrefix, Func<string, string?>? environment = null)
    {
        var fileValues = new Dictionary<string, string>();
        try
        {
            if (File.Exists(filePath)) fileValues = SettingsFileFormat.Parse(File.ReadAllText(filePath), filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {filePath} could not be read; defaults apply: {exception.Message}");
        }
        return new InstallationSettings(fileValues, environmentPrefix, environment);
    }

    /// <summary>The raw value, or null when neither the environment nor the file sets it.</summary>
    public string? GetString(string key)
    {
        var fromEnvironment = _environment(EnvironmentVariableName(key));
        if (fromEnvironment is not null) return fromEnvironment.Trim();
        return _fileValues.GetValueOrDefault(key);
    }

    public string GetString(string key, string defaultValue) => GetString(key) ?? defaultValue;

    public int GetInt(string key, int defaultValue) =>
        GetParsed(key, defaultValue, text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null);

    public double GetDouble(string key, double defaultValue) =>
        GetParsed(key, defaultValue, text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : null);

    /// <summary>Accepts true/false, yes/no, on/off and 1/0, in any case.</summary>
    public bool GetBool(string key, bool defaultValue) =>
        GetParsed<bool>(key, defaultValue, text => text.ToLowerInvariant() switch
        {
            "true" or "yes" or "on" or "1" => true,
            "false" or "no" or "off" or "0" => false,
            _ => null,
        });

    public string EnvironmentVariableName(string key)
    {
        var name = new StringBuilder(_environmentPrefix, _environmentPrefix.Length + key.Length);
        foreach (var character in key.ToUpperInvariant()) name.Append(char.IsAsciiLetterOrDigit(character) ? character : '_');
        return name.ToString();
    }

    private T GetParsed<T>(string key, T defaultValue, Func<string, T?> parse) where T : struct
    {
        var text = GetString(key);
        if (text is null) return defaultValue;
        if (parse(text) is { } value) return value;
        Log.Warning($"Setting {key} is not a valid {typeof(T).Name}; {defaultValue} is used");
        return defaultValue;
    }
}
