namespace LocalServer.Content;

/// <summary>Turns a request path into a file inside the content folder, or nothing when it would leave it.</summary>
public sealed class ContentPath(string root)
{
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    public string? Resolve(string relative)
    {
        if (relative.Length == 0 || relative.Contains('\0') || relative.Contains('\\') || relative.Contains(':') || Path.IsPathRooted(relative))
        {
            return null;
        }
        var segments = relative.Split('/');
        if (segments.Any(segment => segment is "" or "." or ".."))
        {
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(_root, relative));
        return full.StartsWith(_root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }
}
