using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Modes;
using Game.Core;
using static Game.Scenes.UiKit;

namespace Game.Scenes;

/// <summary>The ready, pause, clear and fail screens of a play scene, bound to its mode's operations.</summary>
public static class PlayScreens
{
    private static readonly Vector2 CardMin = new(0.25f, 0.2f), CardMax = new(0.75f, 0.85f);

    public static void Build(World world, Transform canvas, IngameManagerBase mode, StageArt art)
    {
        mode.readyCanvas = Screen<ReadyCanvas>(world, canvas, "ReadyCanvas", art, out var ready);
        mode.readyCanvas.uiTitle = Text(world, "Title", ready, new(0f, 0.7f), new(1f, 0.95f), 40f, Gold);
        mode.readyCanvas.uiDesc = Text(world, "Desc", ready, new(0.05f, 0.35f), new(0.95f, 0.7f), 28f, Cream);
        UiKit.Button(world, "Start", ready, new(0.3f, 0.06f), new(0.7f, 0.28f), art.Plate, LocalizeManager.GetString(TextId.LanguagePanelStart), mode.PlayStart);

        mode.pauseCanvas = Screen<PauseCanvas>(world, canvas, "PauseCanvas", art, out var pause);
        Row(world, pause, art, new(0.35f, 0.62f), TextId.Resume, mode.PauseCancel);
        Row(world, pause, art, new(0.35f, 0.4f), TextId.Retry, mode.Retry);
        Row(world, pause, art, new(0.35f, 0.18f), TextId.Lobby, mode.GoLobby);

        mode.clearCanvas = Screen<ClearCanvas>(world, canvas, "ClearCanvas", art, out var clear);
        BuildClear(world, clear, mode, art);

        mode.failCanvas = Screen<FailCanvas>(world, canvas, "FailCanvas", art, out var fail);
        mode.failCanvas.uiTitle = Text(world, "Title", fail, new(0f, 0.7f), new(1f, 0.95f), 40f, Gold);
        Row(world, fail, art, new(0.35f, 0.4f), TextId.Retry, mode.Retry);
        Row(world, fail, art, new(0.35f, 0.18f), TextId.Lobby, mode.GoLobby);
    }

    private static void BuildClear(World world, Transform clear, IngameManagerBase mode, StageArt art)
    {
        var screen = mode.clearCanvas!;
        screen.uiTitle = Text(world, "Title", clear, new(0f, 0.82f), new(1f, 0.98f), 40f, Gold);
        screen.textLevel = Text(world, "Level", clear, new(0.05f, 0.7f), new(0.3f, 0.8f), 26f, Cream);
        screen.prevExpSlider = Gauge(world, clear, art, "PrevExp", new Color(120, 120, 140));
        screen.expSlider = Gauge(world, clear, art, "Exp", new Color(80, 186, 94));
        screen.textExpRate = Text(world, "ExpRate", clear, new(0.7f, 0.7f), new(0.95f, 0.8f), 26f, Cream);
        var story = Area(world, "StoryReward", clear, new(0.05f, 0.3f), new(0.95f, 0.68f));
        story.GameObject.SetActive(false);
        screen.storyReward = story.GameObject;
        screen.rewardCoinWrap = Reward(world, story.Transform, 2, out var coin, out var coinTotal);
        screen.rewardDiaWrap = Reward(world, story.Transform, 1, out var dia, out var diaTotal);
        screen.rewardMaskTokenWrap = Reward(world, story.Transform, 0, out var token, out var tokenTotal);
        (screen.storyRewardCoin, screen.textCoin) = (coin, coinTotal);
        (screen.storyRewardDia, screen.textDia) = (dia, diaTotal);
        (screen.storyRewardMaskToken, screen.textToken) = (token, tokenTotal);
        var none = Area(world, "NoneReward", clear, new(0.05f, 0.3f), new(0.95f, 0.68f));
        none.GameObject.SetActive(false);
        screen.challengeNoneReward = none.GameObject;
        var next = UiKit.Button(world, "Next", clear, new(0.55f, 0.05f), new(0.95f, 0.25f), art.Plate, LocalizeManager.GetString(TextId.NextStage), mode.NextStage);
        var retry = UiKit.Button(world, "Retry", clear, new(0.05f, 0.05f), new(0.45f, 0.25f), art.Plate, LocalizeManager.GetString(TextId.Retry), mode.Retry);
        screen.btnsNextOther = [next.GameObject, retry.GameObject];
        UiKit.Button(world, "Lobby", clear, new(0.3f, -0.2f), new(0.7f, -0.02f), art.Plate, LocalizeManager.GetString(TextId.Lobby), mode.GoLobby);
    }

    private static T Screen<T>(World world, Transform canvas, string name, StageArt art, out Transform card) where T : ScreenSwitch, new()
    {
        var root = Area(world, name, canvas, Vector2.Zero, Vector2.One);
        root.GameObject.AddComponent(new UiImage { Sprite = art.Panel, Color = new Color(0, 0, 0, 120) });
        var panel = Image(world, "Card", root.Transform, CardMin, CardMax, art.Panel, Color.White);
        card = panel.Transform;
        var screen = root.GameObject.AddComponent<T>();
        root.GameObject.SetActive(false);
        return screen;
    }

    private static void Row(World world, Transform card, StageArt art, Vector2 min, int caption, Action onClick) =>
        UiKit.Button(world, "Btn" + caption, card, min, min + new Vector2(0.3f, 0.18f), art.Plate, LocalizeManager.GetString(caption), onClick);

    private static Slider Gauge(World world, Transform clear, StageArt art, string name, Color color)
    {
        var bar = Area(world, name, clear, new(0.3f, 0.72f), new(0.7f, 0.78f));
        var fill = Image(world, "Fill", bar.Transform, Vector2.Zero, Vector2.One, art.Bar, color);
        return bar.GameObject.AddComponent(new Slider { FillRect = fill.GetComponent<RectTransform>(), Interactable = false });
    }

    // One reward row: the amount won on the left, the balance counting up on the right; hidden until won.
    private static GameObject Reward(World world, Transform parent, int row, out Label amount, out Label total)
    {
        var min = new Vector2(0f, row / 3f);
        var wrap = Area(world, "Reward" + row, parent, min, min + new Vector2(1f, 1f / 3f));
        amount = Text(world, "Amount", wrap.Transform, new(0f, 0f), new(0.5f, 1f), 30f, Gold);
        total = Text(world, "Total", wrap.Transform, new(0.5f, 0f), new(1f, 1f), 30f, Cream);
        wrap.GameObject.SetActive(false);
        return wrap.GameObject;
    }
}
