namespace Game.Core;

/// <summary>The balances as every spending check must read them: minus what queued requests will still take.</summary>
public sealed partial class GameManager
{
    public PendingDebits Pending { get; } = new();

    public long SpendableCoin => Math.Max(0, Coin - Pending.Coin);

    public long SpendableCash => Math.Max(0, Cash - Pending.Cash);

    public long SpendableTrollToken => Math.Max(0, TrollToken - Pending.TrollToken);

    /// <summary>True when every balance covers its part of the price after the queued debits.</summary>
    public bool CanSpend(Debit price) =>
        price.Coin <= SpendableCoin && price.Cash <= SpendableCash && price.TrollToken <= SpendableTrollToken;
}
