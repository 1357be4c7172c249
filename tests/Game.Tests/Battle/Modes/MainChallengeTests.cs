/*
 * Plays the boss challenge from the client's start call to its clear, fail and reward screens.
 * Start picks the level and loads the scene, leaving the mode in Ready; PlayStart then sets the
 * boss timers and box drops going. Damage to the boss lowers the mode's score, and a score of zero
 * in play ends the level, saves it to the server and may post to the leaderboard. The HTTP client
 * and games service are local, so tests can inspect requests and reports and answer a save
 * themselves.
 */
using System.Numerics;
using Engine.Platform.GamesService;
using Engine.UI;
using Engine.Rendering;
using Game.Battle.Bosses;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public class MainChallengeTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly LocalGamesService _games = new(new MemoryGamesAccountStore("player-1"), GooglePlayManager.AchievementIds);

    public MainChallengeTests()
    {
        UiSetup.Install(_client.World, new ApproximateTextMeasurer());
        RenderingSetup.Install(_client.World);
        BattleTables.Load();
        BattleTables.LoadBoxes();
        // An empty menu scene is enough, since the tests need only the name to be registered.
        _client.World.Scenes.Register(SceneNames.NewMenu, _ => { });
        MainChallengeScene.Register(_client.World);
        // The service is set before GooglePlayManager is added, so the manager finds this one,
        // whose reports the tests read.
        _client.World.Services.Set<IGamesService>(_games);
        _client.World.CreateObject("GooglePlayManager").AddComponent<GooglePlayManager>();
        _client.Host.RunFrames(2);
    }

    /// <summary>
    /// Keeps only the reports that name the leaderboard with index 1, so other reports cannot
    /// disturb the comparisons.
    /// </summary>
    private string[] ChallengeScores => _games.Reports.Where(r => r.Contains(GooglePlayManager.LeaderboardIds[1], StringComparison.Ordinal)).ToArray();

    public void Dispose() => _client.Dispose();

    private MainChallengeManager Mode => MainChallengeManager.Instance!;

    /// <summary>
    /// The level is set first because the scene builds its boss from CurrentLevel; the frame that
    /// follows lets the scene load before Mode is read.
    /// </summary>
    private MainChallengeManager Start(int level)
    {
        DataChallenge.CurrentLevel = level;
        _client.Player.StartChallenge();
        _client.Host.RunFrames(1);
        return Mode;
    }

    [Fact]
    public void The_level_builds_its_boss_with_the_score_of_the_boss_and_its_copies()
    {
        var mode = Start(1); // boss type 1 splits in two
        var row = DataChallenge.GetAt(1);
        Assert.Equal(IngameState.Ready, mode.ingameState);
        Assert.Equal(row.bossHp * 2, mode.score);
        Assert.Equal(1f, mode.hpFillImage!.FillAmount);
        Assert.Equal(" 0 / " + row.boxLimit, mode.counttext!.Text);
    }

    /// <summary>
    /// Shares are halves of the starting score: one share leaves a fill of 0.5, two leave zero, and
    /// five would leave minus one and a half times the score, which is clamped to zero.
    /// </summary>
    [Theory]
    [InlineData(0, false)] // a hit of nothing
    [InlineData(1, false)]
    [InlineData(2, true)]  // exactly the score
    [InlineData(5, true)]  // overkill: clamped and cleared once
    public void The_score_used_up_clears_the_level_once(int scoreShares, bool clears)
    {
        var mode = Start(0);
        mode.PlayStart();
        var half = mode.score / 2;
        mode.score -= half * scoreShares;
        Assert.Equal(clears, mode.ingameState == IngameState.End);
        if (clears) Assert.Equal(BigInteger.Zero, mode.score);
        else Assert.Equal(0.5f * (2 - scoreShares), mode.hpFillImage!.FillAmount, 2);
        _client.Host.RunFrames(2);
        // A level cleared twice would send two saves, so exactly one request proves that the clear
        // ran once.
        if (clears) Assert.Single(_client.Http.Sent, r => r.Url.Contains(Const.URL_STAGE_SAVE, StringComparison.Ordinal));
    }

    [Fact]
    public void A_heal_raises_the_score_again()
    {
        var mode = Start(0);
        mode.PlayStart();
        var before = mode.score;
        // A negative amount heals. With a score of 100, the hit leaves 50 and the heal brings it
        // to 75, and the score must follow both.
        mode.boss!.OnDamaged(before / 2);
        mode.boss.OnDamaged(-(before / 4));
        Assert.Equal(before - before / 2 + before / 4, mode.score);
    }

    [Fact]
    public void A_hit_on_a_score_past_64_bits_is_exact_in_the_score_its_text_and_its_fill()
    {
        var mode = Start(0);
        mode.PlayStart();
        // Changing maxhp does not by itself set the mode's score here, so the score is set again
        // from MaxScore before the hits.
        var max = BigInteger.Pow(2, 70) + 12_345;
        mode.boss!.maxhp = max;
        mode.score = mode.boss.MaxScore;
        var hit = max / 3 + 7;

        mode.boss.OnDamaged(hit);
        // A single point tests exactness: between 2^69 and 2^70 a double moves in steps of 2^17,
        // so this hit would vanish in floating point.
        mode.boss.OnDamaged(1);

        Assert.Equal(max, mode.boss.MaxScore);
        Assert.Equal(max - hit - 1, mode.score);
        Assert.Equal(max - hit - 1, mode.boss.hp);
        Assert.Equal(NumText.GetNumText(max - hit - 1, LocalizeManager.currentLanguage), mode.scoretext!.Text);
        // About two thirds is left, 0.666…, and the expected 0.66 shows that the fill is cut to
        // hundredths, not rounded.
        Assert.Equal(0.66f, mode.hpFillImage!.FillAmount);
    }

    /// <summary>
    /// A score of zero must not count as a win during set-up, and the fill must read 0 although the
    /// maximum is zero as well. Once play has started, the first hit ends the level.
    /// </summary>
    [Fact]
    public void A_boss_of_no_hit_points_does_not_clear_while_setting_up()
    {
        var zero = string.Join('\n', ["2", "0\t100\t0\t0\t15\t0\t0\t0\t0\t0\t0", "1\t100\t0\t1\t15\t0\t0\t0\t0\t0\t0"]);
        DataChallenge.Load(zero);
        var mode = Start(0);
        Assert.Equal(IngameState.Ready, mode.ingameState);
        Assert.Equal(0f, mode.hpFillImage!.FillAmount);
        mode.PlayStart();
        mode.boss!.OnDamaged(1);
        Assert.Equal(IngameState.End, mode.ingameState);
    }

    /// <summary>
    /// Level 300 is the top, so going on from there stays at 300.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(299, 300)]
    [InlineData(300, 300)]
    public void Next_stage_moves_one_level_up_to_the_top(int level, int next)
    {
        var mode = Start(level);
        mode.NextStage();
        Assert.Equal(next, DataChallenge.CurrentLevel);
    }

    [Fact]
    public void Boxes_held_at_the_limit_for_five_seconds_fail_the_level_and_a_pause_holds_the_clock()
    {
        var mode = Start(0);
        mode.PlayStart();
        var limit = DataChallenge.CurrentBoxLimit;
        mode.StopAllRoutines(); // no more boxes falling in
        mode.boxCount = limit;
        // The clock reads 3 before the pause and 4.5 after the 1.5 seconds that follow it, still
        // in play; 0.6 more makes 5.1 and fails the level. The 10 paused seconds must not count.
        _client.Host.RunSeconds(3.0);
        mode.Pause();
        _client.Host.RunSeconds(10.0);
        Assert.Equal(IngameState.Stop, mode.ingameState);
        mode.PauseCancel();
        _client.Host.RunSeconds(1.5);
        Assert.Equal(IngameState.Play, mode.ingameState);
        _client.Host.RunSeconds(0.6);
        Assert.Equal(IngameState.End, mode.ingameState);
        Assert.True(mode.failCanvas!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Boss_timers_wait_for_play_and_hold_while_paused()
    {
        var mode = Start(2); // boss type 2 drops a box every 4 s of play
        _client.Host.RunSeconds(6.0);
        Assert.Equal(0, mode.boxCount);
        mode.PlayStart();
        mode.StopAllRoutines(); // only the boss drops boxes from here
        // Read after PlayStart and StopAllRoutines, so boxes already dropped by the mode do not
        // count as the boss's.
        var atStart = mode.boxCount;
        _client.Host.RunSeconds(4.1);
        Assert.Equal(atStart + 1, mode.boxCount);
        mode.Pause();
        // Eight seconds would be enough for two more drops if the boss timer ran on during the
        // pause.
        _client.Host.RunSeconds(8.0);
        Assert.Equal(atStart + 1, mode.boxCount);
        mode.PauseCancel();
        _client.Host.RunSeconds(4.1);
        Assert.Equal(atStart + 2, mode.boxCount);
    }

    [Fact]
    public void A_clear_with_a_free_slot_shows_the_box_only_once_the_server_accepted_it()
    {
        // Five empty slots; the clear fills slot 0, and the save names that slot.
        DataObtainBox.LoadMember("-1,-1\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n");
        DataChallenge.BestLevel = 0;
        var mode = Start(0);
        mode.PlayStart();
        mode.score = 0;
        Assert.Equal(1, DataChallenge.BestLevel);
        Assert.Equal(["score " + GooglePlayManager.LeaderboardIds[1] + " 0"], ChallengeScores);
        Assert.False(DataObtainBox.GetAt(0)!.isEmpty);
        // The slot is already filled locally, but the clear screen stays closed until the save is
        // answered with result code 200.
        Assert.False(mode.clearCanvas!.GameObject.ActiveSelf);
        _client.Host.RunFrames(2);
        var save = _client.Http.PendingTo(Const.URL_STAGE_SAVE);
        Assert.Contains(Const.BOX_INDEX + "=0", save.BodyText, StringComparison.Ordinal);
        save.Respond("{\"resultCode\":200}");
        _client.Host.RunFrames(2);
        Assert.True(mode.clearCanvas.GameObject.ActiveSelf);
        Assert.True(mode.clearCanvas.challengeBoxReward!.ActiveSelf);
    }

    [Fact]
    public void A_clear_with_every_slot_full_saves_no_box_and_shows_the_plain_clear_at_once()
    {
        // With no free slot there is no box to wait for, so the clear screen opens within the
        // score assignment, before any frame or server answer.
        DataObtainBox.LoadMember("0,1\n0,1\n0,1\n0,1\n0,1\n");
        DataChallenge.BestLevel = 3;
        var mode = Start(1);
        mode.PlayStart();
        mode.score = 0;
        Assert.Equal(3, DataChallenge.BestLevel);
        Assert.Empty(ChallengeScores); // below the best level: no score posted
        Assert.True(mode.clearCanvas!.GameObject.ActiveSelf);
        Assert.True(mode.clearCanvas.challengeNoneReward!.ActiveSelf);
    }
}
