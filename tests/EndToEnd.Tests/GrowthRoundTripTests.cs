/*
 * Spends coins, points and diamonds on the growth pages, then checks the result in three places:
 * the client that spent them, the stored member row and a freshly booted client. The member is
 * written to the server with known funds before any client starts, so the expected numbers can be
 * worked out. One snapshot, taken once the requests have settled, is the reference for both later
 * comparisons.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>The growth pages through the local server: what the pages change is what the server keeps and what the next start loads.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class GrowthRoundTripTests
{
    [Fact]
    public async Task A_skill_levelled_points_spent_and_a_deck_bought_are_the_same_on_the_server_and_after_a_restart()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // Level 3 of the content's experience table (4 points a level), coins and diamonds to spend.
        var memberNo = await StoredMember.JoinAsync(server, new()
        {
            ["coin"] = "100000", ["cash"] = 1000, ["exp_string"] = "600", ["level"] = 3,
        });

        Snapshot expected;
        long paid;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            // Three levels at 4 points each give 12.
            Assert.Equal(12, GameManager.Instance!.RemainPoint);
            PageManager.Instance!.Select("Skill");
            client.Host.RunFrames(2);
            var skills = SkillManager.Instance!;
            // The prices of the two upgrades below: the first buys the skill at level 0, the
            // second raises it to level 1, which is the level asserted later.
            paid = DataSkill.GetAt(0).needCoin[0] + DataSkill.GetAt(0).needCoin[1];
            skills.ButAndUpgrade();
            skills.ButAndUpgrade();
            PageManager.Instance.Select("Point");
            client.Host.RunFrames(2);
            PointManager.Instance!.ButAndUpgrade(1);
            // One point went in above, so this call spends the other 11 and none are left.
            PointManager.Instance.ButAndUpgrade(PointManager.AllPoints);
            // The purchase takes no argument, so the deck has to be selected first.
            DeckPanel.Instance!.SelectDeck(1);
            DeckPanel.Instance.BuyDeckByDia();
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
            expected = Snapshot.OfClient();
        }
        Assert.Equal((1, 1, 0), (expected.SkillLevel0, expected.MaxDeck, expected.PointsLeft));
        Assert.Equal(100000 - paid, expected.Coin);

        var stored = await StoredMember.ReadAsync(server, memberNo);
        // Coins are stored as text, unlike cash, so the number is formatted independently of the
        // machine's culture.
        Assert.Equal(expected.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), stored.GetText("coin"));
        Assert.Equal(expected.Cash, stored.GetInt("cash"));
        Assert.Equal(expected.Skills, stored.GetText("skill_level_array"));
        Assert.Equal(expected.Deck0, stored.GetText("skill_used_array"));
        Assert.Equal(expected.DamageLevel, stored.GetInt("point_damage_level"));
        Assert.Equal(1, stored.GetInt("max_deck_index"));

        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(expected, Snapshot.OfClient());
    }

    /// <summary>
    /// Being a record, it compares by value, so a single assert covers all eight fields.
    /// </summary>
    private sealed record Snapshot(long Coin, int Cash, string Skills, string Deck0, int SkillLevel0, int DamageLevel, int PointsLeft, int MaxDeck)
    {
        public static Snapshot OfClient()
        {
            // Reads the statics of the running game, so it must be called while the client in
            // question is booted.
            var player = GameManager.Instance!;
            return new(player.Coin, player.Cash, DataSkill.SaveData(), DataSkill.UsedSaveData(0), DataSkill.GetAt(0).CurrentLevel,
                DataPoint.DamageLevel, player.RemainPoint, DeckManager.maxDeckIndex);
        }
    }
}
