using Engine.Device;
using Engine.Http;
using Engine.Platform.Adverts;
using Engine.Platform.GamesService;
using Engine.Platform.Store;
using Engine.Preferences;
using Engine.Settings;
using Game.Core;

namespace Game.Boot;

/// <summary>What the composition root plugs into a world: settings with a content host, and the run's backends.</summary>
public sealed record BootOptions
{
    public required GameSettings Settings { get; init; }
    public required IPreferenceStorage PreferenceStorage { get; init; }
    public required IDevice Device { get; init; }
    public required IHttpTransport Transport { get; init; }
    public required TimeProvider Clock { get; init; }
    public int RandomSeed { get; init; }

    /// <summary>Presses start on the title by itself, so an unattended run reaches the lobby.</summary>
    public bool AutoStart { get; init; }

    /// <summary>With <see cref="AutoStart"/>, goes on from the lobby into the current story stage and plays it.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>With <see cref="AutoPlay"/>, the screen the stage stops at.</summary>
    public AutoPlayGoal AutoPlayGoal { get; init; }

    /// <summary>The lobby page opened once the lobby first shows; empty for the home page.</summary>
    public string StartPage { get; init; } = "";

    /// <summary>With <see cref="AutoStart"/>, presses the lobby's free-diamonds button once an advert has loaded.</summary>
    public bool ShowAdvert { get; init; }

    /// <summary>Buttons pressed by name, half a second apart, once the lobby shows (unattended runs: a mode, a dialog).</summary>
    public IReadOnlyList<string> Presses { get; init; } = [];

    /// <summary>A scene opened once the lobby first shows (unattended runs: a door stage, a cartoon); empty for none.</summary>
    public string StartScene { get; init; } = "";

    /// <summary>With <see cref="AutoStart"/>, opens the idle auto-play screen once the lobby shows.</summary>
    public bool OpenAutoView { get; init; }

    /// <summary>With <see cref="AutoStart"/>, starts buying this store product once the lobby shows; -1 for none.</summary>
    public int BuyProduct { get; init; } = -1;

    /// <summary>The platform's games service; none means reports go nowhere.</summary>
    public IGamesService? GamesService { get; init; }

    /// <summary>The platform's advertising service; none means no advert ever loads.</summary>
    public IAdvertService? Adverts { get; init; }

    /// <summary>The platform's app store; none means the store never gets ready and every buy says so.</summary>
    public IStore? Store { get; init; }

    /// <summary>
    /// An installation's backends: preferences in the config folder with the device id file beside them, and
    /// HTTP with the settings' request timeout. The clock and the seed come from the caller's composition.
    /// </summary>
    public static BootOptions ForInstallation(UserFolders folders, GameSettings settings, DeviceSetup device, TimeProvider clock, int randomSeed)
    {
        var deviceId = new DeviceIdFile(Path.Combine(folders.ConfigDirectory, DeviceIdFile.DefaultFileName)).ReadOrCreate();
        return new BootOptions
        {
            Settings = settings,
            PreferenceStorage = new FilePreferenceStorage(Path.Combine(folders.ConfigDirectory, FilePreferenceStorage.DefaultFileName)),
            Device = new HostDevice(device with { UniqueId = deviceId }),
            Transport = new HttpClientTransport(TimeSpan.FromSeconds(settings.RequestTimeoutSeconds)),
            Clock = clock,
            RandomSeed = randomSeed,
        };
    }
}
