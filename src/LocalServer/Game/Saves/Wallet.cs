using System.Globalization;
using System.Numerics;
using LocalServer.Content.Tables;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Game.Saves;

/// <summary>
/// The member's coins, diamonds, troll tokens and experience while a request changes them. Amounts are the ones the
/// client sends: a negative amount is malformed, a spend beyond the balance is refused, nothing wraps around.
/// </summary>
public sealed class Wallet
{
    private Wallet(long coin, int cash, int token, BigInteger exp)
    {
        Coin = coin;
        Cash = cash;
        Token = token;
        Exp = exp;
    }

    public long Coin { get; private set; }

    public int Cash { get; private set; }

    public int Token { get; private set; }

    public BigInteger Exp { get; private set; }

    public static Wallet Of(MemberRecord member) => new(
        long.Parse(member.GetText("coin"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
        member.GetInt("cash"),
        member.GetInt("maskToken"),
        member.GetText("exp_string") is { Length: > 0 } exp ? BigInteger.Parse(exp, CultureInfo.InvariantCulture) : BigInteger.Zero);

    public void SpendCoin(long amount) => Coin = Spent(Coin, amount, "coins");

    public void SpendCash(int amount) => Cash = (int)Spent(Cash, amount, "diamonds");

    public void SpendToken(int amount) => Token = (int)Spent(Token, amount, "troll tokens");

    public void AddCoin(long amount) => Coin = Added(Coin, amount, long.MaxValue);

    public void AddCash(int amount) => Cash = (int)Added(Cash, amount, int.MaxValue);

    public void AddToken(int amount) => Token = (int)Added(Token, amount, int.MaxValue);

    public void AddExp(BigInteger amount)
    {
        if (amount.Sign < 0 || amount > BigNumberText.Highest - Exp)
        {
            throw new FormRejectedException(ResultCodes.Malformed, "experience beyond what the game can reach");
        }
        Exp += amount;
    }

    /// <summary>Adds every part of a reward the server itself decided.</summary>
    public void Add(Reward reward)
    {
        AddCoin(reward.Coin);
        AddCash(reward.Cash);
        AddToken(reward.Token);
        AddExp(reward.Exp);
    }

    /// <summary>The member fields that hold the balances, in their stored types.</summary>
    public IEnumerable<KeyValuePair<string, object>> Stored() =>
    [
        new("coin", Coin.ToString(CultureInfo.InvariantCulture)),
        new("cash", Cash),
        new("maskToken", Token),
        new("exp_string", Exp.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>The balances in the common reply's keys and types.</summary>
    public GameReply WriteTo(GameReply reply) => reply
        .Add("REMAIN_COIN", (double)Coin)
        .Add("REMAIN_CASH", Cash)
        .Add("REMAIN_MASKTOKEN", Token)
        .Add("REMAIN_EXP", Exp.ToString(CultureInfo.InvariantCulture));

    private static long Spent(long balance, long amount, string what)
    {
        NonNegative(amount);
        return amount <= balance ? balance - amount : throw new SaveRefusedException($"Not enough {what}.");
    }

    private static long Added(long balance, long amount, long cap)
    {
        NonNegative(amount);
        return amount <= cap - balance ? balance + amount : throw new FormRejectedException(ResultCodes.Malformed, "amount beyond the balance's range");
    }

    private static void NonNegative(long amount)
    {
        if (amount < 0)
        {
            throw new FormRejectedException(ResultCodes.Malformed, "a negative amount");
        }
    }
}
