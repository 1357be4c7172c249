using Game.Net;

namespace EndToEnd.Tests;

/// <summary>
/// One client operation sent to the in-process server. <see cref="Stored"/> reads the member fields the
/// operation writes, as a load hands it over; <see cref="Expected"/> reads the same from the client's state, and
/// must equal it once the request has settled and again after the next load.
/// </summary>
public sealed record RoundTripCase(
    string Name,
    Action<NetworkingManager, Random> Operation,
    Func<PlayerBalances, PlayerBalances> Balances,
    Func<JsonMember, string> Stored,
    Func<string> Expected)
{
    /// <summary>Member fields written into the store before the operation's start, in their stored types.</summary>
    public Func<IReadOnlyDictionary<string, object>>? Seed { get; init; }

    /// <summary>The server must refuse the operation and keep the record and balances as they were.</summary>
    public bool Refused { get; init; }

    /// <summary>The alert the client shows once settled, read while it runs; none by default.</summary>
    public Func<string?> Alert { get; init; } = () => null;

    /// <summary>The server's clock, for operations that depend on the time of day.</summary>
    public TimeProvider? ServerClock { get; init; }

    /// <summary>The member may still take today's check-in; members start with it taken otherwise.</summary>
    public bool CheckInOpen { get; init; }

    public override string ToString() => Name;
}
