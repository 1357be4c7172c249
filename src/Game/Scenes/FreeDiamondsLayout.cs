/*
 * Builds the hidden free-diamonds panel on its own canvas and fills the GetDiaCanvas component
 * with the parts it switches or writes. One row is made per entry of OvixAdsBtn.rewardArr, and the
 * row labels keep that list's order. The back step is registered just when AllPanelController
 * exists at build time.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Adverts;
using Game.Social.Share;

namespace Game.Scenes;

/// <summary>The free-diamonds panel, opened from the header's diamonds: the ten advert rows and the share button.</summary>
public static class FreeDiamondsLayout
{
    private const int PanelOrder = 23;
    private const float RowHeight = 44f;

    public static GetDiaCanvas Build(World world)
    {
        var canvas = Ui.Canvas(world, "GetDiaCanvas", PanelOrder);
        var panel = canvas.GameObject.AddComponent<GetDiaCanvas>();
        var shade = Ui.Shade(canvas, "FreeDiamonds");
        var box = Ui.Panel(shade, "Box", 140, 60, 1000, 600);
        Ui.Text(box, "Title", 20, 530, 960, 60, LocalizeManager.GetString(TextId.FreeDiamonds), 36, TextAnchor.MiddleCenter, ArtPalette.Ink);

        var icon = Ui.ArtOf(world).Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond];
        var labels = new Label[OvixAdsBtn.rewardArr.Count];
        for (var i = 0; i < labels.Length; i++)
        {
            // Rows go down from 500: row 0 sits at 456 and row 9 at 60, and a longer list would
            // run on toward the box's bottom edge.
            var y = 500 - (i + 1) * RowHeight;
            labels[i] = Ui.Text(box, "Row" + i, 40, y, 200, RowHeight, "", 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
            Ui.Image(Ui.Box(box, "Icon" + i, 250, y + 6, 32, 32), Color.White, icon).RaycastTarget = false;
            Ui.Text(box, "Reward" + i, 290, y, 120, RowHeight, OvixAdsBtn.rewardArr[i].ToString(CultureInfo.InvariantCulture), 26,
                TextAnchor.MiddleLeft, ArtPalette.Ink);
        }
        panel.rewardTextList = labels;

        var shareArea = Ui.Panel(box, "ShareArea", 470, 120, 490, 380, UiFace.PanelShaded);
        panel.snsShareAlert = Ui.Text(shareArea, "Prompt", 20, 200, 450, 160, LocalizeManager.GetString(TextId.SharePrompt), 28,
            TextAnchor.MiddleCenter, ArtPalette.Ink).GameObject;
        // The button and the shared text take the same band, 70 to 150, so they are alternatives;
        // both are stored for the panel to switch.
        panel.shareSnsBtnObj = Ui.Button(shareArea, "Share", 125, 70, 240, 80, LocalizeManager.GetString(TextId.Share), panel.ShareSns).GameObject;
        panel.shareSnsBtnObj2 = Ui.Text(shareArea, "Shared", 20, 70, 450, 80, LocalizeManager.GetString(TextId.Shared), 30,
            TextAnchor.MiddleCenter, ArtPalette.Ink).GameObject;
        Ui.Button(box, "FreeDiamondsClose", 400, 24, 200, 70, LocalizeManager.GetString(TextId.Close), panel.Close, size: 28);
        // The shade is hidden, not the canvas, so the panel component on the canvas is not
        // switched off with it.
        shade.GameObject.SetActive(false);
        panel.root = shade.GameObject;

        AllPanelController.Instance?.AddOverlay(BackStepOrder.FreeDiamonds, new BackLayer("free diamonds", () => panel.IsOpen, panel.Close));
        return panel;
    }
}
