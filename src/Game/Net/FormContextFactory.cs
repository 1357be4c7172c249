using Engine.Core;
using Engine.Device;
using Game.Core;

namespace Game.Net;

/// <summary>Gathers what a request form carries from the run's services and managers, at the moment it is built.</summary>
public static class FormContextFactory
{
    /// <summary>For a request of the player: its request counter rises with the form (none before there is a player).</summary>
    public static FormContext ForPlayer(World world, GameManager? player) => Build(world, player?.Counter);

    /// <summary>For the title's requests, made before there is a player: no request counter.</summary>
    public static FormContext ForTitle(World world) => Build(world, null);

    private static FormContext Build(World world, UpdateCounter? counter) => new(
        LocalizeManager.currentLanguage,
        world.Services.TryGet<IServerAddress>(out var server) ? server.ServerId : "",
        world.Services.Get<IDevice>().UniqueId,
        world.Services.Get<TimeProvider>().GetUtcNow().UtcDateTime,
        world.Services.Get<GameSettings>().ChecksumSalt,
        counter);
}
