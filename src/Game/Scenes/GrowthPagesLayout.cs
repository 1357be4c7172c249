using Engine.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The character group's growth pages built so far, the deck tabs over them, and their back-step rows.</summary>
public static class GrowthPagesLayout
{
    public static void Build(World world)
    {
        var skill = SkillPageLayout.Build(world);
        var point = PointPageLayout.Build(world);
        var rune = RunePageLayout.Build(world);
        var mask = EquipmentPageLayout.Build<MaskManager, MaskList, DataObtainMask, DataMask>(world, "Mask");
        var glove = EquipmentPageLayout.Build<GloveManager, GloveList, DataObtainGlove, DataGlove>(world, "Glove");
        var cape = EquipmentPageLayout.Build<CapeManager, CapeList, DataObtainCape, DataCape>(world, "Cape");
        var supporter = SupporterPageLayout.Build(world);
        var decks = DeckPanelLayout.Build(world, skill, point, rune, mask, glove, cape, supporter);
        if (AllPanelController.Instance is not { } back) return;
        var deckBuy = new BackLayer("deck purchase", () => decks.IsBuyDialogOpen, decks.CloseBuyDeck);
        var skillRow = back.Row(SkillPageLayout.PageName).Layers;
        skillRow.Add(new BackLayer("skill info", () => SkillManager.Instance?.IsInfoOpen == true, () => SkillManager.Instance?.CloseInfo()));
        skillRow.Add(new BackLayer("slot unlock", () => SkillManager.Instance?.IsLockOpenShown == true, () => SkillManager.Instance?.CloseLockOpen()));
        skillRow.Add(deckBuy);
        var pointRow = back.Row(PointPageLayout.PageName).Layers;
        pointRow.Add(new BackLayer("point reset", () => PointManager.Instance?.IsPointResetPanelOn == true, () => PointManager.Instance?.ClosePointResetPanel()));
        pointRow.Add(deckBuy);
        RuneBackSteps.Add(back.Row(RunePageLayout.PageName).Layers);
        back.Row(RunePageLayout.PageName).Layers.Add(deckBuy);
        EquipmentRow(back, "Mask", () => MaskManager.Instance, deckBuy);
        EquipmentRow(back, "Glove", () => GloveManager.Instance, deckBuy);
        EquipmentRow(back, "Cape", () => CapeManager.Instance, deckBuy);
        ItemRow(back.Row(SupporterPageLayout.PageName).Layers, () => PetManager.instance, deckBuy);
    }

    /// <summary>An equipment page closes its option-change confirm first, then what every owned-item page has.</summary>
    private static void EquipmentRow<TItem, TKind>(AllPanelController back, string pageName, Func<EquipmentPage<TItem, TKind>?> page, BackLayer deckBuy)
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        var row = back.Row(pageName).Layers;
        row.Add(new BackLayer("option change", () => page()?.IsChangeOptionConfirmOpen == true, () => page()?.CloseChangeOptionConfirm()));
        ItemRow(row, page, deckBuy);
    }

    /// <summary>Break-down confirm, information panel, clean mode, then the deck purchase.</summary>
    private static void ItemRow(List<BackLayer> row, Func<OwnedItemPage?> page, BackLayer deckBuy)
    {
        row.Add(new BackLayer("break-down confirm", () => page()?.IsDeleteConfirmOpen == true, () => page()?.CloseDeleteConfirm()));
        row.Add(new BackLayer("item info", () => page()?.IsInfoOpen == true, () => page()?.CloseInfo()));
        row.Add(new BackLayer("clean mode", () => page()?.isCleanMode == true, () => page()?.ToggleClean(false)));
        row.Add(deckBuy);
    }
}
