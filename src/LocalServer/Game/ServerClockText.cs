using System.Globalization;

namespace LocalServer.Game;

/// <summary>The server's local time as the client reads it back: no zone, no "T", whole seconds.</summary>
public static class ServerClockText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Now(TimeProvider clock) => clock.GetLocalNow().ToString(Format, CultureInfo.InvariantCulture);
}
