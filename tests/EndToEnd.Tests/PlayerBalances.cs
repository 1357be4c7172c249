using System.Numerics;
using Game.Core;

namespace EndToEnd.Tests;

/// <summary>The player's four balances at one moment.</summary>
public sealed record PlayerBalances(long Coin, int Cash, int TrollToken, BigInteger Exp)
{
    public static PlayerBalances Of(GameManager player) => new(player.Coin, player.Cash, player.TrollToken, player.Exp);
}
