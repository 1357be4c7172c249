namespace LocalServer.Tests.Support;

/// <summary>A clock that only moves when a test moves it; its local zone is UTC so texts are predictable.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
