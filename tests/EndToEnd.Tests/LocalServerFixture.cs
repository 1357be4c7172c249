using Engine.Http;
using Engine.Timing;
using LocalServer;
using LocalServer.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace EndToEnd.Tests;

/// <summary>
/// A local server with its database in a temporary folder. It answers in memory through its own request pipeline,
/// or, for the few tests that keep the sockets honest, on a free loopback port.
/// </summary>
public sealed class LocalServerFixture : IAsyncDisposable
{
    /// <summary>The moment every test's shared clock starts at.</summary>
    public static readonly DateTimeOffset Start = new(2026, 6, 1, 0, 0, 0, TimeSpan.Zero);

    private LocalServerFixture(LocalServerHost server, DirectoryInfo folder, TimeProvider clock, bool overSockets)
    {
        Server = server;
        Folder = folder;
        Clock = clock;
        OverSockets = overSockets;
    }

    public bool OverSockets { get; }

    /// <summary>The server's clock, which the client shares so request times agree.</summary>
    public TimeProvider Clock { get; }

    public LocalServerHost Server { get; }
    public DirectoryInfo Folder { get; }
    public string Host => Server.HostAndPort;

    public static async Task<LocalServerFixture> StartAsync(
        bool maintenance = false, string minimumClientVersion = "0", string? contentDirectory = null, TimeProvider? clock = null,
        IReadOnlyList<int>? starterDeck = null, bool overSockets = false, IReadOnlyList<LocalServer.Game.Endpoints.Account.CouponReward>? coupons = null,
        bool checkedInToday = true, bool starterBoxes = false)
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-e2e-");
        clock ??= new ManualClock(Start);
        var options = new LocalServerOptions
        {
            Port = 0,
            DataDirectory = folder.FullName,
            ContentDirectory = contentDirectory,
            Maintenance = maintenance,
            MinimumClientVersion = minimumClientVersion,
            Clock = clock,
            StarterDeck = starterDeck ?? [],
            StarterBoxes = starterBoxes,
            Coupons = coupons ?? [],
            // Members start checked in, so the check-in panel covers no lobby a test drives; its own tests turn this off.
            CheckedInToday = checkedInToday,
        };
        var server = overSockets
            ? await LocalServerHost.StartAsync(options)
            : await LocalServerHost.StartAsync(options, web => web.UseTestServer());
        return new LocalServerFixture(server, folder, clock, overSockets);
    }

    /// <summary>A transport to this server for one client: in memory, or HTTP on loopback.</summary>
    public IHttpTransport CreateTransport() => OverSockets
        ? new HttpClientTransport(TimeSpan.FromSeconds(5))
        : new InMemoryTransport((TestServer)Server.Services.GetRequiredService<IServer>());

    /// <summary>
    /// Works on the server's store beside the running server, for what no client flow reaches; the work commits
    /// itself. The store's journal lets a second connection in while the server waits between requests.
    /// </summary>
    public async Task<T> InStoreAsync<T>(Func<SqliteTransaction, T> work)
    {
        using var store = ServerDatabase.Open(Folder.FullName);
        return await store.RunAsync(work);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // The database file may be held a moment longer; the system cleans its temporary folder.
        }
    }
}
