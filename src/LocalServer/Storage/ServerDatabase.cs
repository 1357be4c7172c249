using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// The server's SQLite file behind one connection. Work runs one unit at a time, each inside its own transaction,
/// which the work commits itself; anything not committed is rolled back.
/// </summary>
public sealed class ServerDatabase : IDisposable
{
    public const string FileName = "server.db";

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _gate = new(1, 1);

    private ServerDatabase(SqliteConnection connection) => _connection = connection;

    public static ServerDatabase Open(string directory)
    {
        Directory.CreateDirectory(directory);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(directory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using (var pragma = connection.CreateCommand())
        {
            // A killed process loses at most the transaction it was in.
            pragma.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
            pragma.ExecuteNonQuery();
        }
        connection.CreateFunction(NicknameForm.SqlFunction, (string nickname) => NicknameForm.Of(nickname), isDeterministic: true);
        MemberTable.EnsureCreated(connection);
        Social.SocialTables.EnsureCreated(connection);
        GamesService.GamesAccountTables.EnsureCreated(connection);
        SkillLedger.EnsureCreated(connection);
        return new ServerDatabase(connection);
    }

    public async Task<T> RunAsync<T>(Func<SqliteTransaction, T> work, CancellationToken cancellationToken = default)
    {
        await _gate.WaitAsync(cancellationToken).ConfigureAwait(false);
        try
        {
            using var transaction = _connection.BeginTransaction();
            return work(transaction);
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose()
    {
        _connection.Dispose();
        _gate.Dispose();
    }
}
