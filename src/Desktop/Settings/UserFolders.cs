/*
 * Builds the data and config folder paths from an environment variable or, failing that, a folder
 * under the user's home; it creates nothing on disk.
 */
namespace Desktop.Settings;

/// <summary>The per-user folders of the installation, following the XDG base-directory rules.</summary>
public static class UserFolders
{
    private const string AppFolder = "fist-breaker";

    public static string Data => Path.Combine(Base("XDG_DATA_HOME", ".local/share"), AppFolder);

    public static string Config => Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppFolder);

    private static string Base(string variable, string homeRelative)
    {
        var configured = Environment.GetEnvironmentVariable(variable);
        // A blank variable counts as unset and falls through to the home folder.
        if (!string.IsNullOrWhiteSpace(configured)) return configured;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative);
    }
}
