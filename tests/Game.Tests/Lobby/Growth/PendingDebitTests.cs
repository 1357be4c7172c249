/*
 * Drives the lobby through pairs of purchases made while an unanswered request blocks the queue,
 * to check that a price counts as spent from the tap and not from the server's reply. The test
 * sends a deck save first, lets Act fund one balance and make both taps, then answers requests
 * frame by frame and records the balances on the way. Act returns the refusal text and the coins
 * that must remain, so each case carries its own expectations. The tables and owned records are
 * static, which is why the class joins a shared xUnit collection that keeps its tests from running
 * in parallel.
 */
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;
using Game.Tests.Data;

namespace Game.Tests.Lobby.Growth;

/// <summary>
/// Two taps before the first request's turn: the second sees the first one's price as spent already, so the money
/// goes once and no balance ever drops below zero, in every currency and across pages.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PendingDebitTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Each string is both the test's display name and the key Act switches on. The last one is
    /// handled by the default branch, so a new case needs its own label there.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "coins: a skill bought, then its next level",
        "coins: a skill slot, then the next one",
        "diamonds: a deck, then a stat reset",
        "tokens: a reinforcement, then another",
        "tokens: a deck, then a reinforcement",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_second_tap_is_refused_and_no_balance_goes_below_zero(string which)
    {
        var player = _lobby.Player;
        // Coins start at zero because the closing check expects exactly what the case funded, less
        // one price.
        player.Coin = 0;
        // A request in flight holds the queue, so neither tap's request gets its turn before both taps.
        _lobby.Client.Network.DeckSave(_lobby.Client.Player);
        _lobby.Host.RunFrames(2);
        var (refusal, coinsLeft) = Act(which, player);
        var balances = new List<(long, int, int)>();

        // The balances are read after each frame and before that frame's replies, so a dip between
        // two requests is caught as well as a wrong final sum. The cap of 50 frames keeps a stuck
        // queue from looping forever.
        for (var i = 0; i < 50 && _lobby.Client.Network.requestCount > 0; i++)
        {
            _lobby.Host.RunFrames(1);
            balances.Add((player.Coin, player.Cash, player.TrollToken));
            foreach (var pending in _lobby.Client.Http.Pending) pending.Respond("""{"resultCode":200}""");
        }

        Assert.Equal([LocalizeManager.GetString(refusal)], _lobby.Alerts);
        Assert.Equal((coinsLeft, 0, 0), (player.Coin, player.Cash, player.TrollToken));
        Assert.All(balances, b => Assert.True(b.Item1 >= 0 && b.Item2 >= 0 && b.Item3 >= 0, $"went below zero: {b}"));
        // Once the queue is empty no reserved price may remain, or later purchases would be
        // refused against money that is really there.
        Assert.False(player.Pending.Any);
    }

    // Each balance covers either tap alone but not both; both taps come before any request's turn.
    private (int Refusal, long CoinsLeft) Act(string which, GameManager player)
    {
        switch (which)
        {
            case "coins: a skill bought, then its next level":
                // The level 1 price covers either purchase alone. The first tap takes needCoin[0]
                // and raises the level to 0 at once, so the second asks for needCoin[1] with only
                // the difference left.
                player.Coin = DataSkill.GetAt(0).needCoin[1];
                _lobby.Open("Skill");
                _lobby.Tap("BtnBuy");
                _lobby.Tap("BtnBuy");
                Assert.Equal(0, DataSkill.GetAt(0).CurrentLevel);
                return (TextId.NotEnoughCoins, DataSkill.GetAt(0).needCoin[1] - DataSkill.GetAt(0).needCoin[0]);
            case "coins: a skill slot, then the next one":
                player.Coin = DataSkill.skillUnlockNeedCoin[2];
                _lobby.Open("Skill");
                _lobby.Skills.OpenLockOpen();
                _lobby.Tap("LockOpenYes");
                _lobby.Skills.OpenLockOpen();
                _lobby.Tap("LockOpenYes");
                Assert.Equal(2, DataSkill.UnlockLevel);
                return (TextId.NotEnoughCoins, DataSkill.skillUnlockNeedCoin[2] - DataSkill.skillUnlockNeedCoin[1]);
            case "diamonds: a deck, then a stat reset":
                // The deck takes the whole balance. With one point spent the reset costs 1 / 5 + 1
                // = 1 diamond, which is no longer there, so the damage level stays at 1.
                player.Cash = DeckPanel_FirstDia;
                DataPoint.DamageLevel = 1;
                _lobby.Decks.SelectDeck(1);
                _lobby.Tap("BuyByDia");
                _lobby.Open("Point");
                _lobby.Points.OpenPointReset();
                _lobby.Tap("ResetYes");
                Assert.Equal(1, DataPoint.DamageLevel);
                return (TextId.NotEnoughDiamonds, 0);
            case "tokens: a reinforcement, then another":
                OwnSkills(0, 6);
                // Row 6 uses up all 50 tokens, so row 0 is refused and the balance ends at zero.
                player.TrollToken = 50;
                _lobby.Open("Skill");
                Reinforce(6);
                Reinforce(0);
                Assert.Equal((1, 0), (DataSkill.GetAt(6).ReinforceLevel, DataSkill.GetAt(0).ReinforceLevel));
                return (TextId.NotEnoughTrollTokens, 0);
            default:
                OwnSkills(0);
                player.TrollToken = 500;
                _lobby.Decks.SelectDeck(1);
                _lobby.Tap("BuyByToken");
                _lobby.Open("Skill");
                Reinforce(0);
                Assert.Equal(0, DataSkill.GetAt(0).ReinforceLevel);
                return (TextId.NotEnoughTrollTokens, 0);
        }
    }

    private const int DeckPanel_FirstDia = Game.Lobby.Growth.DeckPanel.FirstDeckDia;

    private static void OwnSkills(params int[] rows)
    {
        // Level 0 is the lowest owned level; -1 means not owned.
        foreach (var row in rows) DataSkill.GetAt(row).CurrentLevel = 0;
    }

    private void Reinforce(int row)
    {
        // Sliding to the card runs many frames, yet an earlier purchase still waits, because the
        // deck save in front of it has no answer.
        _lobby.GoToSkill(row);
        _lobby.Tap("BtnInfo");
        _lobby.Tap("InfoBtnReinforce");
        _lobby.Tap("InfoClose");
    }
}
