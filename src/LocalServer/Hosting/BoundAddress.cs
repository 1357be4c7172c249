using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace LocalServer.Hosting;

/// <summary>The address Kestrel actually bound, known once the server has started listening.</summary>
public static class BoundAddress
{
    /// <summary>What a server that answers in memory, and so binds nothing, goes by.</summary>
    public const string InMemory = "http://localhost/";

    public static Uri Of(IServiceProvider services)
    {
        var address = services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        return new Uri((address ?? InMemory).TrimEnd('/') + "/");
    }
}
