/*
 * Assembles the whole lobby in one pass and keeps nothing itself: the state lives in the
 * components it adds. The managers object comes first, because the page registry, the back step
 * and the entry routine are handed to the builders that follow. The home page is next, as many
 * builders hang their buttons on its rectangle. After that the order follows the data, each
 * builder taking what earlier ones returned. The links from the GameManager to the bars, the quit
 * dialog and the help are set near the end.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// "NewMenu", the lobby: the map's backdrop, the header, the pages (each made through <see cref="LobbyPages"/>) with
/// their groups' tabs, the first-visit help, the idle auto-play area and its screen, the bottom bar, the quit confirmation and the keyboard's focus ring, with the page registry,
/// the back step, the lock registry and the entry routine.
/// </summary>
public static class NewMenuScene
{
    private const int BackgroundOrder = 0;
    private const int BarOrder = 10;
    /// <summary>
    /// Above the two bars at 10 and the alert at 30, below the loading overlay at 40 and the error
    /// pop-up at 50 of Overlays.
    /// </summary>
    private const int QuitOrder = 35;

    public static void Build(World world)
    {
        var managers = world.CreateObject("LobbyManagers");
        var pages = managers.AddComponent<PageManager>();
        var back = managers.AddComponent<AllPanelController>();
        AdvertLayout.AddBackStep(back);
        managers.AddComponent<CheckLocked>();
        var entry = managers.AddComponent<NewMenuManager>();

        Backdrop(world);
        // Home is set as the current page here, so the registry already has one when the tabs and
        // the bottom bar receive it.
        pages.currentPage = HomePageLayout.Build(world, entry);
        var home = pages.currentPage.GetComponent<Engine.UI.RectTransform>()!;
        GamesServiceLayout.Build(world, home);
        AdvertLayout.BuildHomeButtons(world, home);
        SocialButtonsLayout.BuildHomeButtons(home);
        var menuHelp = MenuHelpLayout.Build(home);
        MailboxLayout.Build(world, home);
        LobbyPopupsLayout.Build(world, home, back);
        BoostBadgesLayout.Build(world, home);
        // The opener must exist before the box information panel, which takes it; the slots and
        // the shop pages then reuse these same objects.
        var opener = BoxResultLayout.Build(world, back);
        var boxInfo = BoxInfoLayout.Build(world, back, opener);
        BoxSlotsLayout.Build(home, boxInfo);
        FreeDiamondsLayout.Build(world);
        GrowthPagesLayout.Build(world);
        StoryPagesLayout.Build(world);
        ChallengePageLayout.Build(world, back);
        ClanPageLayout.Build(world);
        ShopPagesLayout.Build(world, boxInfo, opener);
        ShopStorePagesLayout.Build(world);
        RankPagesLayout.Build(world);
        UserProfileLayout.Build(world);
        var checkIn = DailyRewardLayout.Build(world, back);
        NicknamePageLayout.Build(world);
        CouponPageLayout.Build(world);
        // The callback captures the check-in object built above, so the settings page can show it
        // without knowing its layout.
        SettingPageLayout.Build(world, back, home, () => checkIn.SetActive(true));
        QuestPageLayout.Build(world, back);
        LobbyPages.BuildTabs(world, pages);
        AutoPlayLayout.Build(world, entry, back);
        var header = LobbyHeaderLayout.Build(world, BarOrder);
        var bottom = LobbyBottomBar.Build(world, BarOrder, pages, entry);
        var quit = QuitConfirm(world);
        // With no GameManager the lobby is still built; only these four links are left out.
        if (GameManager.Instance is { } player)
        {
            player.headerCanvas = header.GameObject;
            player.bottomCanvas = bottom.GameObject;
            player.quitConfirmPanelObj = quit;
            player.tutorialMenuHelp = menuHelp;
        }
        FocusRingLayout.Add(world, managers);
    }

    private static void Backdrop(World world)
    {
        var canvas = Ui.Canvas(world, "BackgroundCanvas", BackgroundOrder);
        var backdrop = canvas.GameObject.AddComponent<BackgroundCanvas>();
        backdrop.backgrounds = Ui.ArtOf(world).Get(SpriteSetNames.BackgroundImgs);
        backdrop.image = Ui.Fill(canvas, "Image", Color.White).GetComponent<UiImage>();
        // The picture fills the canvas, so it is kept out of hit testing and takes no presses.
        backdrop.image!.RaycastTarget = false;
    }

    private static GameObject QuitConfirm(World world)
    {
        var canvas = Ui.Canvas(world, "QuitCanvas", QuitOrder);
        var root = Ui.Shade(canvas, "QuitConfirm");
        var box = Ui.Panel(root, "Box", 340, 220, 600, 280);
        Ui.Text(box, "Message", 30, 130, 540, 120, LocalizeManager.GetString(TextId.QuitConfirm), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // The controller is looked up at the press, not at build time; if there is none then, the
        // press does nothing.
        Ui.Button(box, "Yes", 70, 30, 200, 80, LocalizeManager.GetString(TextId.Yes), () => AllPanelController.Instance?.Exit(), size: 32);
        Ui.Button(box, "No", 330, 30, 200, 80, LocalizeManager.GetString(TextId.No), () => root.GameObject.SetActive(false), size: 32);
        // Only the shade is hidden, not its canvas, so activating the returned object is enough to
        // show the dialog again.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
