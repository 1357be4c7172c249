namespace Engine.Timing;

/// <summary>
/// A wall clock that moves only when told, for headless runs and tests; its local zone is UTC unless given another,
/// so texts made from it are the same on every machine.
/// </summary>
public sealed class ManualClock(DateTimeOffset now, TimeZoneInfo? localZone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone { get; } = localZone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => Now += by;
}
