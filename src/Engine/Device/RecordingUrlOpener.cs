namespace Engine.Device;

/// <summary>The headless opener: remembers each address instead of opening it.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
