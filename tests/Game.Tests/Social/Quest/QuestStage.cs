/*
 * Builds the headless client that the play-quest tests share. The constructor loads the battle and
 * experience tables, registers the scenes, puts the quest managers under the player and enters the
 * lobby. A test then calls Load with its rows, starts a watcher through Play, and uses ShowPage
 * and the host's frames to move things on. Dispose must run, since the experience table is static.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Social.Quest;
using Game.Tests.Battle;
using Game.Tests.Support;

namespace Game.Tests.Social.Quest;

/// <summary>
/// A headless client with the run-long quest managers under the user state, the content's battle tables, and three
/// scenes: "NewMenu" (a page manager with "Home" and "Clan" pages), "TrainingAttack" and "MainChallenge".
/// </summary>
public sealed class QuestStage : IDisposable
{
    public QuestStage()
    {
        BattleTables.Load();
        GameManager.ExpTable = ExpTable.LoadExp("21\n" + string.Join('\n', Enumerable.Range(0, 21).Select(level => level * 100)));
        // Has to come before the lobby scene is loaded, because BuildLobby creates UI elements.
        UiSetup.Install(World, new ApproximateTextMeasurer());
        World.Scenes.Register(SceneNames.NewMenu, BuildLobby);
        World.Scenes.Register("TrainingAttack", static _ => { });
        World.Scenes.Register("MainChallenge", static _ => { });
        var player = Client.Player;
        // Both managers hang under the player and not in a scene, so they and their watchers live
        // on when a test loads another scene.
        Quests = World.CreateObject(nameof(QuestDataManager), player.Transform).AddComponent<QuestDataManager>();
        Play = World.CreateObject(nameof(PlayTypeQuestDataManager), player.Transform).AddComponent<PlayTypeQuestDataManager>();
        // Comes last, so that a page manager with Home showing is there for ShowPage.
        World.Scenes.Load(SceneNames.NewMenu);
    }

    internal ClientWorld Client { get; } = new();
    public GameManager Player => Client.Player;
    public World World => Client.World;
    public Engine.Hosting.HeadlessHost Host => Client.Host;
    public QuestDataManager Quests { get; }
    public PlayTypeQuestDataManager Play { get; }

    /// <summary>A fourteen-cell row of ladder <paramref name="type"/>.</summary>
    public static string Row(int type, int level, long need, int detailType = 0, string detailNeedStr = "") =>
        string.Join('\t', type, level, need, 1000, 10, 5, 100, "ko {0}", "en {0}", "ja {0}", "zt {0}", "zs {0}", detailType, detailNeedStr);

    /// <summary>Loads the rows as the quest table, stores the level indexes and builds the play watchers.</summary>
    public void Load(int[] levels, params string[] rows)
    {
        // The order counts: the watchers are built from the parsed rows and the stored levels, so
        // both must be in place before the start.
        Assert.True(QuestDataManager.TryParseQuestData(string.Join('\n', rows)));
        QuestDataManager.LoadLevelIndexToDic(levels);
        Play.StartPlayTypeQuest();
        // True without running a frame when the lobby is open, so a test may fetch watchers right
        // after Load.
        Assert.True(Play.IsAllLoad);
    }

    /// <summary>
    /// The place is the position in the built list. It equals the level as long as the rows are
    /// given in order from level 0.
    /// </summary>
    public PlayTypeQuest Watcher(int place) => Play.playTypeQuestList[place];

    public void ShowPage(string name)
    {
        PageManager.Instance!.Select(name);
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        // Puts the shared static table back to empty, so the next test does not inherit these
        // levels.
        GameManager.ExpTable = ExpTable.Empty;
        Client.Dispose();
    }

    private static void BuildLobby(World world)
    {
        var pages = world.CreateObject("LobbyManagers").AddComponent<PageManager>();
        foreach (var name in new[] { PageManager.Home, "Clan" })
        {
            var rect = UiSetup.CreateElement(world, name);
            var page = rect.GameObject.AddComponent<Page>();
            page.rootCanvases = [rect.GameObject.AddComponent<Canvas>()];
            // Only Home starts out visible, matching the current page set below, so showing Clan
            // is a real change of page.
            page.rootCanvases[0].Enabled = name == PageManager.Home;
            if (name == PageManager.Home) pages.currentPage = page;
        }
    }
}
