namespace EndToEnd.Tests;

/// <summary>
/// The real UTC time (so request timestamps stay fresh) in a time zone whose local time of day starts at the given one.
/// </summary>
public sealed class ShiftedZoneClock : TimeProvider
{
    private readonly TimeZoneInfo _zone;

    public ShiftedZoneClock(TimeSpan localTimeOfDay)
    {
        var offset = localTimeOfDay - System.GetUtcNow().TimeOfDay;
        var minutes = Math.Round(offset.TotalMinutes);
        // A zone lies within 14 hours of UTC; the other side of the day gives the same local time.
        if (minutes > 14 * 60) minutes -= 24 * 60;
        if (minutes < -14 * 60) minutes += 24 * 60;
        _zone = TimeZoneInfo.CreateCustomTimeZone("shifted", TimeSpan.FromMinutes(minutes), "shifted", "shifted");
    }

    public override TimeZoneInfo LocalTimeZone => _zone;
}
