/*
 * Builds the pet page on the frame shared by owned-item pages, then adds the use and information
 * buttons, the information box and the delete dialog, storing the widgets it creates itself in the
 * PetManager that the shared builder returned.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.Growth;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The "Supporter" page: equip and information under the cards, the information panel with the ability and break-down.</summary>
public static class SupporterPageLayout
{
    public const string PageName = "Supporter";
    private const float InfoWidth = 860f, InfoHeight = 420f;

    public static Page Build(World world)
    {
        var (page, root, dialogs, manager) = OwnedItemPageLayout.Build<PetManager, PetList>(world, PageName);
        var y = OwnedItemPageLayout.ButtonY;
        // The caption starts empty and its text widget is kept in btnUseText, so the manager can
        // change the wording.
        manager.btnUse = Ui.Button(root, "BtnUse", 440, y, 220, OwnedItemPageLayout.ButtonHeight, "", manager.Use);
        manager.btnUseText = OwnedItemPageLayout.Caption(manager.btnUse);
        manager.btnInfo = Ui.Button(root, "BtnInfo", 680, y, 180, OwnedItemPageLayout.ButtonHeight, LocalizeManager.GetString(TextId.SkillInfo), manager.OpenInfo);
        var box = OwnedItemPageLayout.Info(dialogs, manager, "SupporterInfo", InfoWidth, InfoHeight);
        var ability = Ui.Panel(box, "Ability", 280, 164, InfoWidth - 310, InfoHeight - 270, UiFace.Bar);
        // Inset 16 at the sides and 8 above and below: 518 by 134 inside the 550 by 150 panel.
        manager.InfoPetData = Ui.Text(ability, "Text", 16, 8, InfoWidth - 342, InfoHeight - 286, "", 26, TextAnchor.UpperLeft, ArtPalette.Cream);
        OwnedItemPageLayout.DeleteConfirm(dialogs, manager);
        // Comes last, once the manager's widgets are assigned.
        manager.Setup(Ui.Width);
        return page;
    }
}
