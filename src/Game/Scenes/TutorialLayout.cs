using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Lobby.Tutorial;

namespace Game.Scenes;

/// <summary>
/// The first-play prompts, kept across scenes with the user state: cards in the side columns, clear of the ready
/// and clear cards and of the growth pages' buttons (they catch the pointer on themselves only), each with the button
/// that moves the player on. In play the help stands on the left and the clear prompts on the right, so two never
/// cover each other; the lobby's prompts stand lower on the left, beside the skill and stat cards.
/// </summary>
public static class TutorialLayout
{
    private const int PromptOrder = 25;
    private const float LeftX = 10f;
    private const float RightX = Ui.Width - 290f;
    private const float PlayY = 380f;
    private const float LobbyY = 190f;
    private const float CardWidth = 280f;
    private const float CardHeight = 250f;

    public static void Build(World world, GameManager player)
    {
        var canvas = Ui.Canvas(world, "TutorialCanvas", PromptOrder);
        canvas.GameObject.KeepAcrossScenes = true;
        player.tutorialGetSkill = Prompt(canvas, player, "TutorialGetSkill", RightX, PlayY,
            (TextId.TutorialStageClear, TextId.NextStage, 0), (TextId.TutorialNewSkill, TextId.TutorialToSkills, 1));
        player.tutorialGetSkillCoinText = Ui.Text(player.tutorialGetSkill.frames[0].GetComponent<RectTransform>()!, "Coins",
            10, 84, CardWidth - 20, 44, "", 34, TextAnchor.MiddleCenter, ArtPalette.Gold);
        player.tutorialUpgradeSkill = Prompt(canvas, player, "TutorialUpgradeSkill", LeftX, LobbyY, (TextId.TutorialBuySkill, TextId.SkillInfo, 2));
        player.tutorialGetPoint = Prompt(canvas, player, "TutorialGetPoint", RightX, PlayY, (TextId.TutorialLevelUp, TextId.TutorialToStats, 6));
        player.tutorialUpgradePoint = Prompt(canvas, player, "TutorialUpgradePoint", LeftX, LobbyY, (TextId.TutorialSpendPoint, -1, 5));
        player.tutorialMainHelp = Prompt(canvas, player, "TutorialMainHelp", LeftX, PlayY, (TextId.TutorialPlayHelp, TextId.Ok, 4));
        canvas.GameObject.AddComponent<TutorialKeys>().prompts =
            [player.tutorialMainHelp, player.tutorialGetSkill, player.tutorialGetPoint, player.tutorialUpgradeSkill, player.tutorialUpgradePoint];
    }

    /// <summary>A hidden card with one frame per (message, button caption or -1 for "+1", button index).</summary>
    private static TutorialPrompt Prompt(RectTransform canvas, GameManager player, string name, float x, float y, params (int Message, int Caption, int Button)[] frames)
    {
        var card = Ui.Panel(canvas, name, x, y, CardWidth, CardHeight, Art.Ui.UiFace.Bar);
        var prompt = card.GameObject.AddComponent<TutorialPrompt>();
        prompt.frames = frames.Select((frame, i) =>
        {
            var holder = Ui.Box(card, "Frame" + i, 0, 0, CardWidth, CardHeight);
            var hasCoins = frame.Message == TextId.TutorialStageClear;
            Ui.Text(holder, "Message", 14, hasCoins ? 134 : 84, CardWidth - 28, hasCoins ? 100 : 150, LocalizeManager.GetString(frame.Message), 24,
                TextAnchor.MiddleCenter, ArtPalette.White);
            var caption = frame.Caption < 0 ? "+1" : LocalizeManager.GetString(frame.Caption);
            var index = frame.Button;
            Ui.Button(holder, name + "Button" + index, 20, 14, CardWidth - 40, 60, caption, () => player.TutorialGetSkillNext(index), size: 24);
            return holder.GameObject;
        }).ToArray();
        card.GameObject.SetActive(false);
        return prompt;
    }
}
