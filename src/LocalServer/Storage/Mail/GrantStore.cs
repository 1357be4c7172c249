using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Mail;

/// <summary>
/// Plain grants the server has issued (a goods mail received) and the plain reward save has not yet paid. Each is
/// paid once, for exactly its amounts.
/// </summary>
public sealed class GrantStore(SqliteTransaction transaction)
{
    public void Issue(long memberNo, long coin, int cash, int token) =>
        SqlCommands.Execute(transaction, "INSERT INTO grants (mb_no, coin, cash, token) VALUES ($no, $coin, $cash, $token)",
            ("$no", memberNo), ("$coin", coin), ("$cash", cash), ("$token", token));

    /// <summary>Removes the member's oldest open grant of exactly these amounts; false when there is none.</summary>
    public bool Take(long memberNo, long coin, int cash, int token) =>
        SqlCommands.Execute(transaction, """
            DELETE FROM grants WHERE grant_id = (SELECT grant_id FROM grants
                WHERE mb_no = $no AND coin = $coin AND cash = $cash AND token = $token ORDER BY grant_id LIMIT 1)
            """, ("$no", memberNo), ("$coin", coin), ("$cash", cash), ("$token", token)) == 1;
}
