/*
 * Pins the challenge label for ranked and unranked players: rank 12 of 400 is 12 / 400 = 3.00%,
 * 1234 of 1000000 is 0.1234% and reads 0.12%, while a closed challenge, a negative rank or a total
 * of zero or less reads "No rank yet".
 */
using Game.Lobby.UI;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class RankLabelsTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(true, -1, 10, "No rank yet")]
    [InlineData(true, 12, 400, "Top 3.00% (#12)")]
    [InlineData(true, 1234, 1000000, "Top 0.12% (#1,234)")]
    [InlineData(true, 5, 0, "No rank yet")]
    [InlineData(true, 5, -3, "No rank yet")]
    [InlineData(false, 3, 400, "No rank yet")]
    public void The_challenge_label_shows_the_share_and_the_place_once_the_challenge_is_open(bool open, int rank, int total, string expected)
    {
        Assert.Equal(expected, RankLabels.ChallengeText(open, rank, total));
    }
}
