using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Migration;

/// <summary>Open account transfers, one per member, and the move of a member to another device.</summary>
public sealed class TransferStore(SqliteTransaction transaction)
{
    /// <summary>Opens a transfer with a new password, replacing any earlier one and its count of wrong tries.</summary>
    public void Open(long memberNo, string passwordHash, string salt) =>
        SqlCommands.Execute(transaction, """
            INSERT INTO transfers (mb_no, password_hash, salt, failed_attempts) VALUES ($no, $hash, $salt, 0)
            ON CONFLICT (mb_no) DO UPDATE SET password_hash = $hash, salt = $salt, failed_attempts = 0
            """, ("$no", memberNo), ("$hash", passwordHash), ("$salt", salt));

    public TransferTicket? Find(long memberNo) =>
        SqlCommands.Query(transaction, "SELECT mb_no, password_hash, salt, failed_attempts FROM transfers WHERE mb_no = $no",
            reader => new TransferTicket(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3)),
            ("$no", memberNo)).FirstOrDefault();

    public void CountFailure(long memberNo) =>
        SqlCommands.Execute(transaction, "UPDATE transfers SET failed_attempts = failed_attempts + 1 WHERE mb_no = $no", ("$no", memberNo));

    public void Close(long memberNo) =>
        SqlCommands.Execute(transaction, "DELETE FROM transfers WHERE mb_no = $no", ("$no", memberNo));

    /// <summary>
    /// Binds the member to the device, moving the device's own member aside (it keeps its record under a device id no
    /// device sends), and signs the moved member out everywhere.
    /// </summary>
    public void MoveToDevice(long memberNo, string serverId, string deviceId)
    {
        SqlCommands.Execute(transaction,
            $"UPDATE {MemberTable.Name} SET device_id = 'moved:' || mb_no WHERE server_id = $server AND device_id = $device AND mb_no <> $no",
            ("$server", serverId), ("$device", deviceId), ("$no", memberNo));
        SqlCommands.Execute(transaction, $"UPDATE {MemberTable.Name} SET device_id = $device, token_hash = NULL WHERE mb_no = $no",
            ("$device", deviceId), ("$no", memberNo));
    }
}
