using System.Globalization;

namespace Desktop.Tests.Scripted;

/// <summary>The screens a run kept, numbered in the order they were seen across every start of the program.</summary>
public sealed class ShotFolder
{
    private int _count;

    public ShotFolder(string path)
    {
        Path = path;
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    public string Keep(string name, ScreenFrame frame)
    {
        var path = System.IO.Path.Combine(Path, (++_count).ToString("00", CultureInfo.InvariantCulture) + "-" + name + ".png");
        frame.SavePng(path);
        return path;
    }
}
