using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Social.Popups;

namespace Game.Scenes;

/// <summary>The store-review prompt, kept across scenes with the user state: a message, review and later.</summary>
public static class ReviewPromptLayout
{
    // Over the play screens' cards, under the alert.
    private const int PromptOrder = 29;

    public static GameObject Build(World world)
    {
        var canvas = Ui.Canvas(world, "ReviewCanvas", PromptOrder);
        canvas.GameObject.KeepAcrossScenes = true;
        var root = Ui.Shade(canvas, "ReviewAlert");
        var prompt = root.GameObject.AddComponent<ReviewAlert>();
        var box = Ui.Panel(root, "Box", 290, 200, 700, 320);
        Ui.Text(box, "Message", 40, 120, 620, 170, LocalizeManager.GetString(TextId.ReviewPrompt), 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Button(box, "ReviewGo", 60, 24, 280, 80, LocalizeManager.GetString(TextId.WriteReview), prompt.GoReview, size: 28);
        Ui.Button(box, "ReviewLater", 360, 24, 280, 80, LocalizeManager.GetString(TextId.Later), prompt.Close, size: 28);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
