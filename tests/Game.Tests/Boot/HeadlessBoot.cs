using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Engine.Preferences;
using Engine.Timing;
using Game.Boot;
using Game.Core;
using Game.Scenes;

namespace Game.Tests.Boot;

/// <summary>
/// The client booted headless through the composition root with no server behind it (nothing listens at the
/// content host), for tests of what the boot installs and how the title is built. Destroys everything when disposed.
/// </summary>
internal sealed class HeadlessBoot : IDisposable
{
    /// <param name="beforeBoot">Installs host services, as a desktop host would before the game starts.</param>
    public HeadlessBoot(Action<World>? beforeBoot = null)
    {
        beforeBoot?.Invoke(World);
        GameRoot.Install(World, new BootOptions
        {
            Settings = new GameSettings { ContentHost = "127.0.0.1:1" },
            PreferenceStorage = new MemoryPreferenceStorage(),
            Device = new HostDevice(new DeviceSetup { UniqueId = "device", ApplicationVersion = "1.0.0", UrlOpener = new RecordingUrlOpener() }),
            Transport = new ScriptedHttpTransport(),
            Clock = new ManualClock(new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero)),
        });
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;

    public void Dispose()
    {
        World.DestroyAll();
        RunState.Reset();
    }
}
