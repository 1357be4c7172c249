namespace Game.Lobby.UI;

/// <summary>One thing the back step can close: whether it is open now, and how it closes.</summary>
public sealed class BackLayer(string name, Func<bool> isOpen, Action close)
{
    public string Name => name;
    public bool IsOpen => isOpen();
    public void Close() => close();

    public override string ToString() => name;
}
