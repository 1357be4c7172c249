/*
 * Assembles the clan page and connects it to a ClanManager, which receives the references through
 * manager.screen and handles the button actions. Build creates the page and a separate dialog
 * canvas, then both page views, the loading shade, the dialogs and the tip window, and only then
 * selects the first tab and calls Setup. That order matters because those last calls come when the
 * references are in place. The left column holds the header above the raid panel; the right column
 * switches between chat and members. Field is also used by the clan dialogs for their text inputs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Clan;

namespace Game.Scenes;

/// <summary>
/// The "Clan" page: the no-clan view (find or found a clan) and the clan view (header, raid and contribution on the
/// left; chat and members on the right), the dialogs of the clan actions, the tips, and their back-step rows.
/// </summary>
public static class ClanPageLayout
{
    public const string PageName = "Clan";
    /// <summary>
    /// The sorting order given to the tip canvas, which is separate from the page and dialog
    /// canvases.
    /// </summary>
    private const int TipOrder = 24;
    private const float Left = 20f;
    private const float LeftWidth = 600f;
    /// <summary>
    /// The left column ends at 20 + 600 = 620, so this leaves a gap of 20 between the columns.
    /// </summary>
    private const float RightX = 640f;
    private const float RightWidth = 620f;
    private const float Bottom = GrowthLayout.Bottom;
    /// <summary>
    /// Upper edge of the content, 8 below the lobby header; the header panel and the tab row are
    /// measured down from here.
    /// </summary>
    private const float Top = Ui.Height - LobbyHeaderLayout.Height - 8f;

    /// <summary>
    /// Returns the finished page with its manager already set up. Additions that fill
    /// manager.screen belong before the OnClickTap and Setup calls at the end.
    /// </summary>
    public static Page Build(World world)
    {
        var page = LobbyPages.Create(world, PageName);
        var dialogs = GrowthLayout.DialogCanvas(world, PageName);
        var manager = page.GameObject.AddComponent<ClanManager>();
        var screen = manager.screen;
        screen.pageCanvas = page.GetComponent<Canvas>();
        manager.rows = new ClanRowLayout();
        // Both views are built whether or not the player has a clan, and neither is hidden here;
        // the manager gets the two roots to switch between them.
        screen.noClanView = NoClanView(page, manager).GameObject;
        screen.clanView = ClanView(page, manager).GameObject;
        var loading = Ui.Shade(page, "Loading");
        // Replaces the shade's own colour with a see-through black, so the page stays visible
        // while loading.
        loading.GetComponent<UiImage>()!.Color = new Color(0, 0, 0, 90);
        Ui.Text(loading, "Dots", 540, 330, 200, 60, LocalizeManager.GetString(TextId.LoadingTitle), 30, TextAnchor.MiddleCenter, ArtPalette.White);
        screen.loadingPanel = loading.GameObject;
        ClanDialogsLayout.Build(dialogs, manager);
        screen.tip = Tip(world);

        var result = page.GetComponent<Page>()!;
        // The dialogs are on their own canvas and not under the page, so they have to be tied to
        // the page's visibility separately.
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, result);
        AddBackRow(manager, screen.tip);
        // The same call the chat tab makes, so the page starts on the chat. It needs the tabs and
        // both areas, which ClanView has stored by now.
        manager.OnClickTap(0);
        manager.Setup();
        return result;
    }

    private static void AddBackRow(ClanManager manager, ClanTip tip)
    {
        // Without a panel controller there is no back handling to join, so the page is built
        // without these rows.
        if (AllPanelController.Instance is not { } back) return;
        var row = back.Row(PageName).Layers;
        // Each layer pairs a test for being open with the action that closes it. The tip is added
        // ahead of the dialogs; keep that order when adding layers.
        row.Add(new BackLayer("clan tips", () => tip.IsOpen, tip.Close));
        row.Add(new BackLayer("clan dialog", () => manager.AnyDialogOpen, manager.CloseTopDialog));
    }

    private static RectTransform NoClanView(RectTransform page, ClanManager manager)
    {
        var view = Ui.Panel(page, "NoClan", 290, 200, 700, 360);
        Ui.Image(Ui.Box(view, "Mark", 300, 220, 100, 100), Color.White, Ui.Picture(page.World, SpriteSetNames.clanMarkSprites)).RaycastTarget = false;
        Ui.Text(view, "Title", 30, 150, 640, 60, LocalizeManager.GetString(TextId.NotInClan), 32, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Text(view, "Hint", 30, 110, 640, 44, LocalizeManager.GetString(TextId.ClanTipText0), 22, TextAnchor.MiddleCenter, ArtPalette.SteelDark);
        Ui.Button(view, "Find", 60, 24, 270, 76, LocalizeManager.GetString(TextId.FindClan), manager.FindOpen);
        Ui.Button(view, "Found", 370, 24, 270, 76, LocalizeManager.GetString(TextId.FoundClan), manager.FoundOpen);
        return view;
    }

    private static RectTransform ClanView(RectTransform page, ClanManager manager)
    {
        // A plain full-size box that groups the header, raid and tab areas, so one SetActive on it
        // shows or hides the whole clan view.
        var view = Ui.Box(page, "ClanView", 0, 0, Ui.Width, Ui.Height);
        Header(view, manager);
        Raid(view, manager);
        Tabs(view, manager);
        return view;
    }

    private static void Header(RectTransform view, ClanManager manager)
    {
        var s = manager.screen;
        // Starts at 400 and reaches up to Top, so a change of the lobby header's height changes
        // this panel while the raid panel below keeps its place.
        var header = Ui.Panel(view, "Header", Left, 400, LeftWidth, Top - 400);
        s.imageMark = Ui.Image(Ui.Box(header, "Mark", 14, 112, 100, 100), Color.White);
        s.imageMark.RaycastTarget = false;
        s.textName = Ui.Text(header, "Name", 126, 166, 464, 50, "", 32, TextAnchor.MiddleLeft, ArtPalette.Ink);
        s.textMessage = Ui.Text(header, "Message", 126, 112, 464, 54, "", 20, TextAnchor.UpperLeft, ArtPalette.SteelDark);
        s.textRank = Ui.Text(header, "Rank", 14, 70, 110, 36, "", 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        s.textMemberCount = Ui.Text(header, "Members", 126, 70, 100, 36, "", 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        s.textMinLevel = Ui.Text(header, "MinLevel", 230, 70, 210, 36, "", 20, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        s.textDia = GrowthLayout.PricePlate(header, "Pool", 446, 66, 140, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        // The three plates are 140 wide and start at 14, 160 and 306, which leaves gaps of 6; the
        // last ends at 446, just before the Manage button at 452.
        s.textFlagDamage = Bonus(header, "Flag", 14, SpriteSetNames.skillPack, 0);
        s.textCoinPlus = Bonus(header, "Coin", 160, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        s.textExpPlus = Bonus(header, "Exp", 306, SpriteSetNames.currencySprites, CurrencyPainter.Diamond, "EXP");
        Ui.Button(header, "Manage", 452, 10, 134, 50, LocalizeManager.GetString(TextId.ClanManage), manager.ManageOpen, size: 24);
    }

    /// <summary>
    /// Shows either a word or a picture in front of the value. A non-empty word wins, and then the
    /// set and picture index are not read, as for "EXP". The returned label starts empty.
    /// </summary>
    private static Label Bonus(RectTransform header, string name, float x, string set, int picture, string word = "")
    {
        var plate = Ui.Panel(header, name, x, 12, 140, 46, UiFace.Bar);
        if (word.Length > 0) Ui.Text(plate, "Word", 4, 0, 50, 46, word, 18, TextAnchor.MiddleCenter, ArtPalette.Gold);
        else Ui.Image(Ui.Box(plate, "Icon", 6, 5, 36, 36), Color.White, Ui.ArtOf(header.World).Get(set)[picture]).RaycastTarget = false;
        return Ui.Text(plate, "Value", 52, 0, 84, 46, "", 22, TextAnchor.MiddleLeft, ArtPalette.White);
    }

    private static void Raid(RectTransform view, ClanManager manager)
    {
        var s = manager.screen;
        // The height of 400 - Bottom - 8 puts the panel's upper edge at 392, 8 below the header.
        var raid = Ui.Panel(view, "Raid", Left, Bottom, LeftWidth, 400 - Bottom - 8);
        Ui.Text(raid, "Title", 14, 232, 300, 40, LocalizeManager.GetString(TextId.ClanRaidTitle), 28, TextAnchor.MiddleLeft, ArtPalette.Ink);
        s.textRaidLevel = Ui.Text(raid, "Level", 320, 232, 266, 40, "", 24, TextAnchor.MiddleRight, ArtPalette.RedDark);
        s.raidGauge = Gauge(raid, "Gauge", 14, 190, 572, 34, ArtPalette.Red);
        // Damage and percent lie within the gauge's own strip: one spans 20 to 440, the other 440
        // to 580, so they meet without overlapping.
        s.textRaidDamage = Ui.Text(raid, "Damage", 20, 190, 420, 34, "", 22, TextAnchor.MiddleLeft, ArtPalette.White);
        s.textRaidPercent = Ui.Text(raid, "Percent", 440, 190, 140, 34, "", 22, TextAnchor.MiddleRight, ArtPalette.White);
        s.textResetTime = Ui.Text(raid, "Reset", 14, 150, 572, 34, "", 20, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        // The free and the paid button occupy the same rectangle and both call StartRaid. Both are
        // left active here and handed to the manager, so showing one means hiding the other.
        var free = Ui.Button(raid, "RaidFree", 330, 72, 256, 70, LocalizeManager.GetString(TextId.RaidFree), manager.StartRaid, size: 26);
        s.btnRaidFree = free.GameObject;
        var paid = Ui.Button(raid, "RaidPaid", 330, 72, 256, 70, "", manager.StartRaid, size: 26);
        var paidRect = paid.GetComponent<RectTransform>()!;
        Ui.Image(Ui.Box(paidRect, "Dia", 12, 22, 32, 32), Color.White, Ui.ArtOf(view.World).Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond]).RaycastTarget = false;
        s.textRaidDia = Ui.Text(paidRect, "Price", 46, 30, 90, 32, "", 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        s.textRaidWait = Ui.Text(paidRect, "Wait", 130, 30, 120, 32, "", 20, TextAnchor.MiddleRight, ArtPalette.Ink);
        // The icon, price and waiting time take the place of the button's own caption, so the
        // caption object is switched off.
        paidRect.GameObject.FindChild("Caption")?.SetActive(false);
        s.btnRaidPaid = paid.GameObject;
        Ui.Text(raid, "ContributionTitle", 14, 104, 300, 36, LocalizeManager.GetString(TextId.Contribution), 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        s.textMyContributeLevel = Ui.Text(raid, "ContributionLevel", 14, 64, 120, 40, "", 34, TextAnchor.MiddleLeft, ArtPalette.GoldDark);
        s.contributeGauge = Gauge(raid, "ContributionGauge", 14, 20, 300, 30, ArtPalette.Green);
        s.textMyPoint = Ui.Text(raid, "ContributionPoint", 140, 64, 180, 40, "", 20, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        Ui.Text(raid, "Hint", 330, 14, 256, 50, LocalizeManager.GetString(TextId.ClanRaidHint), 16, TextAnchor.MiddleCenter, ArtPalette.SteelDark);
    }

    /// <summary>
    /// Returns the fill, not the track, so that callers change the level through FillAmount. The
    /// fill covers the whole track and is revealed horizontally.
    /// </summary>
    private static UiImage Gauge(RectTransform parent, string name, float x, float y, float width, float height, Color color)
    {
        var track = Ui.Panel(parent, name, x, y, width, height, UiFace.Bar);
        var fill = Ui.Image(Ui.Area(track, "Fill", Vector2.Zero, Vector2.One), color);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty, so no progress shows before there is data.
        fill.FillAmount = 0;
        return fill;
    }

    private static void Tabs(RectTransform view, ClanManager manager)
    {
        var s = manager.screen;
        // Tabs are 52 high, so starting 56 below Top leaves 4 above them.
        var y = Top - 56;
        s.chatTab = Tab(view, "ChatTab", RightX, y, TextId.ChatTab, () => manager.OnClickTap(0));
        s.memberTab = Tab(view, "MemberTab", RightX + 190, y, TextId.ClanTipTitle1, () => manager.OnClickTap(1));
        // What remains between the page's lower edge and the tabs, less a gap of 8. Chat and
        // members both use it, since they take turns in the same place.
        var height = y - Bottom - 8;
        var chat = Ui.Box(view, "ChatArea", RightX, Bottom, RightWidth, height);
        // The list starts at 66, above the 58-high input row and a gap of 8. It is not stacked, so
        // no layout group places the messages or sizes the content.
        var (scroll, content) = ClanLists.Make(chat, "Chat", 0, 66, RightWidth, height - 66, stacked: false);
        s.chatScroll = scroll;
        s.chatContent = content;
        // The input is 620 - 160 = 460 wide and the Send button starts at 470, which leaves 10
        // between them.
        s.chatInput = Field(chat, "ChatInput", 0, 0, RightWidth - 160, 58, 100);
        Ui.Button(chat, "Send", RightWidth - 150, 0, 150, 58, LocalizeManager.GetString(TextId.SendChat), manager.SubmitChatInput, size: 26);
        s.chatArea = chat.GameObject;
        // Holds two lists side by side: members from 0 to 310 and contributions from 318 to the
        // right edge, 302 wide. Each width includes the list's step buttons.
        var members = Ui.Box(view, "MemberArea", RightX, Bottom, RightWidth, height);
        (s.memberScroll, s.memberContent) = ClanLists.Make(members, "Members", 0, 0, 310, height, stacked: true);
        (_, s.contributeContent) = ClanLists.Make(members, "Contributions", 318, 0, RightWidth - 318, height, stacked: true);
        s.memberArea = members.GameObject;
    }

    /// <summary>
    /// Returns the button's image instead of the button, which lets the manager restyle the
    /// selected tab; the click is already wired.
    /// </summary>
    private static UiImage Tab(RectTransform view, string name, float x, float y, int textId, Action onClick)
    {
        var button = Ui.Button(view, name, x, y, 180, 52, LocalizeManager.GetString(textId), onClick, size: 26);
        return button.GetComponent<UiImage>()!;
    }

    /// <summary>A text field on a dark strip: typed from the keyboard once clicked or chosen with Tab and Enter.</summary>
    public static TextField Field(RectTransform parent, string name, float x, float y, float width, float height, int maxLength,
        Func<char, bool>? filter = null)
    {
        var strip = Ui.Panel(parent, name, x, y, width, height, UiFace.Bar);
        var field = strip.GameObject.AddComponent<TextField>();
        field.MaxLength = maxLength;
        // A null filter means that no character test is set; the invite dialog passes one for
        // digits and hyphens.
        field.CharacterFilter = filter;
        field.TextLabel = Ui.Text(strip, "Text", 12, 0, width - 24, height, "", 24, TextAnchor.MiddleLeft, ArtPalette.White);
        // Rich text is off so that markup typed by a player appears as typed and is not
        // interpreted.
        field.TextLabel.RichText = false;
        var hint = Ui.Text(strip, "Placeholder", 12, 0, width - 24, height, "...", 24, TextAnchor.MiddleLeft, ArtPalette.Steel);
        field.Placeholder = hint;
        // A thin bar along the strip's lower edge that TextFieldCaret controls. It ignores
        // raycasts so that clicks there still reach the field.
        var marker = Ui.Image(Ui.Box(strip, "Typing", 0, 0, width, 5), ArtPalette.Gold);
        marker.RaycastTarget = false;
        var caret = strip.GameObject.AddComponent<TextFieldCaret>();
        caret.field = field;
        caret.marker = marker.GameObject;
        return field;
    }

    private static ClanTip Tip(World world)
    {
        var canvasRect = Ui.Canvas(world, "ClanTipCanvas", TipOrder);
        var canvas = canvasRect.GetComponent<Canvas>()!;
        // Tips are shown through the canvas's Enabled flag, so the window is built in full but
        // stays invisible until the tip is opened.
        canvas.Enabled = false;
        var shade = Ui.Shade(canvasRect, "Shade");
        var box = Ui.Panel(shade, "Box", 290, 110, 700, 500);
        var tip = canvasRect.GameObject.AddComponent<ClanTip>();
        tip.canvas = canvas;
        tip.title = Ui.Text(box, "Title", 30, 420, 640, 60, "", 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        tip.image = Ui.Image(Ui.Box(box, "Picture", 270, 240, 160, 160), Color.White);
        tip.image.RaycastTarget = false;
        tip.image.PreserveAspect = true;
        tip.content = Ui.Text(box, "Content", 40, 110, 620, 120, "", 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var art = Ui.ArtOf(world);
        // Six pictures at positions 0 to 5, so reordering them changes which picture belongs to
        // which position. Index 6 is read from the clan marks, so that set needs at least seven
        // sprites.
        tip.imgArray =
        [
            art.Get(SpriteSetNames.clanMarkSprites)[0], art.Get(SpriteSetNames.heroSprites)[0],
            art.Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond], art.Get(SpriteSetNames.clanBossSprites)[0],
            art.Get(SpriteSetNames.clanMarkSprites)[3], art.Get(SpriteSetNames.clanMarkSprites)[6],
        ];
        // The only button in the window; it leads on through ClanTip.Next, while the back row
        // closes the tip through Close.
        Ui.Button(box, "Next", 240, 24, 220, 70, LocalizeManager.GetString(TextId.NextStage), tip.Next);
        return tip;
    }
}
