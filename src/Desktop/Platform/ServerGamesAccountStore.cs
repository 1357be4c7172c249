using Engine.Platform.GamesService;
using LocalServer;
using LocalServer.Storage.GamesService;

namespace Desktop.Platform;

/// <summary>
/// The games-service stand-in's account kept in the embedded local server's database, per member: the member this
/// device played last. Before the device's first member the sign-in is held here and stored once a member exists.
/// The leaderboards are the server's rankings; reported scores are already there through the game's own saves.
/// </summary>
internal sealed class ServerGamesAccountStore(LocalServerHost server, string deviceId) : IGamesAccountStore
{
    private static readonly Dictionary<string, string> Boards = new(StringComparer.Ordinal)
    {
        ["fistbreaker.board.story"] = GamesAccountStore.StoryBoard,
        ["fistbreaker.board.challenge"] = GamesAccountStore.ChallengeBoard,
    };

    private bool _signedInBeforeMember;

    public string PlayerId => "local-" + (Member() is { } member ? member.ToString(System.Globalization.CultureInfo.InvariantCulture) : deviceId[..Math.Min(8, deviceId.Length)]);

    public bool IsSignedIn
    {
        get => Run((store, _) => store.MemberOfDevice(deviceId) is { } member ? SignedIn(store, member) : _signedInBeforeMember);
        set
        {
            _signedInBeforeMember = value;
            Run((store, transaction) =>
            {
                if (store.MemberOfDevice(deviceId) is not { } member) return false;
                store.SetSignedIn(member, value);
                transaction.Commit();
                return true;
            });
        }
    }

    public IReadOnlyCollection<string> Unlocked =>
        Run((store, _) => store.MemberOfDevice(deviceId) is { } member ? store.Unlocked(member) : []);

    public void Unlock(string achievementId) =>
        Run((store, transaction) =>
        {
            if (store.MemberOfDevice(deviceId) is not { } member) return false;
            store.Unlock(member, achievementId);
            transaction.Commit();
            return true;
        });

    public void Report(string leaderboardId, long score)
    {
    }

    public IReadOnlyList<GamesScore> Scores(string leaderboardId) =>
        Run((store, _) => store.MemberOfDevice(deviceId) is { } member && Boards.TryGetValue(leaderboardId, out var board)
            ? store.Board(member, board).Select(row => new GamesScore(row.Place, row.Name, row.Score)).ToList()
            : new List<GamesScore>());

    private long? Member() => Run((store, _) => store.MemberOfDevice(deviceId));

    // A sign-in made before the member existed is stored with its first member.
    private bool SignedIn(GamesAccountStore store, long member)
    {
        if (_signedInBeforeMember && !store.IsSignedIn(member)) store.SetSignedIn(member, true);
        return store.IsSignedIn(member);
    }

    // The stand-in answers at once, as the local store is on this machine; the server's work is short.
    private T Run<T>(Func<GamesAccountStore, Microsoft.Data.Sqlite.SqliteTransaction, T> work) =>
        server.InGamesAccountsAsync(work).GetAwaiter().GetResult();
}
