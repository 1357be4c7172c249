namespace Game.Core;

/// <summary>
/// What queued requests will still take off each balance. A request adds its debit when it is queued and gives it
/// back at its turn, in the same step that takes the price off the balance itself, so every check made between a
/// tap and the turn sees the money as already spent: quick taps can never spend it twice or below zero.
/// </summary>
public sealed class PendingDebits
{
    public long Coin { get; private set; }
    public long Cash { get; private set; }
    public long TrollToken { get; private set; }

    /// <summary>True while any queued request still owes a debit.</summary>
    public bool Any => Coin != 0 || Cash != 0 || TrollToken != 0;

    public void Add(Debit debit)
    {
        Coin += debit.Coin;
        Cash += debit.Cash;
        TrollToken += debit.TrollToken;
    }

    /// <summary>Gives back a debit added before; never below zero, so a stray release cannot make money appear.</summary>
    public void Release(Debit debit)
    {
        Coin = Math.Max(0, Coin - debit.Coin);
        Cash = Math.Max(0, Cash - debit.Cash);
        TrollToken = Math.Max(0, TrollToken - debit.TrollToken);
    }
}
