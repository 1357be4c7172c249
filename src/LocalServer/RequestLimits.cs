namespace LocalServer;

/// <summary>Bounds on what one request may carry and how far it may stray from the server's clock.</summary>
public sealed class RequestLimits
{
    public int MaxBodyBytes { get; init; } = 1024 * 1024;

    public int MaxFieldCount { get; init; } = 128;

    public int MaxNameLength { get; init; } = 64;

    /// <summary>Longest decoded value; owned-item lists are the largest fields the client sends.</summary>
    public int MaxValueLength { get; init; } = 256 * 1024;

    /// <summary>Desktop clocks drift, so a form's timestamp may differ from the server's by this much.</summary>
    public TimeSpan TimestampTolerance { get; init; } = TimeSpan.FromHours(24);

    /// <summary>How many request counts below a member's highest are still remembered (and so still accepted once).</summary>
    public int ReplayWindow { get; init; } = 1024;
}
