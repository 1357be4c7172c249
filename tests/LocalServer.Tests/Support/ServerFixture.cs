/*
 * Starts a LocalServerHost over temporary folders and talks to it through a real HttpClient.
 * StartAsync prepares the folders, clock and options before the host starts, and the private
 * constructor then ties the client to the host's address. Posts travel over HTTP, while
 * CreditAsync and WriteAsync change the store through a second database connection to the same
 * data folder. The host, the forms and those direct writes share one ManualClock.
 */
using System.Globalization;
using System.Text.Json;
using LocalServer.Hosting;
using LocalServer.Storage;

namespace LocalServer.Tests.Support;

/// <summary>An in-process server on a free port over temporary data and content folders, with a client to it.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    public const string Salt = PipelineFixture.Salt;

    private readonly bool _ownsData;

    private ServerFixture(LocalServerHost host, TempFolder data, TempFolder content, ManualClock clock, bool ownsData)
    {
        Host = host;
        Data = data;
        Content = content;
        Clock = clock;
        _ownsData = ownsData;
        Http = new HttpClient { BaseAddress = host.BaseAddress };
    }

    public LocalServerHost Host { get; }

    public TempFolder Data { get; }

    public TempFolder Content { get; }

    public ManualClock Clock { get; }

    public HttpClient Http { get; }

    /// <summary>
    /// A caller that passes its own data folder keeps ownership of it, so one server can be stopped
    /// and another started over the same records. A configure function should leave DataDirectory
    /// alone, because direct writes open Data.Path whatever the options say.
    /// </summary>
    public static async Task<ServerFixture> StartAsync(Func<LocalServerOptions, LocalServerOptions>? configure = null, TempFolder? data = null)
    {
        var content = new TempFolder();
        content.CopyFrom(Path.Combine(DefaultFolders.Content(), "ver23"), "ver23");
        var clock = new ManualClock(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero));
        // Ownership has to be settled before the next line fills in a missing folder; afterwards
        // both cases would look alike.
        var ownsData = data is null;
        data ??= new TempFolder();
        var options = new LocalServerOptions { DataDirectory = data.Path, ContentDirectory = content.Path, ChecksumSalt = Salt, Clock = clock };
        var host = await LocalServerHost.StartAsync(configure?.Invoke(options) ?? options);
        return new ServerFixture(host, data, content, clock, ownsData);
    }

    public ClientForm Form(string deviceId, int? updateCount = null) => ClientForm.Common(deviceId, Clock.Now, updateCount);

    public async Task<JsonElement> PostAsync(string path, ClientForm form) => await PostAsync(path, form.ToContent());

    public async Task<JsonElement> PostAsync(string path, HttpContent content)
    {
        using var response = await Http.PostAsync("ver21/" + path, content);
        // A non-success HTTP status throws here, so callers only see the JSON of successful
        // responses; a game-level refusal sent with a success status still comes back as a reply.
        response.EnsureSuccessStatusCode();
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
    }

    public Task<JsonElement> JoinAsync(string deviceId) => PostAsync("user/join.php", Form(deviceId, 2).Signed(Salt));

    public Task<JsonElement> LoadAsync(string deviceId) =>
        PostAsync("user/load.php", Form(deviceId, 3).Add("clientVersion", "1.0.0").Signed(Salt));

    /// <summary>Adds to a member's balances straight in the store, as a test's starting point; no endpoint grants at will.</summary>
    public Task CreditAsync(string deviceId, int cash, long coin, int token) => WriteAsync(deviceId, member => new Dictionary<string, object>
    {
        ["cash"] = member.GetInt("cash") + cash,
        ["coin"] = (long.Parse(member.GetText("coin"), CultureInfo.InvariantCulture) + coin).ToString(CultureInfo.InvariantCulture),
        ["maskToken"] = member.GetInt("maskToken") + token,
    });

    public Task WriteAsync(string deviceId, IReadOnlyDictionary<string, object> values) => WriteAsync(deviceId, _ => values);

    /// <summary>Writes member fields straight in the store beside the running server; its journal lets a second connection in.</summary>
    private async Task WriteAsync(string deviceId, Func<MemberRecord, IReadOnlyDictionary<string, object>> values)
    {
        using var store = ServerDatabase.Open(Data.Path);
        await store.RunAsync(transaction =>
        {
            var members = new MemberStore(transaction, Clock);
            var member = members.FindByDevice("1", deviceId)!;
            members.Update(member.MemberNo, values(member));
            transaction.Commit();
            return 0;
        });
    }

    public async ValueTask DisposeAsync()
    {
        // Client first, then host, then folders: the server must have stopped using its files
        // before they are deleted.
        Http.Dispose();
        await Host.DisposeAsync();
        Content.Dispose();
        if (_ownsData)
        {
            Data.Dispose();
        }
    }
}
