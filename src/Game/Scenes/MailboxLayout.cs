/*
 * Builds the home page's mail button and the mailbox window, then stores their widgets on
 * MailManager.Instance, which does the opening, closing and counting. The manager outlives the
 * lobby, so a new build replaces the references it held to the previous lobby's objects. The
 * widgets are assigned before UpdateMailCount is called, and the back-step layer is added last.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Mail;

namespace Game.Scenes;

/// <summary>
/// The lobby's mailbox: the home page's mail button with its count badge, and the window with its rows, the empty
/// line and a close button, handed to the run-long mailbox each time the lobby is built; and its back-step layer.
/// </summary>
public static class MailboxLayout
{
    private const int WindowOrder = 25;
    private const float BoxX = 190f, BoxY = 60f, BoxWidth = 900f, BoxHeight = 580f;

    public static void Build(World world, RectTransform homePage)
    {
        // Without a mailbox the lobby gets neither button nor window.
        if (MailManager.Instance is not { } mailbox) return;
        var button = Ui.Button(homePage, "Mailbox", Ui.Width - 3 * (SocialButtonsLayout.ButtonWidth + 16), SocialButtonsLayout.RowY,
            SocialButtonsLayout.ButtonWidth, SocialButtonsLayout.ButtonHeight, LocalizeManager.GetString(TextId.Mail), mailbox.Open, size: 24);
        // Hangs over the button's upper right corner: it starts 30 inside the right edge and is 40
        // wide, so 10 stick out, and likewise 34 - 24 = 10 above.
        var badge = Ui.Panel(button, "Badge", SocialButtonsLayout.ButtonWidth - 30, SocialButtonsLayout.ButtonHeight - 24, 40, 34, UiFace.Badge);
        mailbox.textMailCount = Ui.Text(badge, "Count", 0, 0, 40, 34, "", 20, TextAnchor.MiddleCenter, ArtPalette.RedDark);
        mailbox.textMailCountWrap = badge.GameObject;

        var canvas = Ui.Canvas(world, "MailCanvas", WindowOrder);
        var shade = Ui.Shade(canvas, "Mailbox");
        var box = Ui.Panel(shade, "Box", BoxX, BoxY, BoxWidth, BoxHeight);
        Ui.Text(box, "Title", 20, BoxHeight - 70, BoxWidth - 240, 60, LocalizeManager.GetString(TextId.Mail), 36, TextAnchor.MiddleLeft, ArtPalette.Ink);
        Ui.Button(box, "MailClose", BoxWidth - 190, BoxHeight - 76, 170, 62, LocalizeManager.GetString(TextId.Close), mailbox.Close, size: 28);
        var (_, content) = ClanLists.Make(box, "Mails", 20, 20, BoxWidth - 40, BoxHeight - 110, stacked: true);
        mailbox.parentTf = content.Transform;
        // Makes the rows that go under parentTf, whose width MailRowLayout reads to size them.
        mailbox.mailUiObj = new MailRowLayout();
        var none = Ui.Text(box, "NoMail", 20, 240, BoxWidth - 90, 60, LocalizeManager.GetString(TextId.MailboxEmpty), 28, TextAnchor.MiddleCenter, ArtPalette.Cream);
        // The line lies over the list, so it must let presses through.
        none.RaycastTarget = false;
        mailbox.noneMailTextObj = none.GameObject;
        shade.GameObject.SetActive(false);
        // Holds the shade's object, not the Canvas made above; the window is hidden by
        // deactivating the shade.
        mailbox.canvas = shade.GameObject;
        // Brings the new badge up to date with mail counted before this lobby was built.
        mailbox.UpdateMailCount();
        // The layer is skipped when there is no AllPanelController yet, so that one has to exist
        // before Build runs.
        AllPanelController.Instance?.AddOverlay(BackStepOrder.Mailbox, new BackLayer("mailbox", () => mailbox.IsOpen, mailbox.Close));
    }
}
