namespace EndToEnd.Tests;

/// <summary>What one round trip left: balances and the written member fields before, once settled, and reloaded.</summary>
public sealed record RoundTripOutcome(
    PlayerBalances Before,
    PlayerBalances Settled,
    PlayerBalances Reloaded,
    string StoredBefore,
    string ExpectedSettled,
    string StoredReloaded,
    string ExpectedReloaded,
    string? Alert,
    string? ExpectedAlert,
    string ErrorCode,
    string Scene);
