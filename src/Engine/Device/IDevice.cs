using System.Globalization;

namespace Engine.Device;

/// <summary>The device and application as the game sees them.</summary>
public interface IDevice
{
    /// <summary>An id that stays the same for this installation across runs and preference wipes.</summary>
    string UniqueId { get; }

    /// <summary>The user's language as the system reports it.</summary>
    CultureInfo SystemLanguage { get; }

    string ApplicationVersion { get; }

    /// <summary>The operating system's name, e.g. "Linux".</summary>
    string PlatformName { get; }

    /// <summary>False when the device has no usable network connection at all.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Frames per second the host aims to draw at; 0 or less leaves it to the host.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Keeps the screen from dimming or sleeping while true.</summary>
    bool NeverSleep { get; set; }

    ScreenSize ScreenSize { get; }

    bool IsPaused { get; }

    bool IsQuitRequested { get; }

    /// <summary>Raised when the application loses the foreground.</summary>
    event Action? Paused;

    /// <summary>Raised when the application comes back to the foreground.</summary>
    event Action? Resumed;

    /// <summary>Opens an http or https address in the browser; other addresses are refused and logged.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the host to close the application at the end of the frame.</summary>
    void RequestQuit();

    void CollectGarbage();
}
