/*
 * Runs the SQL of the storage classes: Execute, Scalar and Query each build their command through
 * Create and dispose it before returning.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Builds parameterised commands bound to a transaction.</summary>
internal static class SqlCommands
{
    /// <summary>
    /// The caller owns the command and must dispose it. The transaction must still be open, because
    /// a finished one no longer has a connection.
    /// </summary>
    public static SqliteCommand Create(SqliteTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = transaction.Connection!.CreateCommand();
        // The provider refuses to run a command that lacks the connection's pending transaction.
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        return command;
    }

    /// <summary>
    /// Returns the rows changed; 0 is how callers notice an ignored insert or a delete that matched
    /// nothing.
    /// </summary>
    public static int Execute(SqliteTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Create(transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static long Scalar(SqliteTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Create(transaction, sql, parameters);
        // A query without rows yields null, which converts to 0.
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static List<T> Query<T>(SqliteTransaction transaction, string sql, Func<SqliteDataReader, T> read, params (string Name, object Value)[] parameters)
    {
        using var command = Create(transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            // Rows are copied out before the reader closes.
            rows.Add(read(reader));
        }
        return rows;
    }
}
