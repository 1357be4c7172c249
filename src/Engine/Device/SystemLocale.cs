using System.Globalization;

namespace Engine.Device;

/// <summary>
/// Reads the user's language from the POSIX locale variables (<c>LANGUAGE</c>, <c>LC_ALL</c>, <c>LC_MESSAGES</c>,
/// <c>LANG</c>, first set wins) and falls back to the process's UI culture.
/// </summary>
public static class SystemLocale
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static CultureInfo FromEnvironment(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var variable in Variables)
        {
            // LANGUAGE may list several, "zh_TW:zh"; the first is the user's choice.
            var first = environment(variable)?.Split(':')[0];
            if (TryParseLocale(first, out var culture)) return culture;
        }
        return CultureInfo.CurrentUICulture;
    }

    /// <summary>Turns a locale such as "ko_KR.UTF-8@euro" into its culture; "C" and "POSIX" name no language.</summary>
    private static bool TryParseLocale(string? locale, out CultureInfo culture)
    {
        culture = CultureInfo.InvariantCulture;
        if (string.IsNullOrWhiteSpace(locale)) return false;

        var name = locale.Split('.', '@')[0].Replace('_', '-');
        if (name is "C" or "POSIX" || name.Length == 0) return false;
        try
        {
            culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            return true;
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
    }
}
