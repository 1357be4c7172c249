/*
 * Builds the growth pages, lays the deck panel over them and registers what a back step may close
 * on each. Every page's row gets the same deck-purchase layer ahead of the page's own dialogs, and
 * earlier entries close first. Each layer pairs an is-open test with a close action, and those for
 * the pages look up the manager instance when they run, not when they are registered.
 */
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
        // The deck panel takes the finished pages, so it has to be built after all of them.
        var decks = DeckPanelLayout.Build(world, skill, point, rune, mask, glove, cape, supporter);
        // Without a controller the pages and decks still stand; just their back steps are left
        // out.
        if (AllPanelController.Instance is not { } back) return;
        // The deck purchase stands over every dialog of the character pages, so it closes first.
        var deckBuy = new BackLayer("deck purchase", () => decks.IsBuyDialogOpen, decks.CloseBuyDeck);
        var skillRow = Row(back, SkillPageLayout.PageName, deckBuy);
        // Comparing with true turns a missing manager into "not open", and the close action then
        // does nothing either.
        skillRow.Add(new BackLayer("skill info", () => SkillManager.Instance?.IsInfoOpen == true, () => SkillManager.Instance?.CloseInfo()));
        skillRow.Add(new BackLayer("slot unlock", () => SkillManager.Instance?.IsLockOpenShown == true, () => SkillManager.Instance?.CloseLockOpen()));
        Row(back, PointPageLayout.PageName, deckBuy)
            .Add(new BackLayer("point reset", () => PointManager.Instance?.IsPointResetPanelOn == true, () => PointManager.Instance?.ClosePointResetPanel()));
        RuneBackSteps.Add(Row(back, RunePageLayout.PageName, deckBuy));
        // The name picks the row, so it matches the one passed to Build above.
        EquipmentRow(Row(back, "Mask", deckBuy), () => MaskManager.Instance);
        EquipmentRow(Row(back, "Glove", deckBuy), () => GloveManager.Instance);
        EquipmentRow(Row(back, "Cape", deckBuy), () => CapeManager.Instance);
        ItemRow(Row(back, SupporterPageLayout.PageName, deckBuy), () => PetManager.instance);
    }

    private static List<BackLayer> Row(AllPanelController back, string pageName, BackLayer deckBuy)
    {
        var row = back.Row(pageName).Layers;
        row.Add(deckBuy);
        return row;
    }

    /// <summary>An equipment page closes its option-change confirm first, then what every owned-item page has.</summary>
    private static void EquipmentRow<TItem, TKind>(List<BackLayer> row, Func<EquipmentPage<TItem, TKind>?> page)
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        row.Add(new BackLayer("option change", () => page()?.IsChangeOptionConfirmOpen == true, () => page()?.CloseChangeOptionConfirm()));
        // Func is covariant in its result, so the equipment getter also serves as a getter of
        // OwnedItemPage. On the mask page the order becomes deck purchase, option change,
        // break-down confirm, item info, clean mode.
        ItemRow(row, page);
    }

    /// <summary>Break-down confirm, information panel, then clean mode.</summary>
    private static void ItemRow(List<BackLayer> row, Func<OwnedItemPage?> page)
    {
        row.Add(new BackLayer("break-down confirm", () => page()?.IsDeleteConfirmOpen == true, () => page()?.CloseDeleteConfirm()));
        row.Add(new BackLayer("item info", () => page()?.IsInfoOpen == true, () => page()?.CloseInfo()));
        row.Add(new BackLayer("clean mode", () => page()?.isCleanMode == true, () => page()?.ToggleClean(false)));
    }
}
