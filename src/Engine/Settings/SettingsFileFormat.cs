using Engine.Diagnostics;

namespace Engine.Settings;

/// <summary>
/// The settings file: one <c>key=value</c> per line, split at the first '='; key and value are trimmed; blank lines
/// and lines starting with '#' are skipped; a later line for the same key wins. A line without '=' is skipped and logged.
/// </summary>
public static class SettingsFileFormat
{
    public static Dictionary<string, string> Parse(string text, string sourceName)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;

            var separator = line.IndexOf('=');
            if (separator <= 0)
            {
                Log.Warning($"{sourceName} line {index + 1} is not key=value and is skipped");
                continue;
            }
            values[line[..separator].TrimEnd()] = line[(separator + 1)..].TrimStart();
        }
        return values;
    }
}
