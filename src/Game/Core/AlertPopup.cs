using Engine.Core;

namespace Game.Core;

/// <summary>The alert pop-up: a message and a button that closes it. Its look is built by whoever creates it.</summary>
public sealed class AlertPopup : Component
{
    public string Message { get; private set; } = "";

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Raised when the message changes, for the label that shows it.</summary>
    public event Action<string>? MessageChanged;

    public void Show(string message)
    {
        Message = message;
        MessageChanged?.Invoke(message);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
