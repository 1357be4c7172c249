using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Battle.Modes;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// The clear screen's card: the title, the experience gauge with its level and rate, a row per reward won
/// (icon, name, amount won and the balance counting up), and the retry, lobby and next buttons.
/// </summary>
public static class ClearCard
{
    public const float Width = 680f, Height = 520f;

    private const float GaugeX = 250f, GaugeY = 386f, GaugeWidth = 290f, GaugeHeight = 28f;
    private const float RowWidth = 600f, RowHeight = 60f, RowGap = 10f, RowsCentreY = 245f;

    public static void Build(RectTransform card, IngameManagerBase mode)
    {
        var screen = mode.clearCanvas!;
        screen.uiTitle = PlayScreens.Title(card, Width, Height);
        BuildGauge(card, screen);

        var story = Rewards(card, "StoryReward");
        screen.storyReward = story.GameObject;
        var icons = Ui.ArtOf(card.World).Get(SpriteSetNames.currencySprites);
        screen.rewardCoinWrap = Row(story, "Coin", icons[CurrencyPainter.Coin], TextId.Coins, out var coin, out var coinTotal);
        screen.rewardDiaWrap = Row(story, "Dia", icons[CurrencyPainter.Diamond], TextId.Diamonds, out var dia, out var diaTotal);
        screen.rewardMaskTokenWrap = Row(story, "MaskToken", icons[CurrencyPainter.TrollToken], TextId.TrollTokens, out var token, out var tokenTotal);
        (screen.storyRewardCoin, screen.textCoin) = (coin, coinTotal);
        (screen.storyRewardDia, screen.textDia) = (dia, diaTotal);
        (screen.storyRewardMaskToken, screen.textToken) = (token, tokenTotal);
        screen.challengeNoneReward = Rewards(card, "NoneReward").GameObject;
        BuildBox(card, screen);

        var retry = Ui.Button(card, "Retry", 30, 30, 196, PlayScreens.ButtonHeight, S(TextId.Retry), mode.Retry);
        Ui.Button(card, "Lobby", 242, 30, 196, PlayScreens.ButtonHeight, S(TextId.Lobby), mode.GoLobby);
        var next = Ui.Button(card, "Next", 454, 30, 196, PlayScreens.ButtonHeight, S(TextId.NextStage), mode.NextStage);
        // A door stage's next button plays the map's closing cartoon, so its first clear keeps it.
        screen.btnsNextOther = mode.mapType == MapType.Breakdoor ? [retry.GameObject] : [next.GameObject, retry.GameObject];
        screen.btnNext = next.GameObject;
    }

    // The challenge's box: its picture and its level and kind, in place of the reward rows.
    private static void BuildBox(RectTransform card, ClearCanvas screen)
    {
        var row = Ui.Box(card, "BoxReward", (Width - RowWidth) / 2, RowsCentreY - 60, RowWidth, 120);
        screen.boxPictures = [.. Ui.ArtOf(card.World).Get(SpriteSetNames.boxPack)];
        screen.boxIcon = Ui.Image(Ui.Box(row, "Icon", 20, 5, 110, 110), Color.White, screen.boxPictures.FirstOrDefault());
        screen.boxIcon.RaycastTarget = false;
        screen.boxIcon.PreserveAspect = true;
        screen.boxName = Ui.Text(row, "Name", 150, 0, RowWidth - 160, 120, "", 32, TextAnchor.MiddleLeft, ArtPalette.Gold);
        screen.challengeBoxReward = row.GameObject;
        row.GameObject.SetActive(false);
    }

    // The gauge reads left to right: what it measures, the level, the bar, the rate within the level.
    private static void BuildGauge(RectTransform card, ClearCanvas screen)
    {
        var badge = Ui.Panel(card, "ExpBadge", 30, 380, 100, 40, UiFace.Badge);
        Ui.Text(badge, "Text", 0, 0, 100, 40, S(TextId.Experience), 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        screen.textLevel = Ui.Text(card, "Level", 140, 375, 100, 50, "", 28, TextAnchor.MiddleLeft, ArtPalette.Cream);
        var track = Ui.Panel(card, "ExpTrack", GaugeX, GaugeY, GaugeWidth, GaugeHeight, UiFace.Bar);
        // The old progress is a darker bar of its own over the moving one, until the first level-up.
        screen.expSlider = Gauge(track, "Exp", Color.White);
        screen.prevExpSlider = Gauge(track, "PrevExp", ArtPalette.Darker(Color.White, 0.45f));
        screen.textExpRate = Ui.Text(card, "ExpRate", 550, 375, 100, 50, "", 26, TextAnchor.MiddleRight, ArtPalette.Cream);
    }

    /// <summary>A bar over the whole track, drawn up to the slider's value and never past the track's end.</summary>
    private static Slider Gauge(RectTransform track, string name, Color tint)
    {
        var bar = Ui.Box(track, name, 0, 0, GaugeWidth, GaugeHeight);
        var fill = Ui.Face(bar, UiFace.GaugeFill);
        fill.Color = tint;
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var slider = bar.GameObject.AddComponent(new Slider { Interactable = false });
        slider.OnValueChanged.AddListener(_ => fill.FillAmount = slider.NormalizedValue);
        return slider;
    }

    // The rows won stack together, centred between the gauge and the buttons whichever are hidden.
    private static RectTransform Rewards(RectTransform card, string name)
    {
        var group = Ui.Box(card, name, (Width - RowWidth) / 2, RowsCentreY, RowWidth, 3 * RowHeight + 2 * RowGap);
        group.Pivot = new Vector2(0f, 0.5f);
        group.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = RowGap, ResizeToContent = true });
        group.GameObject.SetActive(false);
        return group;
    }

    // Hidden until its reward is won: icon and name, "+" the amount won, then the balance.
    private static GameObject Row(RectTransform group, string name, Sprite icon, int caption, out Label amount, out Label total)
    {
        var row = Ui.Box(group, "Reward" + name, 0, 0, RowWidth, RowHeight);
        Ui.Image(Ui.Box(row, "Icon", 8, 6, 48, 48), Color.White, icon).RaycastTarget = false;
        Ui.Text(row, "Name", 66, 0, 214, RowHeight, S(caption), 26, TextAnchor.MiddleLeft, ArtPalette.Cream);
        Ui.Text(row, "Plus", 280, 0, 20, RowHeight, "+", 30, TextAnchor.MiddleRight, ArtPalette.Gold);
        amount = Ui.Text(row, "Amount", 302, 0, 114, RowHeight, "", 30, TextAnchor.MiddleLeft, ArtPalette.Gold);
        var pill = Ui.Panel(row, "Balance", 420, 6, 180, 48, UiFace.Bar);
        total = Ui.Text(pill, "Total", 10, 0, 160, 48, "", 28, TextAnchor.MiddleRight, ArtPalette.White);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static string S(int id) => LocalizeManager.GetString(id);
}
