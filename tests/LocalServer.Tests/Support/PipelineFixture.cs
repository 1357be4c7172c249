/*
 * Hands forms straight to a GameRequestPipeline as byte streams and parses its replies as JSON,
 * over a database in a folder of its own. Requests go through PostAsync, while the store helpers
 * bypass the pipeline and run their own transactions on the same database, so a test can arrange
 * or inspect what requests work on. Both routes share one Clock, which stands still until a test
 * moves it. A device must have joined before a helper that writes to its member is called.
 */
using System.Text.Json;
using LocalServer.Game;
using LocalServer.Game.Endpoints;
using LocalServer.Storage;
using LocalServer.Storage.Mail;

namespace LocalServer.Tests.Support;

/// <summary>The request pipeline over a database in a temporary folder, without HTTP in between.</summary>
public sealed class PipelineFixture : IDisposable
{
    public const string Salt = "TEST-SALT-0123456789x";

    private readonly TempFolder _folder = new();
    private ServerDatabase _database;

    public PipelineFixture(RequestLimits? limits = null)
    {
        // Clock, Log and the folder come from initialisers, which run before this body, so they
        // can be used here already.
        Options = new LocalServerOptions { ChecksumSalt = Salt, Clock = Clock, Limits = limits ?? new RequestLimits() };
        _database = ServerDatabase.Open(_folder.Path);
        Pipeline = new GameRequestPipeline(_database, Options, Log);
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2024, 1, 2, 3, 4, 5, TimeSpan.Zero));

    public LocalServerOptions Options { get; }

    public RecordingLogger Log { get; } = new();

    public GameRequestPipeline Pipeline { get; private set; }

    public ClientForm Form(string deviceId, int? updateCount = null) => ClientForm.Common(deviceId, Clock.Now, updateCount);

    public async Task<JsonElement> PostAsync(IGameEndpoint endpoint, ClientForm form)
    {
        var body = await form.ToBodyAsync();
        var reply = await Pipeline.HandleAsync(endpoint, new MemoryStream(body), body.Length, CancellationToken.None);
        // The document is left undisposed because the returned element reads from its memory.
        return JsonDocument.Parse(reply.ToJson()).RootElement;
    }

    /// <summary>Joins and loads the device; returns the token the load issued.</summary>
    public async Task<string> SignInAsync(string deviceId)
    {
        await PostAsync(new JoinEndpoint(), Form(deviceId, 1).Signed(Salt));
        var load = await PostAsync(new LoadEndpoint(), Form(deviceId, 2).Add("clientVersion", "1.0").Signed(Salt));
        return load.GetProperty("token").GetString()!;
    }

    public ClientForm MemberForm(string deviceId, string token, int updateCount) => Form(deviceId, updateCount).Add("TOKEN", token);

    public Task<MemberRecord?> FindAsync(string deviceId) =>
        _database.RunAsync(transaction => new MemberStore(transaction, Clock).FindByDevice("1", deviceId));

    /// <summary>
    /// Throws if the device has no member. As in the other writing helpers, the 0 only gives
    /// RunAsync a result to return, and the explicit commit is what makes the change last.
    /// </summary>
    public Task SendMailAsync(string deviceId, MailContent mail) =>
        _database.RunAsync(transaction =>
        {
            new MailStore(transaction).Send(new MemberStore(transaction, Clock).FindByDevice("1", deviceId)!.MemberNo, mail);
            transaction.Commit();
            return 0;
        });

    public Task WriteAsync(string deviceId, IReadOnlyDictionary<string, object> values) =>
        _database.RunAsync(transaction =>
        {
            var members = new MemberStore(transaction, Clock);
            members.Update(members.FindByDevice("1", deviceId)!.MemberNo, values);
            transaction.Commit();
            return 0;
        });

    public Task SetBanCodeAsync(string deviceId, int banCode) =>
        _database.RunAsync(transaction =>
        {
            var members = new MemberStore(transaction, Clock);
            members.SetBanCode(members.FindByDevice("1", deviceId)!.MemberNo, banCode);
            transaction.Commit();
            return 0;
        });

    /// <summary>Set-up no endpoint reaches (raid levels, members of another server); parameterised like the server's own.</summary>
    public Task ExecuteAsync(string sql, params (string Name, object Value)[] parameters) =>
        _database.RunAsync(transaction =>
        {
            SqlCommands.Execute(transaction, sql, parameters);
            transaction.Commit();
            return 0;
        });

    /// <summary>Closes the database as a stopped process would and opens it again from its file.</summary>
    public void Reopen()
    {
        // The old database is closed before the same file is opened again. The pipeline holds the
        // database it was built with, so it has to be rebuilt too; Options, Clock and Log carry
        // over, so time and logged lines continue.
        _database.Dispose();
        _database = ServerDatabase.Open(_folder.Path);
        Pipeline = new GameRequestPipeline(_database, Options, Log);
    }

    public void Dispose()
    {
        // The database goes first, since its file lies in the folder being deleted.
        _database.Dispose();
        _folder.Dispose();
    }
}
