/*
 * Builds the settings page and connects it to its surroundings: the button on the home page that
 * opens it, the manager behind its entries, its dialogs and its back steps. Buttons pass their
 * action to one SettingManager, mostly as a number, while switches also carry a function that
 * reads the current state. Entry places everything in the three columns, Switch adds state to an
 * Entry, and Links fills the foot row. The dialogs are built after the manager and their canvas is
 * tied to the page.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Core;
using Game.Lobby.Settings;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The "Setting" page: the switches, the games service, data reset, account transfer, nickname and coupon in three
/// columns, with the reset, back-up and load dialogs above it; and its back-step rows.
/// </summary>
public static class SettingPageLayout
{
    public const string PageName = "Setting";
    /// <summary>
    /// Columns repeat every 370 + 20 = 390 and rows every 78, which leaves 14 between buttons of
    /// height 64.
    /// </summary>
    private const float ColumnWidth = 370f;
    private const float RowHeight = 64f;
    private const float RowStep = 78f;
    private const float LinkGap = 16f;

    /// <param name="openCheckIn">Shows the check-in panel (the settings' check-in entry).</param>
    public static Page Build(World world, AllPanelController back, RectTransform homePage, Action openCheckIn)
    {
        // Stands four button steps from the right edge, a step being the button's width plus 16.
        // The page is looked up when tapped, so the button can be made before the page exists.
        Ui.Button(homePage, "OpenSetting", Ui.Width - 4 * (SocialButtonsLayout.ButtonWidth + 16), SocialButtonsLayout.RowY,
            SocialButtonsLayout.ButtonWidth, SocialButtonsLayout.ButtonHeight, LocalizeManager.GetString(TextId.ClanSettings),
            () => PageManager.Instance?.Select(PageName), size: 24);
        var root = LobbyPages.Create(world, PageName);
        var plate = Ui.Panel(root, "Plate", 40, GrowthLayout.Bottom + 6, Ui.Width - 80, 470);
        var manager = root.GameObject.AddComponent<SettingManager>();
        Ui.Text(plate, "Title", 20, 410, Ui.Width - 120, 52, LocalizeManager.GetString(TextId.ClanSettings), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);

        // The number selects the action in SettingManager.OnClick and doesn't follow the grid:
        // vibration passes 6 and data reset 7. The state is read through a function each time, and
        // comparing with true makes a missing GameManager read as off.
        manager.btnSound = Switch(plate, "Sound", 0, 0, TextId.Sound, () => manager.OnClick(0), () => GameManager.Instance?.isSoundOn == true);
        manager.btnVibrate = Switch(plate, "Vibrate", 0, 1, TextId.Vibration, () => manager.OnClick(6), () => GameManager.Instance?.isVibrateOn == true);
        manager.CameraShakeButton = Switch(plate, "CameraShake", 0, 2, TextId.CameraShake, manager.ToggleCameraShake, () => CameraShakeOn(world));
        manager.DamageNumEffectButton = Switch(plate, "DamageNumbers", 0, 3, TextId.DamageNumbers, manager.ToggleDamageNumEffect, () => DamageNumberSetting.IsOn(world));
        // Stores the opposite of the current state. With nothing saved the state reads as on, so
        // the first toggle writes 0.
        manager.toggleCameraShake = () => world.Services.Get<Engine.Preferences.PreferenceStore>().SetInt(MainManager.cameraShakePref, CameraShakeOn(world) ? 0 : 1);
        manager.toggleDamageNumbers = () => DamageNumberSetting.Toggle(world);
        manager.openDailyCheck = openCheckIn;

        var sign = Entry(plate, "SettingGamesSign", 1, 0, "", () => manager.OnClick(10));
        // The field takes the button's caption label, not the button; the caption starts empty, so
        // its text has to be set through this field.
        manager.GooglePlaySignButton = sign.GameObject.FindChild("Caption")!.GetComponent<Label>();
        Entry(plate, "SettingLeaderboards", 1, 1, LocalizeManager.GetString(TextId.Leaderboards), () => manager.OnClick(1));
        Entry(plate, "SettingAchievements", 1, 2, LocalizeManager.GetString(TextId.Achievements), () => manager.OnClick(2));
        Entry(plate, "DataReset", 1, 3, LocalizeManager.GetString(TextId.DataReset), () => manager.OnClick(7));
        Entry(plate, "AccountTransfer", 2, 0, LocalizeManager.GetString(TextId.AccountTransfer), () => manager.OnClick(8));
        Entry(plate, "OpenNickname", 2, 1, LocalizeManager.GetString(TextId.NicknameTitle), () => PageManager.Instance?.Select(NicknamePageLayout.PageName));
        Entry(plate, "OpenCoupon", 2, 2, LocalizeManager.GetString(TextId.CouponTitle), () => PageManager.Instance?.Select(CouponPageLayout.PageName));
        // The log entry searches for the pop-up on each tap and does nothing when there is none.
        Links(plate, ("SettingStorePage", TextId.SettingStorePage, () => manager.OnClick(3)), ("SettingSocial", TextId.SettingSocial, () => manager.OnClick(4)),
            ("SettingForum", TextId.SettingForum, () => manager.OnClick(5)), ("SettingMoreGames", TextId.MoreGames, manager.MoreGamesBtn),
            ("SettingLog", TextId.LogConsole, () => world.FindObjectOfType<ErrorHandlePopUp>()?.OnClickTurnOnOff()));
        Entry(plate, "SettingDailyCheck", 2, 3, LocalizeManager.GetString(TextId.CheckInTitle), () => manager.OnClick(11));

        var dialogs = GrowthLayout.DialogCanvas(world, PageName);
        SettingDialogsLayout.Reset(dialogs, manager);
        SettingDialogsLayout.BackUp(dialogs, manager);
        SettingDialogsLayout.Load(dialogs, manager);
        var page = root.GetComponent<Page>()!;
        // The dialogs live on their own canvas, outside the page's tree, so they need this link to
        // the page.
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, page);

        // The pop-up is searched for again in both functions instead of being kept, so it may
        // appear or vanish after this page is built. A missing one counts as closed.
        back.AddOverlay(BackStepOrder.LogConsole, new BackLayer("log console",
            () => world.FindObjectOfType<ErrorHandlePopUp>() is { IsOpen: true }, () => world.FindObjectOfType<ErrorHandlePopUp>()?.Dismiss()));
        // Each layer pairs a dialog's open check with its own close method, so a back step can
        // close the dialog. A new dialog needs its own layer here.
        var row = back.Row(PageName).Layers;
        row.Add(new BackLayer("data reset", () => manager.IsResetOpen, manager.CloseReset));
        row.Add(new BackLayer("account back-up", () => manager.IsBackUpOpen, manager.CloseBackUp));
        row.Add(new BackLayer("account load", () => manager.IsLoadOpen, manager.CloseLoad));
        return page;
    }

    /// <summary>
    /// Reads as on when there is no preference store or no saved value; otherwise just a stored 1
    /// means on.
    /// </summary>
    private static bool CameraShakeOn(World world) =>
        !world.Services.TryGet<Engine.Preferences.PreferenceStore>(out var prefs) || prefs.GetInt(MainManager.cameraShakePref, 1) == 1;

    /// <summary>
    /// Made with an empty caption: the SettingSwitch gets the label, the name's text id and the
    /// state reader, which is what it needs to compose the text itself.
    /// </summary>
    private static SettingSwitch Switch(RectTransform plate, string name, int column, int row, int nameTextId, Action onClick, Func<bool> read)
    {
        var button = Entry(plate, name, column, row, "", onClick);
        var settingSwitch = button.GameObject.AddComponent<SettingSwitch>();
        settingSwitch.caption = button.GameObject.FindChild("Caption")!.GetComponent<Label>();
        settingSwitch.nameTextId = nameTextId;
        settingSwitch.read = read;
        return settingSwitch;
    }

    /// <summary>
    /// Turns a column and row into a place on the plate, row 0 being the top: column 2, row 3 gives
    /// x = 30 + 2 * 390 = 810 and y = 326 - 3 * 78 = 92.
    /// </summary>
    private static Button Entry(RectTransform plate, string name, int column, int row, string caption, Action onClick) =>
        Ui.Button(plate, name, 30 + column * (ColumnWidth + 20), 326 - row * RowStep, ColumnWidth, RowHeight, caption, onClick, size: 26);

    /// <summary>The row of smaller buttons along the plate's foot, left to right.</summary>
    private static void Links(RectTransform plate, params (string Name, int TextId, Action OnClick)[] links)
    {
        // Shares the three columns' full width, gaps included: five links give (1150 - 4 * 16) / 5
        // = 217.2 each. The row therefore ends level with the third column however many links
        // there are.
        var width = (3 * ColumnWidth + 2 * 20 - (links.Length - 1) * LinkGap) / links.Length;
        for (var i = 0; i < links.Length; i++)
        {
            var (name, textId, onClick) = links[i];
            Ui.Button(plate, name, 30 + i * (width + LinkGap), 16, width, 56, LocalizeManager.GetString(textId), onClick, size: 24);
        }
    }
}
