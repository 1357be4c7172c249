namespace Game.Core;

/// <summary>
/// The player's three currencies. Coins are clamped to 0..<see cref="coinMaxValue"/>; diamonds and troll
/// tokens are stored as given, negative values included, as the server sends them.
/// </summary>
public sealed class Balances
{
    public const long coinMaxValue = 9_200_000_000_000_000_000;

    private long _coin = 200;

    public long Coin
    {
        get => _coin;
        set => _coin = Math.Clamp(value, 0, coinMaxValue);
    }

    public int Cash { get; set; }

    public int TrollToken { get; set; }

    /// <summary>
    /// Adds a reward or cost without wrapping: a sum past the 64-bit range would turn negative and clamp
    /// every coin away.
    /// </summary>
    public void AddCoin(long amount)
    {
        long sum = amount > 0 && _coin > long.MaxValue - amount ? long.MaxValue : _coin + amount;
        Coin = sum;
    }
}
