using Engine.Core;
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
        var decks = DeckPanelLayout.Build(world, skill, point, rune);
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
    }
}
