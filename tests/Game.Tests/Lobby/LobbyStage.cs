/*
 * Builds a small lobby scene in code so that page, tab and button logic can be tested without real
 * layouts. The constructor registers Build for the lobby scene and loads it; loading that scene
 * again builds new objects and replaces the references held here. Pages, tabs, buttons and panels
 * made by Build belong to the scene, while the alert is created once and kept across scene
 * changes. Tests act through Pages, Back or the player and read the outcome from Current,
 * LitBottom and TabAlphas.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

/// <summary>
/// A headless lobby of plain pages: every page name of the lobby with its own canvas, the three header tab groups
/// (lit tab 0 as laid out), eight bottom-bar buttons, the quit confirmation, the first-visit help, the alert and the back step.
/// </summary>
internal sealed class LobbyStage : IDisposable
{
    /// <summary>
    /// Build makes one page per name. The names in the groups' PageNames and in test data have to
    /// appear here to be selectable.
    /// </summary>
    public static readonly string[] PageNames =
    [
        "Home", "Skill", "Point", "Mask", "Rune", "Supporter", "Glove", "Cape", "ShopBox", "ShopDia", "ShopPackage",
        "RankPersonal", "RankClan", "Clan", "Challenge", "Stage", "Story", "Quest", "Setting", "Coupon", "Nickname",
    ];

    /// <summary>
    /// The UI set-up comes before the first load because Build creates UI elements, and both scenes
    /// are registered before either is loaded. Client can be used here although it is declared
    /// further down, since property initializers run before the constructor body.
    /// </summary>
    public LobbyStage()
    {
        UiSetup.Install(World, new ApproximateTextMeasurer());
        World.Scenes.Register(LobbyScene, Build);
        World.Scenes.Register(PlayScene, _ => { });
        World.Scenes.Load(LobbyScene);
        var alert = World.CreateObject("Alert");
        // Without this the alert would go away with the first scene change, while the player would
        // still point at it.
        alert.KeepAcrossScenes = true;
        Client.Player._alert = alert.AddComponent<AlertPopup>();
        alert.SetActive(false);
    }

    public const string LobbyScene = "NewMenu";
    public const string PlayScene = "Timeattack";

    public ClientWorld Client { get; } = new();
    public World World => Client.World;
    public Engine.Hosting.HeadlessHost Host => Client.Host;
    public PageManager Pages => PageManager.Instance!;
    public AllPanelController Back => AllPanelController.Instance!;
    public LobbyPageMemory Memory => LobbyPageMemory.Of(World);
    /// <summary>
    /// Emptied and filled again by each Build. A Page taken from here before a scene reload is the
    /// old object, so look it up again afterwards.
    /// </summary>
    public Dictionary<string, Page> PageOf { get; } = new();
    public BtnAnim[] Bottom { get; private set; } = [];
    public GameObject QuitPanel { get; private set; } = null!;
    public GameObject MenuHelp { get; private set; } = null!;
    public AlertPopup Alert => Client.Player._alert!;

    /// <summary>
    /// Gives an empty string while no page is current, so an assertion reports a wrong name instead
    /// of a null failure.
    /// </summary>
    public string Current => Pages.currentPage?.pageName ?? "";

    /// <summary>The bottom-bar buttons whose highlight is on.</summary>
    public int[] LitBottom => Enumerable.Range(0, Bottom.Length).Where(i => Bottom[i].bottomBorder!.Enabled).ToArray();

    /// <summary>
    /// Alphas come in header order, which is the order of the group's PageNames.
    /// </summary>
    public float[] TabAlphas(PageGroup group) => group.Headers.Select(h => h.Alpha).ToArray();

    public void Dispose() => Client.Dispose();

    /// <summary>
    /// Runs for each load of the lobby scene, so it must leave no reference to the previous build
    /// behind: the page table, the bar, the panels and the player's fields are all set again.
    /// </summary>
    private void Build(World world)
    {
        var managers = world.CreateObject("LobbyManagers");
        var pages = managers.AddComponent<PageManager>();
        managers.AddComponent<AllPanelController>();
        managers.AddComponent<NewMenuManager>();
        PageOf.Clear();
        foreach (var name in PageNames) PageOf[name] = MakePage(world, name);
        // Home is set directly instead of through Select, matching MakePage, which enables only
        // Home's canvas. No select notice is caused by this line.
        pages.currentPage = PageOf["Home"];
        foreach (var group in new[] { pages.character, pages.shop, pages.rank })
        {
            // Tabs are made in the order of PageNames, so Headers[i] is the tab of PageNames[i].
            // Tests rely on this when they name a lit tab by its index.
            group.Headers = group.PageNames.Select((name, i) => Tab(world, group, name, i)).ToArray();
        }
        Bottom = Enumerable.Range(0, 8).Select(i => BottomButton(world, i)).ToArray();
        pages.bottomMenu = Bottom;
        QuitPanel = world.CreateObject("QuitConfirm");
        QuitPanel.SetActive(false);
        // The player holds its own reference to the panel, so it has to be given the new object
        // after each build.
        Client.Player.quitConfirmPanelObj = QuitPanel;
        MenuHelp = world.CreateObject("MenuHelp");
        MenuHelp.SetActive(false);
        Client.Player.tutorialMenuHelp = MenuHelp;
    }

    /// <summary>
    /// The object's name is the only place the page name is given, and tests find pages by it. The
    /// recorder sits on the same object as the Page so that it hears that page's select and
    /// unselect notices.
    /// </summary>
    private static Page MakePage(World world, string name)
    {
        var rect = UiSetup.CreateElement(world, name);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.Enabled = name == "Home";
        rect.GameObject.AddComponent<NoticeRecorder>();
        var page = rect.GameObject.AddComponent<Page>();
        page.rootCanvases = [canvas];
        return page;
    }

    /// <summary>
    /// The tab at index 0 starts fully opaque and the others at the group's faded alpha, which
    /// agrees with the first page of each group being the remembered one at the start.
    /// </summary>
    private static FadingGroup Tab(World world, PageGroup group, string name, int index)
    {
        var tab = UiSetup.CreateElement(world, "Tab" + name).GameObject.AddComponent<FadingGroup>();
        tab.Alpha = index == 0 ? 1f : group.FadedAlpha;
        return tab;
    }

    /// <summary>
    /// The border starts disabled, so a lit button in a test was lit by the page logic and not by
    /// this layout.
    /// </summary>
    private static BtnAnim BottomButton(World world, int index)
    {
        var rect = UiSetup.CreateElement(world, "Bottom" + index);
        rect.SizeDelta = new Vector2(100, 100);
        var button = rect.GameObject.AddComponent<BtnAnim>();
        var border = UiSetup.CreateElement(world, "Lit", rect.Transform).GameObject.AddComponent<UiImage>();
        border.Enabled = false;
        button.bottomBorder = border;
        return button;
    }
}
