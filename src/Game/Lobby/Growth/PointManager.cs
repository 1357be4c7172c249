using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.Tutorial;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>
/// The "Point" page: five stat cards, the points left, spending one, ten or every point on the selected stat, and
/// the reset dialog that gives every point back for diamonds.
/// </summary>
public sealed class PointManager : SwiperManagerBase
{
    public const int AllPoints = -1;
    public const int FirstStatAchievement = 11;

    private static PointManager? _instance;

    public static PointManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public GameObject? PointReset { get; set; }
    public Label? ResetText { get; set; }
    public Label? remainPoint { get; set; }
    public Button? UpgradePoint10 { get; set; }
    public Button? UpgradePoint1 { get; set; }
    public Button? UpgradePointAll { get; set; }
    public Label? UpgradePointAllText { get; set; }

    public bool IsPointResetPanelOn => PointReset is { ActiveSelf: true };

    private static GameManager? Player => GameManager.Instance;

    private int SelectedStat => Math.Clamp(currentIndex, 0, DataPoint.StatCount - 1);

    /// <summary>The page's set-up: the layout has placed the five cards in stat order under the row.</summary>
    public void Setup(float screenWidth)
    {
        if (Instance is not null) return;
        _instance = this;
        swiperList.Clear();
        var cards = new List<PointList>();
        GameObject.GetComponentsInChildren(cards, includeHidden: true);
        swiperList.AddRange(cards);
        space = screenWidth / 6f;
        paddingLeft = (int)(space * -0.5f);
        paddingRight = (int)(space * 0.5f);
        Init(-1);
        Go(0);
        CheckPoint();
        UpdateUiRemainPoint();
    }

    public override void Select(SwiperListBase one) => UpdateUiRemainPoint();

    public void UpdateUiRemainPoint()
    {
        var left = Player?.RemainPoint ?? 0;
        if (remainPoint is not null) remainPoint.Text = LocalizeManager.GetString(TextId.PointsLeft) + " : " + DisplayNumbers.N0(left) + " P";
        Show(UpgradePoint1, left >= 1);
        Show(UpgradePointAll, left >= 4);
        Show(UpgradePoint10, left >= 10);
        if (UpgradePointAllText is not null) UpgradePointAllText.Text = DisplayNumbers.N0(left);
        if (DataPoint.Stat(SelectedStat) is { } stat)
        {
            var headroom = stat.MaxLevel - stat.Level;
            if (UpgradePointAllText is not null) UpgradePointAllText.Text = DisplayNumbers.N0(Math.Max(0, Math.Min(left, headroom)));
            if (stat.IsMaxLevel)
            {
                Show(UpgradePoint1, false);
                Show(UpgradePointAll, false);
                Show(UpgradePoint10, false);
            }
            else if (headroom <= 9) Show(UpgradePoint10, false);
        }
        CheckPoint();
    }

    public void CheckPoint() => Player?.PointNotificationUpdate();

    /// <summary>
    /// Spends <paramref name="need"/> points on the selected stat, or every point left for -1. "All" with no point
    /// left does nothing at all (no save of an unchanged record).
    /// </summary>
    public void ButAndUpgrade(int need)
    {
        var left = Player?.RemainPoint ?? 0;
        if (need == AllPoints && left <= 0) return;
        if (left < need)
        {
            Player?.PlaySound(GameSound.audioCancel);
            Player?.Alert(LocalizeManager.GetString(TextId.NotEnoughStatPoints));
            return;
        }
        if (need == AllPoints) need = left;
        if (DataPoint.Stat(SelectedStat) is not { } stat) return;
        for (var i = 0; i < need && !stat.IsMaxLevel; i++) stat.Level++;
        PostFirstTopAchievement();
        if (SelectedStat < swiperList.Count) swiperList[SelectedStat].Init(SelectedStat);
        if (Player is { } player) NetworkingManager.Instance?.StartSavePointData(player, need);
        Player?.PlaySound(GameSound.audioClick);
        UpdateUiRemainPoint();
    }

    public void OpenPointReset()
    {
        Player?.PlaySound(GameSound.audioClick);
        if (ResetText is not null) ResetText.Text = DisplayNumbers.N0(DataPoint.CurrentResetNeedCash);
        PointReset?.SetActive(true);
    }

    public void ClosePointResetPanel() => PointReset?.SetActive(false);

    public void DoPointReset()
    {
        if (Player is not { } player) return;
        var price = DataPoint.CurrentResetNeedCash;
        if (!player.CanSpend(Debit.Diamonds(price)))
        {
            Refuse(TextId.NotEnoughDiamonds);
            return;
        }
        if (DataPoint.GetResetPoint == 0)
        {
            Refuse(TextId.NoPointsSpent);
            return;
        }
        DataPoint.ResetPoint();
        player.PlaySound(GameSound.audioClick);
        player.Cash -= price;
        UpdateUiRemainPoint();
        if (ResetText is not null) ResetText.Text = DisplayNumbers.N0(DataPoint.CurrentResetNeedCash);
        ClosePointResetPanel();
        Init(-1);
        NetworkingManager.Instance?.StartResetPointData(player, price);
    }

    // A level gained gives points, so the label and buttons follow it.
    protected override void OnCreated()
    {
        if (Player is { } player) player.LevelUp += UpdateUiRemainPoint;
        Notices.Of(World).Add<PageSelecting>(OnPageSelecting);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (Player is { } player) player.LevelUp -= UpdateUiRemainPoint;
        Notices.Of(World).Remove<PageSelecting>(OnPageSelecting);
    }

    // The page built with the lobby is first met when it opens: that is where the tutorial moves on.
    private void OnPageSelecting(PageSelecting selecting)
    {
        if (selecting.pageName == FirstPlayTutorial.PointPage && ReferenceEquals(Instance, this)) Player?.TutorialCheck();
    }

    // The first stat at its top whose achievement this run has not posted yet; at most one a press.
    private void PostFirstTopAchievement()
    {
        var posted = PointAchievements.Of(World);
        for (var i = 0; i < DataPoint.StatCount; i++)
        {
            if (DataPoint.Stat(i) is not { IsMaxLevel: true } || posted.checkLeaderboard[i]) continue;
            posted.checkLeaderboard[i] = true;
            GooglePlayManager.Instance?.PostLevelAchievement(FirstStatAchievement + i);
            return;
        }
    }

    private static void Refuse(int textId)
    {
        Player?.PlaySound(GameSound.audioCancel);
        Player?.Alert(LocalizeManager.GetString(textId));
    }

    private static void Show(Button? button, bool shown) => button?.GameObject.SetActive(shown);
}
