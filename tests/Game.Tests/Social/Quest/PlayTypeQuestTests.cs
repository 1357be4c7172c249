/*
 * Runs the play-type quest watchers on a headless client. Most tests load quest rows and level
 * indexes, start the watcher of the current level, run a few frames, act as the player would, and
 * read the watcher's count and clear state. Frames decide the outcome: a watcher only sees scene
 * changes after it has started, and a finished one switches itself off a little later. Much of the
 * state the watchers read is static, such as the advert count, the clan fields and the opened
 * boxes, so the class belongs to the collection for static tables.
 */
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;
using Game.Social.Adverts;
using Game.Social.Clan;
using Game.Social.Quest;
using Game.Tests.Data;

namespace Game.Tests.Social.Quest;

/// <summary>The play-type watchers: what each kind counts, when it is done, and how the ladder starts and stops them.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PlayTypeQuestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each case gets its own client and
    /// Dispose takes it down afterwards.
    /// </summary>
    private readonly QuestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The ladder number for the first cell of a row. The same ladder is read from the third entry
    /// of the level array given to Load, so [0, 0, 1, 0, 0] puts the play ladder at level 1.
    /// </summary>
    private const int Play = PlayTypeQuest.playType;

    /// <summary>
    /// The level cases rest on the stage's experience table, which rises by 100 a level: 1200 gives
    /// level 12 and 450 gives level 4. Progress is not capped at the need here, as 12 of 10 shows.
    /// Kind 8 needs no action, because it reports its own need of 4 as progress.
    /// </summary>
    public static TheoryData<string, int, string, long, Action<QuestStage>, int, bool> Kinds => new()
    {
        // case, kind, parameter cell, need, what happens once the watcher runs, progress, done
        { "first stage cleared", 0, "", 1, static _ => DataMap.GetAt(0).ChallengeStageIndex = 1, 1, true },
        { "first stage not cleared", 0, "", 1, static _ => { }, 0, false },
        { "training entered", 1, "TrainingAttack", 1, static s => s.World.Scenes.Load("TrainingAttack"), 1, true },
        { "another scene entered", 1, "TrainingAttack", 1, static s => s.World.Scenes.Load("MainChallenge"), 0, false },
        { "level 12 of 10", 3, "", 10, static s => s.Player.Exp = 1200, 12, true },
        { "level 4 of 10", 3, "", 10, static s => s.Player.Exp = 450, 4, false },
        { "two adverts of two", 4, "", 2, static _ => OvixAdsBtn.showCount = 2, 2, true },
        { "clan page shown", 5, "Clan", 1, static s => s.ShowPage("Clan"), 1, true },
        { "home page shown", 5, "Clan", 1, static s => s.ShowPage("Home"), 0, false },
        { "three masks of five", 6, "", 5, static s => AddMasks(s, 3), 3, false },
        { "five masks of five", 6, "", 5, static s => AddMasks(s, 5), 5, true },
        { "three skills learned", 7, "", 3, static _ => Learn(3), 3, true },
        { "an unknown task", 8, "", 4, static _ => { }, 4, true },
        { "contribution level 3 of 2", 9, "", 2, static _ => ClanManager.clanContributeLevel = 3, 3, true },
        { "no clan", 10, "", 1, static _ => ClanManager.clanId = -1, 0, false },
        { "in a clan", 10, "", 1, static _ => ClanManager.clanId = 7, 1, true },
        { "three boxes opened of three", 11, "", 3, static s => OpenBoxes(s, 3), 3, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_counts_what_the_player_does_and_is_done_at_its_need(
        string _, int kind, string parameter, long need, Action<QuestStage> act, int progress, bool done)
    {
        _stage.Load([0, 0, 0, 0, 0], QuestStage.Row(Play, 0, need, kind, parameter));
        _stage.Play.PlayCurrentIndexQuest();
        // The watcher has to be running before the action, since a scene loaded earlier would not
        // count for kind 1.
        _stage.Host.RunFrames(2);

        act(_stage);
        // Leaves time for the count and for the later frame in which a cleared watcher switches
        // itself off, which the last assertion reads.
        _stage.Host.RunFrames(3);

        var watcher = _stage.Watcher(0);
        Assert.Equal((progress, done), (watcher.GetQuestNumForNeedNum(), watcher.IsClear));
        // A finished watcher stops itself a frame after; one still waiting keeps watching.
        Assert.Equal(!done, watcher.GameObject.ActiveSelf);
    }

    [Fact]
    public void Watchers_are_built_inactive_one_per_row_named_by_kind_and_level()
    {
        // The last number of each row is the kind, which picks the first part of the object's
        // name; the level gives the suffix, so level 1 of kind 2 becomes TimeCheckQuest_1.
        _stage.Load([0, 0, 0, 0, 0], QuestStage.Row(Play, 0, 1, 0), QuestStage.Row(Play, 1, 600, 2), QuestStage.Row(Play, 2, 3, 11));

        Assert.Equal(["TutorialQuest_0", "TimeCheckQuest_1", "BoxOpenQuest_2"], _stage.Play.playTypeQuestList.Select(w => w.GameObject.Name));
        Assert.All(_stage.Play.playTypeQuestList, w => Assert.False(w.GameObject.ActiveSelf));
        Assert.Equal([0, 1, 2], _stage.Play.playTypeQuestList.Select(w => w.GetIndex()));
    }

    [Fact]
    public void A_scene_entered_before_its_watcher_started_does_not_count()
    {
        _stage.Load([0, 0, 0, 0, 0], QuestStage.Row(Play, 0, 1, 1, "TrainingAttack"));
        _stage.World.Scenes.Load("TrainingAttack");
        // Leaves the training scene again, so that it is neither entered nor open while the
        // watcher runs.
        _stage.World.Scenes.Load("NewMenu");

        _stage.Play.PlayCurrentIndexQuest();
        _stage.Host.RunFrames(5);

        Assert.Equal(0, _stage.Watcher(0).GetQuestNumForNeedNum());
    }

    [Fact]
    public void The_time_kind_counts_real_seconds_in_every_scene_even_paused_up_to_its_own_need()
    {
        _stage.Load([0, 0, 0, 0, 0], QuestStage.Row(Play, 0, 3, 2));
        _stage.Play.PlayCurrentIndexQuest();
        _stage.World.Scenes.Load("MainChallenge");
        // With the time scale at zero, a count of scaled time would stay at 0, so the seconds
        // below can only come from unscaled time.
        _stage.World.Time.TimeScale = 0f;

        // At 60 frames a second, 150 frames are 2.5 seconds, which count as 2 whole seconds. The
        // next 60 frames make 3.5 seconds and reach the need of 3; another 120 leave the count at
        // 3.
        _stage.Host.RunFrames(2 * 60 + 30);
        var watcher = _stage.Watcher(0);
        Assert.Equal((2, false), (watcher.GetQuestNumForNeedNum(), watcher.IsClear));

        _stage.Host.RunFrames(60);
        Assert.Equal((3, true), (watcher.GetQuestNumForNeedNum(), watcher.IsClear));
        _stage.Host.RunFrames(120);
        // It stopped, and keeps its last count.
        Assert.Equal((3, false), (watcher.GetQuestNumForNeedNum(), watcher.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_watcher_whose_level_is_not_the_current_one_stops_at_its_start()
    {
        _stage.Load([0, 0, 1, 0, 0], QuestStage.Row(Play, 0, 1, 8), QuestStage.Row(Play, 1, 1, 0));

        // Starts level 0 by hand while the ladder stands at level 1. The call alone does not keep
        // a watcher alive, because it compares its own level with the current one when it starts.
        _stage.Play.OnPlayTypeQuestStartByIndex(0);
        _stage.Play.PlayCurrentIndexQuest();
        _stage.Host.RunFrames(2);

        Assert.Equal((false, true), (_stage.Watcher(0).GameObject.ActiveSelf, _stage.Watcher(1).GameObject.ActiveSelf));
    }

    [Fact]
    public void After_the_last_level_is_claimed_the_last_watcher_restarts_and_stops_at_once()
    {
        // Level 2 lies past the two rows, so the current index stays on the last one, 1. That row
        // is of kind 0 and its stage is not cleared, so the watcher stops because of its level and
        // not because it is done.
        _stage.Load([0, 0, 2, 0, 0], QuestStage.Row(Play, 0, 1, 8), QuestStage.Row(Play, 1, 1, 0));

        Assert.Equal(1, _stage.Play.CurrentQuestIndex);
        _stage.Play.PlayCurrentIndexQuest();
        _stage.Host.RunFrames(2);

        Assert.False(_stage.Watcher(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void Boxes_opened_before_the_watcher_runs_count_and_the_count_starts_at_zero_each_run()
    {
        _stage.Load([0, 0, 0, 0, 0], QuestStage.Row(Play, 0, 2, 11));
        // The count is static and would outlive a test, so it has to be back at zero once the rows
        // are loaded.
        Assert.Equal(0, BoxOpenQuest.boxOpenedCount);
        OpenBoxes(_stage, 1);

        _stage.Play.PlayCurrentIndexQuest();
        _stage.Host.RunFrames(2);
        Assert.Equal((1, false), (_stage.Watcher(0).GetQuestNumForNeedNum(), _stage.Watcher(0).IsClear));
        OpenBoxes(_stage, 1);
        // No frame runs after the second box: the clear state follows the count at once.
        Assert.True(_stage.Watcher(0).IsClear);
    }

    [Fact]
    public void The_manager_starts_the_current_watcher_once_the_lobby_is_open_and_the_quest_page_filled()
    {
        // Takes the steps of the stage's Load by hand, because here the start is made outside the
        // lobby scene and must wait.
        QuestDataManager.TryParseQuestData(QuestStage.Row(Play, 0, 1, 8));
        QuestDataManager.LoadLevelIndexToDic([0, 0, 0, 0, 0]);
        _stage.World.Scenes.Load("MainChallenge");
        _stage.Play.StartPlayTypeQuest();
        _stage.Host.RunFrames(3);
        Assert.True(_stage.Play.IsAllLoad);
        Assert.False(_stage.Watcher(0).GameObject.ActiveSelf);

        // A quest page's first fill is what the start waits for.
        _stage.World.Scenes.Load("NewMenu");
        var row = Engine.UI.UiSetup.CreateElement(_stage.World, "QuestRow").GameObject.AddComponent<QuestManager>();
        row.Setup(1280);
        _stage.Host.RunFrames(4);

        Assert.True(_stage.Watcher(0).IsClear);
    }

    private static void AddMasks(QuestStage stage, int count)
    {
        // Reloads the mask table before adding, so the count starts afresh on each call. The seeds
        // are fixed, so each run draws the same masks.
        DataObtainMask.Load("", [-1, -1, -1], new Random(1));
        for (var i = 0; i < count; i++) DataObtainMask.AddByMaskGrade(0, 0, new Random(i), Notices.Of(stage.World));
    }

    private static void Learn(int count)
    {
        // Level 0 already counts as learned and -1 as not learned. Learn(3) sets the first three
        // skills to 0 and the others to -1, so the watcher counts exactly 3.
        for (var i = 0; i < DataSkill.Count; i++) DataSkill.GetAt(i).CurrentLevel = i < count ? 0 : -1;
    }

    private static void OpenBoxes(QuestStage stage, int count)
    {
        // Only the notice is raised and no box is opened: the count depends on the notice alone.
        for (var i = 0; i < count; i++) Notices.Of(stage.World).Raise(new BoxOpenCounted());
    }
}
