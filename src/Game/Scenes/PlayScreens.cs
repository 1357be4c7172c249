using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Modes;
using Game.Core;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The ready, pause, clear and fail screens of a play scene, bound to its mode's operations.</summary>
public static class PlayScreens
{
    private static readonly Vector2 CardMin = new(0.25f, 0.2f), CardMax = new(0.75f, 0.85f);

    public static void Build(RectTransform canvas, IngameManagerBase mode, GameArt art)
    {
        mode.readyCanvas = Screen<ReadyCanvas>(canvas, "ReadyCanvas", art, out var ready);
        mode.readyCanvas.uiTitle = Text(ready, "Title", new(0f, 0.7f), new(1f, 0.95f), 40f, ArtPalette.Gold);
        mode.readyCanvas.uiDesc = Text(ready, "Desc", new(0.05f, 0.35f), new(0.95f, 0.7f), 28f, ArtPalette.Cream);
        Button(ready, "Start", new(0.3f, 0.06f), new(0.7f, 0.28f), LocalizeManager.GetString(TextId.LanguagePanelStart), mode.PlayStart);

        mode.pauseCanvas = Screen<PauseCanvas>(canvas, "PauseCanvas", art, out var pause);
        Row(pause, new(0.35f, 0.62f), TextId.Resume, mode.PauseCancel);
        Row(pause, new(0.35f, 0.4f), TextId.Retry, mode.Retry);
        Row(pause, new(0.35f, 0.18f), TextId.Lobby, mode.GoLobby);

        mode.clearCanvas = Screen<ClearCanvas>(canvas, "ClearCanvas", art, out var clear);
        BuildClear(clear, mode, art);

        mode.failCanvas = Screen<FailCanvas>(canvas, "FailCanvas", art, out var fail);
        mode.failCanvas.uiTitle = Text(fail, "Title", new(0f, 0.7f), new(1f, 0.95f), 40f, ArtPalette.Gold);
        Row(fail, new(0.35f, 0.4f), TextId.Retry, mode.Retry);
        Row(fail, new(0.35f, 0.18f), TextId.Lobby, mode.GoLobby);
    }

    private static void BuildClear(RectTransform clear, IngameManagerBase mode, GameArt art)
    {
        var screen = mode.clearCanvas!;
        screen.uiTitle = Text(clear, "Title", new(0f, 0.82f), new(1f, 0.98f), 40f, ArtPalette.Gold);
        screen.textLevel = Text(clear, "Level", new(0.05f, 0.7f), new(0.3f, 0.8f), 26f, ArtPalette.Cream);
        screen.prevExpSlider = Gauge(clear, art, "PrevExp", UiPainter.GaugeBack);
        screen.expSlider = Gauge(clear, art, "Exp", UiPainter.GaugeFill);
        screen.textExpRate = Text(clear, "ExpRate", new(0.7f, 0.7f), new(0.95f, 0.8f), 26f, ArtPalette.Cream);
        var story = Area(clear, "StoryReward", new(0.05f, 0.3f), new(0.95f, 0.68f));
        story.GameObject.SetActive(false);
        screen.storyReward = story.GameObject;
        screen.rewardCoinWrap = Reward(story, 2, out var coin, out var coinTotal);
        screen.rewardDiaWrap = Reward(story, 1, out var dia, out var diaTotal);
        screen.rewardMaskTokenWrap = Reward(story, 0, out var token, out var tokenTotal);
        (screen.storyRewardCoin, screen.textCoin) = (coin, coinTotal);
        (screen.storyRewardDia, screen.textDia) = (dia, diaTotal);
        (screen.storyRewardMaskToken, screen.textToken) = (token, tokenTotal);
        var none = Area(clear, "NoneReward", new(0.05f, 0.3f), new(0.95f, 0.68f));
        none.GameObject.SetActive(false);
        screen.challengeNoneReward = none.GameObject;
        var next = Button(clear, "Next", new(0.55f, 0.05f), new(0.95f, 0.25f), LocalizeManager.GetString(TextId.NextStage), mode.NextStage);
        var retry = Button(clear, "Retry", new(0.05f, 0.05f), new(0.45f, 0.25f), LocalizeManager.GetString(TextId.Retry), mode.Retry);
        screen.btnsNextOther = [next.GameObject, retry.GameObject];
        Button(clear, "Lobby", new(0.3f, -0.2f), new(0.7f, -0.02f), LocalizeManager.GetString(TextId.Lobby), mode.GoLobby);
    }

    private static T Screen<T>(RectTransform canvas, string name, GameArt art, out RectTransform card) where T : ScreenSwitch, new()
    {
        var root = Shade(canvas, name);
        var size = (CardMax - CardMin) * new Vector2(Width, Height);
        var panel = Image(root, "Card", CardMin, CardMax, art.Face(UiFace.Bar, (int)size.X, (int)size.Y), Color.White);
        card = panel.GetComponent<RectTransform>()!;
        var screen = root.GameObject.AddComponent<T>();
        root.GameObject.SetActive(false);
        return screen;
    }

    private static void Row(RectTransform card, Vector2 min, int caption, Action onClick) =>
        Button(card, "Btn" + caption, min, min + new Vector2(0.3f, 0.18f), LocalizeManager.GetString(caption), onClick);

    private static Slider Gauge(RectTransform clear, GameArt art, string name, int face)
    {
        var bar = Area(clear, name, new(0.3f, 0.72f), new(0.7f, 0.78f));
        var fill = Image(bar, "Fill", Vector2.Zero, Vector2.One, art.Get(SpriteSetNames.uiGaugeSprites)[face], Color.White);
        return bar.GameObject.AddComponent(new Slider { FillRect = fill.GetComponent<RectTransform>(), Interactable = false });
    }

    // One reward row: the amount won on the left, the balance counting up on the right; hidden until won.
    private static GameObject Reward(RectTransform parent, int row, out Label amount, out Label total)
    {
        var min = new Vector2(0f, row / 3f);
        var wrap = Area(parent, "Reward" + row, min, min + new Vector2(1f, 1f / 3f));
        amount = Text(wrap, "Amount", new(0f, 0f), new(0.5f, 1f), 30f, ArtPalette.Gold);
        total = Text(wrap, "Total", new(0.5f, 0f), new(1f, 1f), 30f, ArtPalette.Cream);
        wrap.GameObject.SetActive(false);
        return wrap.GameObject;
    }
}
