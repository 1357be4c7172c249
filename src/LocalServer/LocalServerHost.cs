using System.Net;
using LocalServer.Content;
using LocalServer.Game;
using LocalServer.Hosting;
using LocalServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace LocalServer;

/// <summary>
/// A running local server on loopback: content under "/base/" and "/ver23/", the game server under "/ver21/".
/// Start it with <see cref="StartAsync"/>; disposing stops it and closes the database.
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    private const int DrainFactor = 8;

    private readonly WebApplication _app;
    private readonly ServerDatabase _database;
    private readonly TimeProvider _clock;

    private LocalServerHost(WebApplication app, ServerDatabase database, TimeProvider clock, Uri baseAddress)
    {
        _app = app;
        _database = database;
        _clock = clock;
        BaseAddress = baseAddress;
    }

    /// <summary>"http://127.0.0.1:port/": the content root.</summary>
    public Uri BaseAddress { get; }

    /// <summary>"127.0.0.1:port": what the server lists carry as the load balancer.</summary>
    public string HostAndPort => BaseAddress.Authority;

    /// <summary>The game server's base, "http://127.0.0.1:port/ver21/".</summary>
    public Uri GameBaseAddress => new(BaseAddress, GameRoutes.Prefix);

    public static Task<LocalServerHost> StartAsync(LocalServerOptions options, CancellationToken cancellationToken = default) =>
        StartAsync(options, configureWebHost: null, cancellationToken);

    /// <param name="configureWebHost">Changes the web host before it is built; tests put an in-memory server in place of the sockets.</param>
    internal static async Task<LocalServerHost> StartAsync(
        LocalServerOptions options, Action<IWebHostBuilder>? configureWebHost, CancellationToken cancellationToken = default)
    {
        // Options that cannot be used fail here, before the database is open.
        var endpoints = GameEndpoints.Create(options);
        var contentRoot = options.ContentDirectory ?? DefaultFolders.Content();
        var database = ServerDatabase.Open(options.DataDirectory ?? DefaultFolders.Data());
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.SetMinimumLevel(options.MinimumLogLevel).AddFilter("Microsoft", LogLevel.Warning);
        builder.Services.AddSingleton<IHostLifetime, CallerOwnedLifetime>();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            // The pipeline refuses bodies past the limit; the web server leaves room to drain a refused one, so the
            // client reads the refusal rather than a reset connection.
            kestrel.Limits.MaxRequestBodySize = (long)options.Limits.MaxBodyBytes * DrainFactor;
        });
        configureWebHost?.Invoke(builder.WebHost);
        var app = builder.Build();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("LocalServer");
        var pipeline = new GameRequestPipeline(database, options, logger);
        GameRoutes.Map(app, pipeline, endpoints, options.Clock);
        ContentRoutes.Map(app, contentRoot, () => BoundAddress.Of(app.Services).Authority);
        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
            throw;
        }
        return new LocalServerHost(app, database, options.Clock, BoundAddress.Of(app.Services));
    }

    /// <summary>The running web host's services (its server among them).</summary>
    internal IServiceProvider Services => _app.Services;

    /// <summary>Sets the ban code the member load reports for a device's member (0 lets it play); false when there is no such member.</summary>
    public Task<bool> SetBanCodeAsync(string serverId, string deviceId, int banCode) =>
        _database.RunAsync(transaction =>
        {
            var members = new MemberStore(transaction, _clock);
            var member = members.FindByDevice(serverId, deviceId);
            if (member is null)
            {
                return false;
            }
            members.SetBanCode(member.MemberNo, banCode);
            transaction.Commit();
            return true;
        });

    /// <summary>Runs work on the games-service stand-in's accounts in this server's store; the work commits itself.</summary>
    public Task<T> InGamesAccountsAsync<T>(Func<Storage.GamesService.GamesAccountStore, Microsoft.Data.Sqlite.SqliteTransaction, T> work) =>
        _database.RunAsync(transaction => work(new Storage.GamesService.GamesAccountStore(transaction), transaction));

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }
}
