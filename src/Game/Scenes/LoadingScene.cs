using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Social.Quest;

namespace Game.Scenes;

/// <summary>"Loading": creates the user state (once per run) and its alert, then runs the downloads and the member load.</summary>
public static class LoadingScene
{
    public static void Build(World world)
    {
        var root = Ui.Screen(world, "LoadingCanvas", 560, 380, 160);
        Ui.Text(root, "Title", 340, 300, 600, 60, LocalizeManager.GetString(TextId.LoadingTitle), 36, TextAnchor.MiddleCenter, ArtPalette.Mist);
        var manager = root.GameObject.AddComponent<LoadingManager2>();
        manager.loadingText = Ui.Text(root, "Progress", 340, 220, 600, 70, "", 48, TextAnchor.MiddleCenter, ArtPalette.Gold);
        manager.versionText = Ui.Text(root, "Version", 1000, 10, 260, 40, "", 24, TextAnchor.MiddleRight, ArtPalette.Mist);
        // The run's alert can show here (the account warning) and needs its OK reached.
        FocusRingLayout.Add(world, root.GameObject);
        if (GameManager.Instance is not null) return;
        var player = world.CreateObject("GameManager").AddComponent<GameManager>();
        player._alert = Overlays.CreateAlert(world);
        player.purchaseLoadingPanelObj = Overlays.CreatePurchaseLoading(world);
        player.reviewAlert = ReviewPromptLayout.Build(world);
        QuestsOf(player);
        TutorialLayout.Build(world, player);
        manager.StartLoading();
    }

    // The quest state and its watchers live under the user state for the run; they must stand before the quest step.
    private static void QuestsOf(GameManager player)
    {
        var world = player.World;
        var quests = world.CreateObject(nameof(QuestDataManager), player.Transform).AddComponent<QuestDataManager>();
        quests.SpriteByQuestTypeList = Ui.ArtOf(world).Get(SpriteSetNames.questSprites);
        world.CreateObject(nameof(PlayTypeQuestDataManager), player.Transform).AddComponent<PlayTypeQuestDataManager>();
        world.CreateObject(nameof(QuestAlertUpdater), player.Transform).AddComponent<QuestAlertUpdater>();
    }
}
