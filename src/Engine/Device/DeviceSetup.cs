using System.Globalization;
using System.Net.NetworkInformation;

namespace Engine.Device;

/// <summary>What a host tells the device about itself; anything left out takes the value of the machine it runs on.</summary>
public sealed record DeviceSetup
{
    public required string UniqueId { get; init; }

    public required string ApplicationVersion { get; init; }

    public required IUrlOpener UrlOpener { get; init; }

    public CultureInfo SystemLanguage { get; init; } = SystemLocale.FromEnvironment();

    public string PlatformName { get; init; } = CurrentPlatformName();

    /// <summary>Asked each time reachability is read.</summary>
    public Func<bool> NetworkReachability { get; init; } = NetworkInterface.GetIsNetworkAvailable;

    public ScreenSize ScreenSize { get; init; }

    private static string CurrentPlatformName() =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOS"
        : Environment.OSVersion.Platform.ToString();
}
