using System.Numerics;

namespace LocalServer.Content.Tables;

/// <summary>Goods the server pays out: coins, diamonds, troll tokens and experience.</summary>
public readonly record struct Reward(long Coin, int Cash, int Token, BigInteger Exp)
{
    public static Reward None => default;

    public Reward Plus(Reward other) => new(Coin + other.Coin, Cash + other.Cash, Token + other.Token, Exp + other.Exp);

    public override string ToString() => $"{Coin} coins, {Cash} diamonds, {Token} troll tokens, {Exp} experience";
}
