/*
 * Checks that sign-in state and achievements are stored per member and that the two boards are
 * built from the members' own score and challenge level. Two devices join and receive opposite
 * standings, one store access changes and commits the first member's account, and a second access
 * reads both accounts and the boards back.
 */
using LocalServer.Storage.GamesService;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.GamesService;

/// <summary>The games-service stand-in's accounts: per member (the device's last played), kept in the server's store.</summary>
public sealed class GamesAccountStoreTests
{
    [Fact]
    public async Task Sign_in_and_achievements_are_kept_per_member_and_the_boards_are_the_servers_rankings()
    {
        await using var server = await ServerFixture.StartAsync();
        // A device that has not joined has no member, so the lookup gives null; after the joins
        // below the same lookup must give a value.
        Assert.Null(await server.Host.InGamesAccountsAsync((store, _) => store.MemberOfDevice("device-a")));
        await server.JoinAsync("device-a");
        await server.JoinAsync("device-b");
        // Device a leads on challenge level (3 to 1) and trails on score (40 to 90), so swapping
        // the boards would fail.
        await server.WriteAsync("device-a", new Dictionary<string, object> { ["nickname"] = "Ace", ["score"] = "40", ["challenge_best_level"] = 3 });
        await server.WriteAsync("device-b", new Dictionary<string, object> { ["nickname"] = "Bee", ["score"] = "90", ["challenge_best_level"] = 1 });

        var (a, b) = await server.Host.InGamesAccountsAsync((store, transaction) =>
        {
            var a = store.MemberOfDevice("device-a")!.Value;
            var b = store.MemberOfDevice("device-b")!.Value;
            store.SetSignedIn(a, true);
            store.Unlock(a, "x.12");
            // The repeated unlock must leave one entry, not two.
            store.Unlock(a, "x.12");
            transaction.Commit();
            return (a, b);
        });

        // The last board name is unknown and holds SQL text; it must give an empty list.
        var seen = await server.Host.InGamesAccountsAsync((store, _) => (
            store.IsSignedIn(a), store.IsSignedIn(b), store.Unlocked(a), store.Unlocked(b),
            store.Board(a, GamesAccountStore.StoryBoard), store.Board(a, GamesAccountStore.ChallengeBoard), store.Board(a, "a; DROP TABLE members")));
        Assert.Equal((true, false), (seen.Item1, seen.Item2));
        Assert.Equal(["x.12"], seen.Item3);
        Assert.Empty(seen.Item4);
        Assert.Equal([(1, "Bee", 90L), (2, "Ace", 40L)], seen.Item5);
        Assert.Equal([(1, "Ace", 3L), (2, "Bee", 1L)], seen.Item6);
        Assert.Empty(seen.Item7);
    }
}
