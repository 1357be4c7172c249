using System.Globalization;
using LocalServer.Protocol;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Creates the member tables and adds record fields that an older database lacks.</summary>
public static class MemberTable
{
    public const string Name = "members";

    public static void EnsureCreated(SqliteConnection connection)
    {
        Execute(connection, $"""
            CREATE TABLE IF NOT EXISTS {Name} (
                mb_no INTEGER PRIMARY KEY AUTOINCREMENT,
                server_id TEXT NOT NULL,
                device_id TEXT NOT NULL,
                token_hash TEXT UNIQUE,
                created_at TEXT NOT NULL,
                last_play_at TEXT NOT NULL,
                update_count INTEGER NOT NULL DEFAULT 0,
                ban_code INTEGER NOT NULL DEFAULT 0,
                daily_reward_date TEXT NOT NULL DEFAULT '',
                UNIQUE (server_id, device_id))
            """);
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS seen_counts (
                mb_no INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (mb_no, count))
            """);
        var present = ExistingColumns(connection);
        foreach (var field in MemberSchema.Fields.Where(field => !present.Contains(field.Name)))
        {
            Execute(connection, $"ALTER TABLE {Name} ADD COLUMN \"{field.Name}\" {SqlType(field)} NOT NULL DEFAULT {SqlDefault(field)}");
        }
        // The rankings read these orders: the personal top list, the places by challenge level and by story score,
        // and the members of a clan.
        Execute(connection, $"CREATE INDEX IF NOT EXISTS members_challenge_rank ON {Name} (server_id, challenge_best_level DESC, CAST(\"score\" AS INTEGER) DESC, mb_no)");
        Execute(connection, $"CREATE INDEX IF NOT EXISTS members_story_rank ON {Name} (server_id, CAST(\"score\" AS INTEGER))");
        Execute(connection, $"CREATE INDEX IF NOT EXISTS members_clan ON {Name} (clan_id, server_id)");
        // Older servers stored any length; held to the highest here, so no request parses a huge text again.
        Execute(connection, $"UPDATE {Name} SET exp_string = '{BigNumberText.Highest}' WHERE length(exp_string) > {BigNumberText.MaxDigits}");
    }

    private static HashSet<string> ExistingColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT name FROM pragma_table_info('{Name}')";
        using var reader = command.ExecuteReader();
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }
        return names;
    }

    private static string SqlType(MemberField field) => field.Kind == MemberFieldKind.Text ? "TEXT" : "INTEGER";

    // Defaults come from the schema's own constants, never from a request.
    private static string SqlDefault(MemberField field) => field.Default is string text
        ? "'" + text.Replace("'", "''", StringComparison.Ordinal) + "'"
        : Convert.ToString(field.Default, CultureInfo.InvariantCulture)!;

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
