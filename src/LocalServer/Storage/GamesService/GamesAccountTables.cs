/*
 * Creates the two tables that GamesAccountStore reads and writes; both statements use IF NOT
 * EXISTS, so a database that already has them is left as it is.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.GamesService;

/// <summary>The games-service stand-in's tables: a member's sign-in and the achievements it has unlocked.</summary>
public static class GamesAccountTables
{
    public static void EnsureCreated(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // The store relies on both keys: the sign-in upsert conflicts on mb_no, and INSERT OR
        // IGNORE drops a repeated unlock.
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS games_accounts (
                mb_no INTEGER PRIMARY KEY,
                signed_in INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS games_achievements (
                mb_no INTEGER NOT NULL,
                achievement_id TEXT NOT NULL,
                PRIMARY KEY (mb_no, achievement_id));
            """;
        command.ExecuteNonQuery();
    }
}
