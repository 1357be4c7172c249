using System.Globalization;

namespace LocalServer.Game;

/// <summary>The server's local time as the client reads it back: no zone, no "T", whole seconds.</summary>
public static class ServerClockText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public const string DayFormat = "yyyy-MM-dd";

    public static string Now(TimeProvider clock) => clock.GetLocalNow().ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The server's local day, which daily limits (check-in, adverts) are counted by.</summary>
    public static string Today(TimeProvider clock) => clock.GetLocalNow().ToString(DayFormat, CultureInfo.InvariantCulture);
}
