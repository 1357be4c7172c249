/*
 * Builds the clan page's dialogs once and stores their roots, labels and input fields in
 * manager.screen.dialogs, where the ClanManager finds them. Buttons are wired straight to manager
 * methods, so a tap runs clan logic there while the layout keeps no state of its own. Simple
 * yes/no questions share Confirm, member lists share MemberList, and the founding and settings
 * dialogs share the minimum-level stepper. Controls meant for the clan master are also added to
 * manager.screen.masterOnly or kept in btnSetting, so their visibility can be set apart from the
 * dialog's.
 */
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

/// <summary>The dialogs of the clan actions on the clan page's dialog canvas; each starts hidden and has a way out.</summary>
public static class ClanDialogsLayout
{
    /// <summary>
    /// MinLevel passes this negated to the Down button and unchanged to the Up button, so one step
    /// is -10 or +10.
    /// </summary>
    public const int MinLevelStep = 10;
    public const int NameMaxLength = 12;
    /// <summary>
    /// Used by both the founding and the settings dialog, so a message accepted in one also fits in
    /// the other.
    /// </summary>
    public const int MessageMaxLength = 100;

    /// <summary>
    /// The manager's screen, its dialogs object and its masterOnly list must exist before this
    /// call, because the builders write into them. Calling it twice for one manager would add the
    /// master's buttons to the list a second time.
    /// </summary>
    public static void Build(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        Manage(canvas, manager);
        Found(canvas, manager);
        Setting(canvas, manager);
        FindList(canvas, manager);
        JoinMembers(canvas, d);
        // The amount is a constant, so the question is formatted once here and needs no label kept
        // for later.
        d.donate = Confirm(canvas, "Donate", ClanTexts.Format(TextId.DonateConfirmFormat, ClanManager.DonateCash), manager.Donate, out _);
        d.runeBox = Confirm(canvas, "RuneBox", LocalizeManager.GetString(TextId.RuneBoxConfirm), manager.BuyRuneBox, out var runeBox);
        // The plate fits between the buttons, which end at 106, and the message, which starts at
        // 180. With 210 on each side of its 200 width it is centred in the 620-wide box. Its label
        // is kept because the price is not filled in here, unlike the mark's price below.
        d.runeBoxPrice = GrowthLayout.PricePlate(runeBox, "Price", 210, 120, 200, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        d.changeMark = Confirm(canvas, "ChangeMark", LocalizeManager.GetString(TextId.ChangeMarkConfirm), manager.ChangeMark, out var mark);
        GrowthLayout.PricePlate(mark, "Price", 210, 120, 200, SpriteSetNames.currencySprites, CurrencyPainter.Diamond).Text =
            DisplayNumbers.N0(ClanManager.MarkChangeCash);
        Invite(canvas, manager);
        ChangeOwner(canvas, manager);
        // The question starts empty and its label is kept, so the text can be set before the
        // dialog is shown. The lookup depends on the child name "Message" given in Confirm;
        // renaming it there makes this line throw.
        d.fire = Confirm(canvas, "Fire", "", manager.Fire, out var fire);
        d.fireText = fire.GameObject.FindChild("Message")!.GetComponent<Label>();
    }

    private static void Manage(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        var box = GrowthLayout.Dialog(canvas, "Manage", 760, 460, out var root);
        d.manage = root;
        Ui.Text(box, "Title", 30, 390, 400, 50, LocalizeManager.GetString(TextId.ClanManage), 34, TextAnchor.MiddleLeft, ArtPalette.Ink);
        Ui.Text(box, "PoolWord", 380, 390, 170, 50, LocalizeManager.GetString(TextId.ClanPool), 22, TextAnchor.MiddleRight, ArtPalette.SteelDark);
        d.manageDia = GrowthLayout.PricePlate(box, "Pool", 560, 393, 170, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        Ui.Button(box, "Donate", 30, 290, 220, 76, LocalizeManager.GetString(TextId.Donate), manager.DonateOpen);
        Ui.Button(box, "RuneBox", 270, 290, 220, 76, LocalizeManager.GetString(TextId.RuneBoxTitle), manager.BuyRuneBoxOpen, size: 26);
        Ui.Button(box, "Leave", 510, 290, 220, 76, LocalizeManager.GetString(TextId.LeaveClan), manager.Exit);
        // Mark, Expand, Invite and HandOver go into this list, so they can be shown or hidden
        // together. Donate, RuneBox and Leave stay out of it and are available to ordinary members
        // too.
        var master = manager.screen.masterOnly;
        master.Add(Ui.Button(box, "Mark", 30, 190, 220, 76, LocalizeManager.GetString(TextId.ChangeMark), manager.ChangeMarkOpen, size: 26).GameObject);
        var expand = Ui.Button(box, "Expand", 270, 190, 220, 76, "", manager.Expand);
        var expandRect = expand.GetComponent<RectTransform>()!;
        // The button carries two lines: raising the caption by 14 leaves room for the price label,
        // which takes the strip from 6 to 36 of the button's 76 height.
        expandRect.GameObject.FindChild("Caption")!.GetComponent<RectTransform>()!.AnchoredPosition += new System.Numerics.Vector2(0, 14);
        expandRect.GameObject.FindChild("Caption")!.GetComponent<Label>()!.Text = LocalizeManager.GetString(TextId.ExpandMembers);
        expandRect.GameObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = 24;
        // The price is a separate label so that it can change without touching the caption.
        d.expandPrice = Ui.Text(expandRect, "Price", 0, 6, 220, 30, "", 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        master.Add(expand.GameObject);
        master.Add(Ui.Button(box, "Invite", 510, 190, 220, 76, LocalizeManager.GetString(TextId.InviteMember), manager.InviteOpen).GameObject);
        master.Add(Ui.Button(box, "HandOver", 30, 90, 220, 76, LocalizeManager.GetString(TextId.HandOver), manager.ChangeOwnerOpen, size: 26).GameObject);
        // The settings button the page shows only to the master.
        manager.screen.btnSetting = Ui.Button(box, "Settings", 270, 90, 220, 76, LocalizeManager.GetString(TextId.ClanSettings), manager.SettingOpen).GameObject;
        CloseButton(box, 510, 16, () => root.SetActive(false));
    }

    private static void Found(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        var box = GrowthLayout.Dialog(canvas, "Found", 760, 500, out var root);
        d.found = root;
        Ui.Text(box, "Title", 30, 430, 700, 50, LocalizeManager.GetString(TextId.FoundClan), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Caption(box, "NameWord", 370, TextId.ClanNameLabel);
        d.foundName = ClanPageLayout.Field(box, "Name", 240, 366, 490, 56, NameMaxLength);
        Caption(box, "MessageWord", 296, TextId.ClanNoticeLabel);
        d.foundMessage = ClanPageLayout.Field(box, "Message", 240, 292, 490, 56, MessageMaxLength);
        // The returned label only displays the level; the steppers report changes to the manager
        // and do not write to the label themselves.
        d.foundMinLevel = MinLevel(box, 210, manager);
        var dia = Ui.Button(box, "ByDia", 60, 100, 300, 80, "", manager.FoundByDia);
        d.foundDiaPrice = PriceOn(dia, CurrencyPainter.Diamond);
        var token = Ui.Button(box, "ByToken", 400, 100, 300, 80, "", manager.FoundByToken);
        d.foundTokenPrice = PriceOn(token, CurrencyPainter.TrollToken);
        // Closing goes through the manager instead of just hiding the root as the Manage dialog
        // does, so any further way out of this dialog should call the same method.
        CloseButton(box, 270, 16, manager.FoundClose);
    }

    private static void Setting(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        var box = GrowthLayout.Dialog(canvas, "Setting", 760, 420, out var root);
        d.setting = root;
        Ui.Text(box, "Title", 30, 350, 700, 50, LocalizeManager.GetString(TextId.ClanSettings), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Caption(box, "NameWord", 290, TextId.ClanNameLabel);
        // The name is a plain label here, not a field as in the founding dialog, so only the
        // message and the minimum level can be edited.
        d.settingName = Ui.Text(box, "Name", 240, 286, 490, 56, "", 28, TextAnchor.MiddleLeft, ArtPalette.Ink);
        Caption(box, "MessageWord", 216, TextId.ClanNoticeLabel);
        d.settingMessage = ClanPageLayout.Field(box, "Message", 240, 212, 490, 56, MessageMaxLength);
        d.settingMinLevel = MinLevel(box, 130, manager);
        Ui.Button(box, "Save", 140, 20, 220, 76, LocalizeManager.GetString(TextId.Save), manager.Setting);
        Ui.Button(box, "Close", 400, 20, 220, 76, LocalizeManager.GetString(TextId.Close), manager.SettingClose);
    }

    /// <summary>The minimum-level stepper: hold a step button to repeat; a click (or Enter on it) is one step.</summary>
    private static Label MinLevel(RectTransform box, float y, ClanManager manager)
    {
        // Raised by 4 because the caption is 56 high and the stepper row 60; for y = 210 it sits
        // at 214.
        Caption(box, "MinLevelWord", y + 4, TextId.MinimumLevel);
        Stepper(box, "Down", 240, y, -MinLevelStep, "-", manager);
        var plate = Ui.Panel(box, "MinLevel", 330, y, 290, 60, UiFace.Bar);
        var label = Ui.Text(plate, "Value", 0, 0, 290, 60, "", 26, TextAnchor.MiddleCenter, ArtPalette.White);
        Stepper(box, "Up", 640, y, MinLevelStep, "+", manager);
        return label;
    }

    private static void Stepper(RectTransform box, string name, float x, float y, int delta, string caption, ClanManager manager)
    {
        // The button reports along two routes: a click sends one MinLevelClick, while PressWatch
        // reports the press and the release so the manager can repeat between them. All three
        // calls belong together; without the release call the manager would not learn that the
        // hold has ended.
        var button = Ui.Button(box, name, x, y, 80, 60, caption, () => manager.MinLevelClick(delta), size: 36);
        var watch = button.GameObject.AddComponent<PressWatch>();
        watch.button = button;
        watch.Pressed = () => manager.MinLevelPointerDown(delta);
        watch.Released = manager.MinLevelPointerUp;
    }

    private static void FindList(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        var box = GrowthLayout.Dialog(canvas, "FindList", 1060, 560, out var root);
        d.findList = root;
        Ui.Text(box, "Title", 30, 500, 700, 50, LocalizeManager.GetString(TextId.FindClan), 34, TextAnchor.MiddleLeft, ArtPalette.Ink);
        (d.findScroll, d.findContent) = ClanLists.Make(box, "Clans", 20, 100, 1020, 390, stacked: true);
        // Loading and Empty share one rectangle in the middle of the list: the window spans 100 to
        // 490, so its centre is 295, and the labels span 270 to 320. Their 970 width is the list's
        // 1020 less the 50 that ClanLists keeps for the step buttons.
        d.findLoading = Ui.Text(box, "Loading", 20, 270, 970, 50, LocalizeManager.GetString(TextId.LoadingTitle), 28, TextAnchor.MiddleCenter, ArtPalette.White).GameObject;
        d.findEmpty = Ui.Text(box, "Empty", 20, 270, 970, 50, LocalizeManager.GetString(TextId.NoClansToJoin), 26, TextAnchor.MiddleCenter, ArtPalette.White).GameObject;
        // Loading stays active and Empty is hidden, so the two texts do not overlap before the
        // first result arrives.
        d.findEmpty.SetActive(false);
        CloseButton(box, 420, 16, () => root.SetActive(false));
    }

    private static void JoinMembers(RectTransform canvas, ClanDialogs d) =>
        (d.joinMembers, d.joinMemberScroll, d.joinMemberContent) = MemberList(canvas, "JoinMembers", TextId.ClanTipTitle1);

    /// <summary>A dialog of member rows under a title, with a close button.</summary>
    private static (GameObject Root, ScrollView Scroll, RectTransform Content) MemberList(RectTransform canvas, string name, int titleId)
    {
        // Hands back the root, the scroll view and the content instead of storing them, so each
        // caller picks the fields to fill; ChangeOwner discards the scroll view.
        var box = GrowthLayout.Dialog(canvas, name, 620, 560, out var root);
        Ui.Text(box, "Title", 30, 500, 560, 50, LocalizeManager.GetString(titleId), 32, TextAnchor.MiddleLeft, ArtPalette.Ink);
        var (scroll, content) = ClanLists.Make(box, "Members", 20, 100, 580, 390, stacked: true);
        CloseButton(box, 200, 16, () => root.SetActive(false));
        return (root, scroll, content);
    }

    private static void Invite(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        var box = GrowthLayout.Dialog(canvas, "Invite", 640, 320, out var root);
        d.invite = root;
        Ui.Text(box, "Title", 30, 250, 580, 50, LocalizeManager.GetString(TextId.InviteMember), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Text(box, "Word", 30, 170, 200, 56, LocalizeManager.GetString(TextId.MemberNumberCaption), 24, TextAnchor.MiddleRight, ArtPalette.SteelDark);
        // Only ASCII digits and the hyphen pass the filter, and the limit of 10 counts hyphens
        // too: "123-456" uses 7 of the 10 characters.
        d.inviteInput = ClanPageLayout.Field(box, "Number", 250, 170, 340, 56, 10, static c => char.IsAsciiDigit(c) || c == '-');
        Ui.Button(box, "Send", 80, 30, 220, 76, LocalizeManager.GetString(TextId.InviteMember), manager.Invite);
        Ui.Button(box, "Close", 340, 30, 220, 76, LocalizeManager.GetString(TextId.Close), () => root.SetActive(false));
    }

    private static void ChangeOwner(RectTransform canvas, ClanManager manager)
    {
        var d = manager.screen.dialogs;
        (d.changeOwner, _, d.changeOwnerContent) = MemberList(canvas, "ChangeOwner", TextId.HandOver);
        // Yes gets an empty action because the new owner is not known while the page is being
        // built. The button and the message label are kept so that both can be set for the chosen
        // member. The lookups rely on the names "Message" and "Yes" from Confirm.
        d.changeOwnerConfirm = Confirm(canvas, "ChangeOwnerConfirm", "", () => { }, out var confirm);
        d.changeOwnerConfirmText = confirm.GameObject.FindChild("Message")!.GetComponent<Label>();
        d.changeOwnerConfirmButton = confirm.GameObject.FindChild("Yes")!.GetComponent<Button>();
    }

    /// <summary>A question with Yes (the action) and No (closes it); the box is returned for what else it shows.</summary>
    private static GameObject Confirm(RectTransform canvas, string name, string message, Action yes, out RectTransform box)
    {
        // Yes runs only the given action and leaves the dialog open, so hiding it is up to that
        // action; No hides the root directly. The child names "Message" and "Yes" are looked up by
        // callers and must stay as they are.
        box = GrowthLayout.Dialog(canvas, name, 620, 320, out var root);
        Ui.Text(box, "Message", 30, 180, 560, 110, message, 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Button(box, "Yes", 70, 30, 220, 76, LocalizeManager.GetString(TextId.Yes), yes);
        Ui.Button(box, "No", 330, 30, 220, 76, LocalizeManager.GetString(TextId.No), () => root.SetActive(false));
        return root;
    }

    /// <summary>
    /// Puts a currency icon and an empty price label on a button made without a caption, and
    /// returns the label for the amount. The currency is an index into the currency sprite set.
    /// </summary>
    private static Label PriceOn(Button button, int currency)
    {
        var rect = button.GetComponent<RectTransform>()!;
        // The icon ignores raycasts so that a tap on it still counts as a tap on the button.
        Ui.Image(Ui.Box(rect, "Icon", 40, 18, 44, 44), Color.White, Ui.ArtOf(rect.World).Get(SpriteSetNames.currencySprites)[currency]).RaycastTarget = false;
        return Ui.Text(rect, "Price", 96, 10, 180, 60, "", 32, TextAnchor.MiddleLeft, ArtPalette.Ink);
    }

    /// <summary>
    /// Right-aligned and ending at 230, which leaves a gap of 10 before the fields that start at
    /// 240.
    /// </summary>
    private static void Caption(RectTransform box, string name, float y, int textId) =>
        Ui.Text(box, name, 20, y, 210, 56, LocalizeManager.GetString(textId), 24, TextAnchor.MiddleRight, ArtPalette.SteelDark);

    /// <summary>
    /// The button is 220 wide, so callers centre it with (box width - 220) / 2: 270 in a 760 box,
    /// 420 in a 1060 box, 200 in a 620 box.
    /// </summary>
    private static void CloseButton(RectTransform box, float x, float y, Action onClick) =>
        Ui.Button(box, "Close", x, y, 220, 70, LocalizeManager.GetString(TextId.Close), onClick);
}
