namespace LocalServer.Hosting;

/// <summary>Where the database and the content live when the caller names neither.</summary>
public static class DefaultFolders
{
    public const string SolutionFile = "FistBreaker.slnx";

    public static string Data() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fist-breaker", "server");

    /// <summary>The "content" folder beside the solution file, found by walking up from the application's folder.</summary>
    public static string Content()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException($"No {SolutionFile} above {AppContext.BaseDirectory}; give the content folder.");
    }
}
