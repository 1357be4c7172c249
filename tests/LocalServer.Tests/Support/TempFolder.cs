/*
 * Gives a test a uniquely named directory, so tests running side by side do not share files. The
 * directory exists from construction until Dispose, which deletes it with everything inside, so
 * whatever holds its files open should be closed first.
 */
namespace LocalServer.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "local-server-tests", Guid.NewGuid().ToString("N"));

    public string Write(string relative, string text)
    {
        var file = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>Copies a folder's files, keeping their relative paths, under <paramref name="relative"/>.</summary>
    public void CopyFrom(string folder, string relative)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, relative, System.IO.Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            // Copying does not overwrite: an existing target throws. With relative "ver23", a
            // source file a/b.txt lands at ver23/a/b.txt under Path.
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
