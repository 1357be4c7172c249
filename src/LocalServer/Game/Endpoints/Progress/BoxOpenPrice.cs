using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Progress;

/// <summary>
/// Diamonds to open a slot's box before its deadline: one per started ten minutes left. The client prices by its own
/// seconds counter, which was set from this server's clock but may stand a little apart from it (its box deadline
/// starts at the clear, this server's when the save arrives), so a price within the tolerance either way is taken
/// and anything else refused. Never less than the price with the clock ahead by the tolerance.
/// </summary>
public static class BoxOpenPrice
{
    public const int SecondsPerCash = 600;

    /// <summary>How far the client's clock may stand from the server's; about a queue of slow requests.</summary>
    public const int ToleranceSeconds = 120;

    public static int At(long secondsLeft) => secondsLeft <= 0 ? 0 : (int)((secondsLeft + SecondsPerCash - 1) / SecondsPerCash);

    public static int Checked(int sent, long secondsLeft)
    {
        var lowest = At(secondsLeft - ToleranceSeconds);
        var highest = At(secondsLeft + ToleranceSeconds);
        return sent >= lowest && sent <= highest
            ? sent
            : throw new SaveRefusedException($"Opening this box now costs {At(secondsLeft)} diamonds, not {sent}.");
    }
}
