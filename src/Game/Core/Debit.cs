namespace Game.Core;

/// <summary>What one request takes off each balance when its turn comes; all zeros for a request that costs nothing.</summary>
public readonly record struct Debit(long Coin, int Cash, int TrollToken)
{
    public static Debit None => default;

    public static Debit Coins(long coin) => new(coin, 0, 0);

    public static Debit Diamonds(int cash) => new(0, cash, 0);

    public static Debit Tokens(int trollToken) => new(0, 0, trollToken);

    public bool IsNone => this == default;
}
