/*
 * Checks the limits of the player's balances: coins stay between 0 and coinMaxValue, whether set
 * or added, while diamonds and tokens have no lower limit.
 */
using Game.Core;

namespace Game.Tests.Core;

public class BalancesTests
{
    [Theory]
    [InlineData(-5L, 0L)]
    [InlineData(long.MaxValue, Balances.coinMaxValue)]
    [InlineData(Balances.coinMaxValue, Balances.coinMaxValue)]
    [InlineData(1234L, 1234L)]
    public void Coin_is_clamped(long value, long stored)
    {
        var balances = new Balances { Coin = value };
        Assert.Equal(stored, balances.Coin);
    }

    [Fact]
    public void Diamonds_and_tokens_are_stored_as_given()
    {
        var balances = new Balances { Cash = -3, TrollToken = -7 };
        Assert.Equal(-3, balances.Cash);
        Assert.Equal(-7, balances.TrollToken);
    }

    /// <summary>
    /// In the first case a plain 64-bit sum would wrap to a negative number, and clamping that
    /// would leave 0 coins; the result must be the maximum. In the second, 100 - 250 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(Balances.coinMaxValue - 10, long.MaxValue, Balances.coinMaxValue)]
    [InlineData(100L, -250L, 0L)]
    [InlineData(100L, 50L, 150L)]
    public void AddCoin_saturates_instead_of_wrapping(long start, long amount, long expected)
    {
        var balances = new Balances { Coin = start };
        balances.AddCoin(amount);
        Assert.Equal(expected, balances.Coin);
    }

    [Fact]
    public void A_new_player_starts_with_200_coins()
    {
        Assert.Equal(200, new Balances().Coin);
    }
}
