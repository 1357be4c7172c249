namespace LocalServer.Storage;

/// <summary>A member as stored: the server's own columns and the record fields of <see cref="MemberSchema"/>.</summary>
public sealed class MemberRecord
{
    public required long MemberNo { get; init; }

    public required string ServerId { get; init; }

    public required string DeviceId { get; init; }

    /// <summary>The highest request count seen from this member.</summary>
    public required int UpdateCount { get; init; }

    public required int BanCode { get; init; }

    /// <summary>UTC "yyyy-MM-dd HH:mm:ss" of the last request; sorts as text.</summary>
    public required string LastPlayAt { get; init; }

    /// <summary>Server-local "yyyy-MM-dd" of the last check-in claim, empty when never claimed.</summary>
    public required string DailyRewardDate { get; init; }

    public required IReadOnlyDictionary<string, object> Fields { get; init; }

    public int GetInt(string name) => (int)Fields[name];

    public string GetText(string name) => (string)Fields[name];

    public long GetDeadline(string name) => (long)Fields[name];
}
