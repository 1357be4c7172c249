/*
 * Finds, creates and updates rows of the members table on the transaction it is given. The lookups
 * share FindOne, which maps the first row through Read into a MemberRecord, or gives null when
 * there is none. Record fields are written by Update, which checks each name and value type
 * against MemberSchema, while the server's own columns have separate methods. A MemberRecord is a
 * snapshot: it does not show later writes, so the member has to be looked up again to see them.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Reads and writes members inside one transaction; nothing is kept unless the caller commits it.</summary>
public sealed class MemberStore(SqliteTransaction transaction, TimeProvider clock)
{
    /// <summary>
    /// Fixed width with the largest unit first, so comparing the stored texts orders them by time.
    /// </summary>
    public const string PlayTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public SqliteTransaction Transaction { get; } = transaction;

    public MemberRecord? FindByDevice(string serverId, string deviceId) =>
        FindOne($"SELECT * FROM {MemberTable.Name} WHERE server_id = $server AND device_id = $device",
            ("$server", serverId), ("$device", deviceId));

    /// <summary>
    /// The row stores a hash, so the token is hashed before the search; a member without a token
    /// has NULL there and does not match.
    /// </summary>
    public MemberRecord? FindByToken(string token) =>
        FindOne($"SELECT * FROM {MemberTable.Name} WHERE token_hash = $hash", ("$hash", SessionToken.Hash(token)));

    public MemberRecord? FindByNumber(long memberNo) =>
        FindOne($"SELECT * FROM {MemberTable.Name} WHERE mb_no = $no", ("$no", memberNo));

    /// <summary>
    /// Inserts just the identity and the times; the other columns take their table defaults, and
    /// reading the row back returns them. A second member for the same server and device breaks the
    /// UNIQUE constraint and throws. The new member has no token until IssueToken runs.
    /// </summary>
    public MemberRecord Create(string serverId, string deviceId)
    {
        var now = Now();
        var memberNo = SqlCommands.Scalar(Transaction,
            $"INSERT INTO {MemberTable.Name} (server_id, device_id, created_at, last_play_at) VALUES ($server, $device, $now, $now) RETURNING mb_no",
            ("$server", serverId), ("$device", deviceId), ("$now", now));
        return FindByNumber(memberNo)!;
    }

    /// <summary>Replaces the member's token with a new one and returns it; the old token stops working.</summary>
    public string IssueToken(long memberNo)
    {
        var token = SessionToken.Create();
        SqlCommands.Execute(Transaction, $"UPDATE {MemberTable.Name} SET token_hash = $hash WHERE mb_no = $no",
            ("$hash", SessionToken.Hash(token)), ("$no", memberNo));
        // The row holds just the hash, so the plain token cannot be read back later.
        return token;
    }

    /// <summary>Marks a request from the member now and keeps the highest request count.</summary>
    public void RecordPlay(long memberNo, int updateCount) =>
        SqlCommands.Execute(Transaction,
            $"UPDATE {MemberTable.Name} SET last_play_at = $now, update_count = max(update_count, $count) WHERE mb_no = $no",
            ("$now", Now()), ("$count", updateCount), ("$no", memberNo));

    public void SetBanCode(long memberNo, int banCode) =>
        SqlCommands.Execute(Transaction, $"UPDATE {MemberTable.Name} SET ban_code = $ban WHERE mb_no = $no",
            ("$ban", banCode), ("$no", memberNo));

    /// <summary>Records the server-local day ("yyyy-MM-dd") of a check-in claim.</summary>
    public void SetDailyRewardDate(long memberNo, string day) =>
        SqlCommands.Execute(Transaction, $"UPDATE {MemberTable.Name} SET daily_reward_date = $day WHERE mb_no = $no",
            ("$day", day), ("$no", memberNo));

    /// <summary>Writes record fields by their schema names; a value must have its field's type.</summary>
    public void Update(long memberNo, IReadOnlyDictionary<string, object> values)
    {
        // An empty SET list would be invalid SQL.
        if (values.Count == 0)
        {
            return;
        }
        var assignments = new List<string>();
        // With $no already in the list, its count numbers the values from 1: cash and level become
        // "cash" = $p1, "level" = $p2.
        var parameters = new List<(string, object)> { ("$no", memberNo) };
        foreach (var (name, value) in values)
        {
            // Column names cannot be parameters, so only names found in the schema reach the SQL
            // text; an unknown one throws before anything is written.
            var field = MemberSchema.ByName.GetValueOrDefault(name) ?? throw new ArgumentException($"no member field {name}", nameof(values));
            var parameter = "$p" + parameters.Count.ToString(CultureInfo.InvariantCulture);
            assignments.Add($"\"{field.Name}\" = {parameter}");
            parameters.Add((parameter, CheckedValue(field, value)));
        }
        SqlCommands.Execute(Transaction, $"UPDATE {MemberTable.Name} SET {string.Join(", ", assignments)} WHERE mb_no = $no", [.. parameters]);
    }

    /// <summary>Whether a member of the server other than this one goes by a nickname of the same compared form.</summary>
    public bool NicknameTaken(string serverId, string nickname, long memberNo) =>
        SqlCommands.Scalar(Transaction,
            $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = $server AND {NicknameForm.SqlFunction}(nickname) = $key AND mb_no <> $no",
            ("$server", serverId), ("$key", NicknameForm.Of(nickname)), ("$no", memberNo)) > 0;

    public int CountOnServer(string serverId) =>
        (int)SqlCommands.Scalar(Transaction, $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = $server", ("$server", serverId));

    /// <summary>
    /// Matches the exact boxed type without converting: an int for a Deadline field throws, as does
    /// a long for an Int field.
    /// </summary>
    private static object CheckedValue(MemberField field, object value) => (field.Kind, value) switch
    {
        (MemberFieldKind.Int, int number) => number,
        (MemberFieldKind.Text, string text) => text,
        (MemberFieldKind.Deadline, long seconds) => seconds,
        _ => throw new ArgumentException($"member field {field.Name} takes a {field.Kind} value", nameof(value)),
    };

    /// <summary>
    /// The invariant culture keeps the calendar and separators the same on any machine, which the
    /// text order of last_play_at relies on.
    /// </summary>
    private string Now() => clock.GetUtcNow().ToString(PlayTimeFormat, CultureInfo.InvariantCulture);

    private MemberRecord? FindOne(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = SqlCommands.Create(Transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    private static MemberRecord Read(SqliteDataReader reader)
    {
        var fields = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var field in MemberSchema.Fields)
        {
            // Looked up by name because columns added by ALTER TABLE follow the order in which
            // each database gained them.
            var ordinal = reader.GetOrdinal(field.Name);
            // Each value is boxed as the type its MemberRecord getter casts to; an Int field boxed
            // as long would make GetInt throw.
            fields[field.Name] = field.Kind switch
            {
                MemberFieldKind.Int => reader.GetInt32(ordinal),
                MemberFieldKind.Deadline => reader.GetInt64(ordinal),
                _ => reader.GetString(ordinal),
            };
        }
        return new MemberRecord
        {
            MemberNo = reader.GetInt64(reader.GetOrdinal("mb_no")),
            ServerId = reader.GetString(reader.GetOrdinal("server_id")),
            DeviceId = reader.GetString(reader.GetOrdinal("device_id")),
            UpdateCount = reader.GetInt32(reader.GetOrdinal("update_count")),
            BanCode = reader.GetInt32(reader.GetOrdinal("ban_code")),
            LastPlayAt = reader.GetString(reader.GetOrdinal("last_play_at")),
            DailyRewardDate = reader.GetString(reader.GetOrdinal("daily_reward_date")),
            Fields = fields,
        };
    }
}
