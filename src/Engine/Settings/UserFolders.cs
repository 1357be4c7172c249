namespace Engine.Settings;

/// <summary>
/// The per-user folders of an application, following the XDG base directories: config under
/// <c>XDG_CONFIG_HOME</c> (or <c>~/.config</c>), data under <c>XDG_DATA_HOME</c> (or <c>~/.local/share</c>),
/// each with the application's folder name appended.
/// </summary>
public sealed class UserFolders
{
    public UserFolders(string configDirectory, string dataDirectory)
    {
        ConfigDirectory = configDirectory;
        DataDirectory = dataDirectory;
    }

    public string ConfigDirectory { get; }

    public string DataDirectory { get; }

    /// <summary>Folders from the environment; <paramref name="environment"/> reads a variable (defaults to the process's).</summary>
    public static UserFolders ForApplication(string applicationFolderName, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var home = environment("HOME") is { Length: > 0 } fromEnvironment
            ? fromEnvironment
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        return new UserFolders(
            Path.Combine(BaseDirectory(environment, "XDG_CONFIG_HOME", home, ".config"), applicationFolderName),
            Path.Combine(BaseDirectory(environment, "XDG_DATA_HOME", home, ".local", "share"), applicationFolderName));
    }

    // The XDG rules ignore a relative base path.
    private static string BaseDirectory(Func<string, string?> environment, string variable, string home, params string[] fallback) =>
        environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value)
            ? value
            : Path.Combine([home, .. fallback]);
}
