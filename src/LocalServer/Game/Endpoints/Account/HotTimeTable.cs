using System.Globalization;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>The server's hot times: lunch and evening, each paid once per day and member.</summary>
public static class HotTimeTable
{
    public static IReadOnlyList<HotTimeWindow> Windows { get; } =
    [
        new(12, 13, 30),
        new(20, 21, 30),
    ];

    /// <summary>The window open at this local time with the key a claim of it is stored under, or none.</summary>
    public static (HotTimeWindow Window, string Key)? Open(DateTimeOffset localNow)
    {
        var window = Windows.FirstOrDefault(window => localNow.Hour >= window.StartHour && localNow.Hour < window.EndHour);
        return window is null
            ? null
            : (window, localNow.ToString("yyyy-MM-dd ", CultureInfo.InvariantCulture) + window.StartHour.ToString("00", CultureInfo.InvariantCulture));
    }
}
