/*
 * Lays out the three dialogs of the settings page on the canvas that SettingPageLayout creates for
 * them. Each method builds one dialog, stores its root and its changing parts in the shared
 * SettingManager, and wires the buttons to that manager's methods. No logic runs here: checks,
 * requests and opening or closing are the manager's. The manager must exist before these methods
 * are called, since its methods are bound as handlers.
 */
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Lobby.Settings;

namespace Game.Scenes;

/// <summary>The settings page's dialogs: the data reset's typed number, the account back-up and the account load.</summary>
public static class SettingDialogsLayout
{
    /// <summary>
    /// The dialog shows a number and asks for it to be typed. Despite their names, leftText is the
    /// number shown above and rightText the input field below it; confirming goes to
    /// DataInitializeOkBtn.
    /// </summary>
    public static void Reset(RectTransform dialogs, SettingManager manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "DataResetDialog", 700, 400, out var root);
        manager.alertObj = root;
        Ui.Text(box, "Prompt", 30, 250, 640, 120, LocalizeManager.GetString(TextId.DataResetPrompt), 26, TextAnchor.MiddleCenter, ArtPalette.Ink);
        manager.leftText = Ui.Text(box, "Number", 30, 190, 640, 60, "", 44, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // The filter lets through '0' to '9' but not digits of other scripts, so the typed text
        // can be compared with a plain number.
        manager.rightText = ClanPageLayout.Field(box, "TypedNumber", 200, 116, 300, 60, 5, char.IsAsciiDigit);
        Ui.Button(box, "ResetOk", 90, 24, 240, 76, LocalizeManager.GetString(TextId.Ok), manager.DataInitializeOkBtn);
        Ui.Button(box, "ResetCancel", 370, 24, 240, 76, LocalizeManager.GetString(TextId.Close), manager.CloseReset);
    }

    /// <summary>
    /// Nickname, member number and password start empty and are written through the manager's
    /// labels.
    /// </summary>
    public static void BackUp(RectTransform dialogs, SettingManager manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "BackUpDialog", 760, 440, out var root);
        manager.alertObjBackUp = root;
        Ui.Text(box, "Title", 30, 370, 700, 56, LocalizeManager.GetString(TextId.AccountTransfer), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        manager.nickNameText = Ui.Text(box, "Nickname", 30, 320, 700, 44, "", 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // A nickname is free text, so markup in it is shown as typed instead of being interpreted.
        manager.nickNameText.RichText = false;
        manager.idText = Ui.Text(box, "MemberNo", 60, 262, 640, 48, "", 28, TextAnchor.MiddleLeft, ArtPalette.Ink);
        manager.pwText = Ui.Text(box, "Password", 60, 210, 640, 48, "", 28, TextAnchor.MiddleLeft, ArtPalette.Ink);
        // The button's whole object is stored, not the Button component, so it can be shown or
        // hidden as one.
        manager.getPwBtn = Ui.Button(box, "GetPassword", 200, 120, 360, 70, LocalizeManager.GetString(TextId.GetPassword), manager.ReceivePasswordBtn, size: 26).GameObject;
        Ui.Button(box, "OpenLoad", 40, 24, 400, 76, LocalizeManager.GetString(TextId.LoadOtherAccount), manager.OpenLoad, size: 26);
        Ui.Button(box, "BackUpClose", 480, 24, 240, 76, LocalizeManager.GetString(TextId.Close), manager.CloseBackUp);
    }

    /// <summary>
    /// The member number takes ASCII digits, while the password field is given no filter, so
    /// letters can be entered there.
    /// </summary>
    public static void Load(RectTransform dialogs, SettingManager manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "LoadDialog", 700, 400, out var root);
        manager.loadAlertObj = root;
        Ui.Text(box, "Title", 30, 330, 640, 56, LocalizeManager.GetString(TextId.LoadOtherAccount), 32, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Text(box, "IdCaption", 40, 250, 250, 60, LocalizeManager.GetString(TextId.MemberNumberCaption), 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
        manager.loadId = ClanPageLayout.Field(box, "LoadId", 300, 250, 360, 60, 12, char.IsAsciiDigit);
        Ui.Text(box, "PwCaption", 40, 170, 250, 60, LocalizeManager.GetString(TextId.TransferPasswordCaption), 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
        manager.loadPw = ClanPageLayout.Field(box, "LoadPw", 300, 170, 360, 60, 32);
        // Masking changes what is drawn; the typed text is what the manager works with.
        manager.loadPw.MaskCharacter = '*';
        Ui.Button(box, "LoadOk", 90, 30, 240, 76, LocalizeManager.GetString(TextId.Load), manager.LoadBtn);
        Ui.Button(box, "LoadClose", 370, 30, 240, 76, LocalizeManager.GetString(TextId.Close), manager.CloseLoad);
    }
}
