using System.Text;

namespace Engine.Preferences;

/// <summary>Replaces a file's content all at once: a crash leaves either the old file or the new one, never half of one.</summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string content)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);

        var temporaryPath = path + TemporarySuffix;
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(content);
            stream.Write(bytes);
            // On disk before the rename, or a power cut could leave a renamed but empty file.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
    }
}
