using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// What a member has paid ahead for skill changes: a skill save is charged for its change when it arrives, and the
/// prices the client sends with later saves settle that charge instead of paying twice.
/// </summary>
public sealed class SkillLedger(SqliteTransaction transaction)
{
    public static void EnsureCreated(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS skill_ledger (mb_no INTEGER PRIMARY KEY, coin INTEGER NOT NULL, token INTEGER NOT NULL)";
        command.ExecuteNonQuery();
    }

    public (long Coin, long Token) Charged(long memberNo)
    {
        var rows = SqlCommands.Query(transaction, "SELECT coin, token FROM skill_ledger WHERE mb_no = $no",
            reader => (reader.GetInt64(0), reader.GetInt64(1)), ("$no", memberNo));
        return rows.Count == 0 ? (0, 0) : rows[0];
    }

    public void Set(long memberNo, long coin, long token) =>
        SqlCommands.Execute(transaction,
            "INSERT INTO skill_ledger (mb_no, coin, token) VALUES ($no, $coin, $token) ON CONFLICT (mb_no) DO UPDATE SET coin = $coin, token = $token",
            ("$no", memberNo), ("$coin", coin), ("$token", token));
}
