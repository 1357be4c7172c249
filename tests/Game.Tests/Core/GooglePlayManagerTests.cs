/*
 * Drives GooglePlayManager against a local games service with an in-memory account. The
 * constructor registers the service before any test creates the manager, because signing in
 * happens as the manager starts. Results are then read from the manager, from the stored
 * preference, and from what reached the service and the account.
 */
using Engine.Platform.GamesService;
using Engine.Preferences;
using Game.Core;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The games-service client: the sign-in consent, the id it keeps, and which reports reach the service.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class GooglePlayManagerTests : IDisposable
{
    private readonly ClientWorld _client = new();
    /// <summary>
    /// Kept in a field because unlocked achievements are read from the account, while reports are
    /// read from the service.
    /// </summary>
    private readonly MemoryGamesAccountStore _account = new("player-7");
    private readonly LocalGamesService _service;

    public GooglePlayManagerTests()
    {
        _service = new LocalGamesService(_account, GooglePlayManager.AchievementIds);
        _client.World.Services.Set<IGamesService>(_service);
    }

    public void Dispose() => _client.Dispose();

    private PreferenceStore Preferences => _client.World.Services.Get<PreferenceStore>();

    /// <summary>
    /// Any preference or replacement service must be set before this call, as the automatic sign-in
    /// takes place within these two frames.
    /// </summary>
    private GooglePlayManager Start()
    {
        var manager = _client.World.CreateObject("GooglePlayManager").AddComponent<GooglePlayManager>();
        _client.Host.RunFrames(2);
        return manager;
    }

    /// <summary>
    /// A first start counts as agreement and stores 1. An earlier refusal leaves the id empty,
    /// whereas a failed sign-in falls back to the device id and stores 0, so the next start will
    /// not try again.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool, string> Consent => new()
    {
        // situation, stored agreement (-1 missing), sign-in works, agreement after, signed in, id kept
        { "first start", -1, true, 1, true, "player-7" },
        { "agreed before", 1, true, 1, true, "player-7" },
        { "declined before", 0, true, 0, false, "" },
        { "sign-in fails", 1, false, 0, false, ClientWorld.DeviceId },
    };

    [Theory]
    [MemberData(nameof(Consent))]
    public void Start_signs_in_only_with_the_players_agreement(string situation, int stored, bool works, int after, bool signedIn, string id)
    {
        // For -1 nothing is written, which leaves the preference truly missing as on a first
        // start.
        if (stored >= 0) Preferences.SetInt(GooglePlayManager.GPGS_LOGIN_AGREE, stored);
        // A store without a player answers every sign-in with a failure.
        if (!works) _client.World.Services.Set<IGamesService>(new LocalGamesService(new MemoryGamesAccountStore(""), GooglePlayManager.AchievementIds));

        var manager = Start();

        Assert.True(after == Preferences.GetInt(GooglePlayManager.GPGS_LOGIN_AGREE, -1), situation);
        Assert.Equal(signedIn, manager.IsLogin);
        Assert.Equal(id, manager.googlePlayId);
    }

    [Fact]
    public void Signing_out_keeps_the_device_id_and_turns_the_automatic_sign_in_off()
    {
        var manager = Start();
        manager.GpgsLogOut();

        Assert.False(manager.IsLogin);
        Assert.Equal((ClientWorld.DeviceId, 0), (manager.GooglePlayId, Preferences.GetInt(GooglePlayManager.GPGS_LOGIN_AGREE)));
        // Index 3 is a valid achievement, so only the sign-out can be what keeps it from being
        // unlocked.
        manager.PostLevelAchievement(3);
        Assert.Empty(_account.Unlocked);
    }

    [Fact]
    public void Only_the_known_indexes_are_reported()
    {
        var manager = Start();

        // Both ends are tried with their outside neighbours: achievements run from 0 to 21 and
        // boards from 0 to 1. Other indexes are dropped without an exception.
        foreach (var index in new[] { -1, 0, 21, 22 }) manager.PostLevelAchievement(index);
        foreach (var board in new[] { -1, 0, 1, 2 }) manager.PostLeaderboard(board, 40);

        Assert.Equal(
            ["achievement " + GooglePlayManager.AchievementIds[0], "achievement " + GooglePlayManager.AchievementIds[21],
             "score " + GooglePlayManager.LeaderboardIds[0] + " 40", "score " + GooglePlayManager.LeaderboardIds[1] + " 40"],
            _service.Reports);
        // The unlocked ids are sorted before comparing, so this does not depend on the order in
        // which the account holds them.
        Assert.Equal([GooglePlayManager.AchievementIds[0], GooglePlayManager.AchievementIds[21]], _account.Unlocked.Order());
    }
}
