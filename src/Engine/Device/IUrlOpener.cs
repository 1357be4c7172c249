namespace Engine.Device;

/// <summary>Opens a web address in the user's browser; the desktop host supplies the real one.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
