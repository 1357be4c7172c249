using Engine.Timing;
using LocalServer;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace EndToEnd.Tests;

/// <summary>A local server with its database in a temporary folder, started on a free loopback port.</summary>
public sealed class LocalServerFixture : IAsyncDisposable
{
    /// <summary>The moment every test's shared clock starts at.</summary>
    public static readonly DateTimeOffset Start = new(2026, 6, 1, 0, 0, 0, TimeSpan.Zero);

    private LocalServerFixture(LocalServerHost server, DirectoryInfo folder, TimeProvider clock)
    {
        Server = server;
        Folder = folder;
        Clock = clock;
    }

    /// <summary>The server's clock, which the client shares so request times agree.</summary>
    public TimeProvider Clock { get; }

    public LocalServerHost Server { get; }
    public DirectoryInfo Folder { get; }
    public string Host => Server.HostAndPort;

    public static async Task<LocalServerFixture> StartAsync(
        bool maintenance = false, string minimumClientVersion = "0", string? contentDirectory = null, TimeProvider? clock = null,
        IReadOnlyList<int>? starterDeck = null)
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-e2e-");
        clock ??= new ManualClock(Start);
        var server = await LocalServerHost.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataDirectory = folder.FullName,
            ContentDirectory = contentDirectory,
            Maintenance = maintenance,
            MinimumClientVersion = minimumClientVersion,
            Clock = clock,
            StarterDeck = starterDeck ?? [],
        });
        return new LocalServerFixture(server, folder, clock);
    }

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
