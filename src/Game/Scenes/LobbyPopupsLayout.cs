using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Popups;

namespace Game.Scenes;

/// <summary>
/// The lobby's small pop-ups: the privacy-policy consent over everything, and the early members' reward button on
/// the home page with its detail panel.
/// </summary>
public static class LobbyPopupsLayout
{
    private const int PopupOrder = 34;

    public static void Build(World world, RectTransform homePage, AllPanelController back)
    {
        var canvas = Ui.Canvas(world, "LobbyPopupsCanvas", PopupOrder);
        Policy(canvas, back);
        RewardButton(homePage, RewardDetail(canvas, back));
        // The run-long review prompt can follow a clear into the lobby.
        back.AddOverlay(BackStepOrder.ReviewPrompt, new BackLayer("review prompt",
            static () => ReviewAlert.IsShown(GameManager.Instance),
            static () => ReviewAlert.CloseShown(GameManager.Instance)));
    }

    private static void Policy(RectTransform canvas, AllPanelController back)
    {
        var shade = Ui.Shade(canvas, "Policy");
        // On the canvas, which stays shown: the pop-up decides at its start whether to show.
        var popup = canvas.GameObject.AddComponent<PolicyPopup>();
        popup.PopupObj = shade.GameObject;
        var box = Ui.Panel(shade, "Box", 240, 150, 800, 420);
        Ui.Text(box, "Title", 30, 340, 740, 60, LocalizeManager.GetString(TextId.PolicyTitle), 36, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Text(box, "Message", 40, 240, 720, 90, LocalizeManager.GetString(TextId.PolicyPrompt), 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var consent = Ui.Panel(box, "PolicyConsent", 40, 140, 720, 80, UiFace.PanelShaded);
        var tick = Ui.Panel(consent, "Box", 16, 14, 52, 52, UiFace.Bar);
        popup.checkObj = Ui.Text(tick, "Check", 0, 0, 52, 52, "V", 40, TextAnchor.MiddleCenter, ArtPalette.Gold).GameObject;
        popup.checkObj.SetActive(false);
        Ui.Text(consent, "Caption", 84, 0, 620, 80, LocalizeManager.GetString(TextId.PolicyAgree), 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        var toggle = consent.GameObject.AddComponent<Button>();
        toggle.TargetGraphic = consent.GetComponent<UiImage>();
        toggle.OnClick.AddListener(popup.OnClick);
        Ui.Button(box, "PolicyRead", 80, 30, 300, 80, LocalizeManager.GetString(TextId.PolicyRead), popup.OpenPolicy, size: 28);
        Ui.Button(box, "PolicyAccept", 420, 30, 300, 80, LocalizeManager.GetString(TextId.Accept), popup.AcceptBtn, size: 28);
        shade.GameObject.SetActive(false);
        // The consent is not dismissed by going back: the press is held while the pop-up shows.
        back.AddOverlay(BackStepOrder.Policy, new BackLayer("privacy policy", () => popup.IsShowing, static () => { }));
    }

    private static GameObject RewardDetail(RectTransform canvas, AllPanelController back)
    {
        var shade = Ui.Shade(canvas, "RewardDetail");
        var box = Ui.Panel(shade, "Box", 290, 200, 700, 320);
        Ui.Text(box, "Title", 30, 240, 640, 60, LocalizeManager.GetString(TextId.EarlyMemberGift), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Text(box, "Message", 40, 110, 620, 130, LocalizeManager.GetString(TextId.EarlyMemberDetail), 26, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var root = shade.GameObject;
        Ui.Button(box, "RewardDetailClose", 250, 24, 200, 76, LocalizeManager.GetString(TextId.Close), () => root.SetActive(false), size: 30);
        root.SetActive(false);
        back.AddOverlay(BackStepOrder.RewardDetail, new BackLayer("early member gift", () => root.ActiveSelf, () => root.SetActive(false)));
        return root;
    }

    private static void RewardButton(RectTransform homePage, GameObject detail)
    {
        // In the band over the rank strip, between the advert badge and the games service.
        var button = Ui.Button(homePage, "EarlyReward", 958, 566, 130, 56, LocalizeManager.GetString(TextId.EarlyMemberGift), () => detail.SetActive(true), size: 19);
        button.GameObject.AddComponent<RewardBtn>();
    }
}
