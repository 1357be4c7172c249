using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Device;

/// <summary>
/// The device a host configures. The host sets <see cref="ScreenSize"/>, reports focus changes through
/// <see cref="NotifyPaused"/> and <see cref="NotifyResumed"/>, and reads <see cref="IsQuitRequested"/>,
/// <see cref="TargetFrameRate"/> and <see cref="NeverSleep"/> each frame.
/// </summary>
public sealed class HostDevice : IDevice
{
    private readonly IUrlOpener _urlOpener;
    private readonly Func<bool> _networkReachability;

    public HostDevice(DeviceSetup setup)
    {
        UniqueId = setup.UniqueId;
        ApplicationVersion = setup.ApplicationVersion;
        SystemLanguage = setup.SystemLanguage;
        PlatformName = setup.PlatformName;
        ScreenSize = setup.ScreenSize;
        _urlOpener = setup.UrlOpener;
        _networkReachability = setup.NetworkReachability;
    }

    public string UniqueId { get; }

    public CultureInfo SystemLanguage { get; }

    public string ApplicationVersion { get; }

    public string PlatformName { get; }

    public bool IsNetworkReachable => _networkReachability();

    public int TargetFrameRate { get; set; }

    public bool NeverSleep { get; set; }

    public ScreenSize ScreenSize { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public event Action? Paused;

    public event Action? Resumed;

    public void OpenUrl(string url)
    {
        // Only web addresses reach the opener: a file path or another scheme could start a local program.
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            _urlOpener.Open(uri.AbsoluteUri);
            return;
        }
        Log.Warning($"Refused to open a non-web address: {url}");
    }

    public void RequestQuit() => IsQuitRequested = true;

    public void CollectGarbage() => GC.Collect();

    /// <summary>Raises <see cref="Paused"/> once per loss of focus; repeated reports are ignored.</summary>
    public void NotifyPaused()
    {
        if (IsPaused) return;
        IsPaused = true;
        Paused?.Invoke();
    }

    /// <summary>Raises <see cref="Resumed"/> once per return of focus; a report without a pause before it is ignored.</summary>
    public void NotifyResumed()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Resumed?.Invoke();
    }
}
