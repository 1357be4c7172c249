namespace LocalServer.Hosting;

/// <summary>Where the database and the content live when the caller names neither.</summary>
public static class DefaultFolders
{
    public const string ContentFolderName = "content";

    public static string Data() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fist-breaker", "server");

    /// <summary>
    /// The content set copied beside the program by the build (and by publish), so a program runs from any folder.
    /// Tests and benchmarks read the same copy.
    /// </summary>
    public static string Content()
    {
        var content = Path.Combine(AppContext.BaseDirectory, ContentFolderName);
        return Directory.Exists(content)
            ? content
            : throw new DirectoryNotFoundException($"No {ContentFolderName} folder beside the program in {AppContext.BaseDirectory}; give the content folder.");
    }
}
