/*
 * Checks how stat points are counted, spent and reset on the lobby's stat page. The constructor
 * installs an experience table in which experience equals level, and Arrange uses it to reach an
 * exact number of points left and levels to the top. Tests then call the page's methods directly,
 * let AnswerAll drain the requests, and compare balances, labels, alerts and request bodies. The
 * experience table and stat levels are static, so Dispose puts the empty table back before it
 * closes the lobby.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Growth;

/// <summary>The stat page in the real lobby: the spend buttons, spending, the top-level achievement and the reset.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PointPageTests : IDisposable
{
    private const int AttackSpeed = 1;
    private readonly GrowthLobby _lobby = new();

    public PointPageTests()
    {
        // The first line is the row count, followed by the thresholds 0 to 2000, so setting Exp to
        // 48 gives level 48.
        GameManager.ExpTable = ExpTable.LoadExp("2001\n" + string.Join('\n', Enumerable.Range(0, 2001)));
        _lobby.Open("Point");
    }

    public void Dispose()
    {
        GameManager.ExpTable = ExpTable.Empty;
        _lobby.Dispose();
    }

    private PointManager Points => _lobby.Points;

    /// <summary>Leaves <paramref name="left"/> points and the attack-speed card current with <paramref name="headroom"/> levels to its top.</summary>
    private void Arrange(int left, int headroom)
    {
        var top = DataPoint.MaxLevelAttackSpeed;
        // Each level gives 4 points, so this rounds up to the lowest level that covers the
        // attack-speed levels plus the points to leave. The 0 to 3 points over go into damage.
        // With a top of 200, left 10 and headroom 20, the level is (10 + 180 + 3) / 4 = 48, giving
        // 192 points: 180 in attack speed, 2 in damage and 10 left.
        var level = (left + top - headroom + 3) / 4;
        _lobby.Player.Exp = level;
        DataPoint.AttackSpeedLevel = top - headroom;
        DataPoint.DamageLevel = level * 4 - left - (top - headroom);
        _lobby.Host.RunFrames(2);
        // The buttons follow the current card, so the slide has to settle on attack speed before
        // the page is refreshed.
        Points.Go(AttackSpeed);
        _lobby.Host.RunFrames(60);
        Points.UpdateUiRemainPoint();
        Assert.Equal(left, _lobby.Player.RemainPoint);
    }

    /// <summary>
    /// The button hides only at exactly zero: a player who has overspent, at -2, still sees it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(-2, true)]
    public void The_headers_level_up_button_shows_while_points_are_left_and_opens_the_stat_page(int left, bool shown)
    {
        Arrange(left, 20);
        _lobby.Open("Home");

        var button = _lobby.Player.BtnLevelUp!;
        Assert.Equal(shown, button.ActiveSelf);
        if (!shown) return;
        _lobby.Tap(button.Name);
        _lobby.Host.RunFrames(2);
        Assert.Equal("Point", Game.Lobby.UI.PageManager.Instance!.currentPage!.pageName);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. One point needs a point left and a level to go,
    /// "all" appears from 4 points, and +10 needs ten of both, so 10 points with 9 levels to go
    /// hides it.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool> Buttons => new()
    {
        // points left, levels to the top, +1 shown, all shown, +10 shown
        { 0, 20, false, false, false },
        { 1, 20, true, false, false },
        { 3, 20, true, false, false },
        { 4, 20, true, true, false },
        { 9, 20, true, true, false },
        { 10, 20, true, true, true },
        { 10, 10, true, true, true },
        { 10, 9, true, true, false },
        { 10, 4, true, true, false },
        { 10, 0, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_spend_buttons_follow_the_points_left_and_the_stats_headroom(int left, int headroom, bool one, bool all, bool ten)
    {
        Arrange(left, headroom);

        Assert.Equal((one, all, ten),
            (Points.UpgradePoint1!.GameObject.ActiveSelf, Points.UpgradePointAll!.GameObject.ActiveSelf, Points.UpgradePoint10!.GameObject.ActiveSelf));
        // "All" offers what can really be spent: 10 points with 4 levels to go reads 4.
        if (all) Assert.Equal(Math.Min(left, headroom).ToString(System.Globalization.CultureInfo.InvariantCulture), Points.UpgradePointAllText!.Text);
        Assert.Equal(LocalizeManager.GetString(TextId.PointsLeft) + " : " + left + " P", Points.remainPoint!.Text);
    }

    [Fact]
    public void Ten_points_on_a_stat_four_from_its_top_raise_it_four_keep_six_and_post_its_achievement_once()
    {
        Arrange(20, 4);

        // Only 4 of the 10 points fit under the top, so 20 - 4 = 16 remain. The extra single
        // upgrade then finds the stat full and must neither spend a point nor report the
        // achievement again.
        Points.ButAndUpgrade(10);
        Points.ButAndUpgrade(1);
        _lobby.AnswerAll();

        Assert.True(DataPoint.isMaxLevelAttackSpeed);
        Assert.Equal(16, _lobby.Player.RemainPoint);
        Assert.Equal(["achievement " + GooglePlayManager.AchievementIds[12]], _lobby.Games.Reports);
        Assert.Contains(GooglePlayManager.AchievementIds[12], _lobby.Account.Unlocked);
        Assert.Equal(DataPoint.MaxLevelAttackSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ContractBodies.Value(_lobby.Sent[^1], Const.ATTACK_SPEED_LEVEL));
    }

    [Fact]
    public void All_with_no_point_left_does_nothing_and_one_is_refused()
    {
        Arrange(0, 20);

        // Asking for all of nothing passes silently, while asking for one point raises the single
        // alert expected below.
        Points.ButAndUpgrade(PointManager.AllPoints);
        Points.ButAndUpgrade(1);
        _lobby.AnswerAll();

        Assert.Empty(_lobby.Sent);
        Assert.Equal([LocalizeManager.GetString(TextId.NotEnoughStatPoints)], _lobby.Alerts);
    }

    /// <summary>
    /// The price is spent / 5 + 1 in whole numbers, so 23 points cost 4 + 1 = 5 diamonds. Zero
    /// points still cost 1, and the row with no points and no diamonds shows that the balance is
    /// checked before whether anything was spent.
    /// </summary>
    public static TheoryData<int, int, int, string> Resets => new()
    {
        // points spent, diamonds held, diamonds after, refusal ("" for none)
        { 23, 5, 0, "" },
        { 23, 4, 4, "diamonds" },
        { 0, 0, 0, "diamonds" },
        { 0, 1, 1, "nothing spent" },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void A_reset_costs_a_fifth_of_the_points_plus_one_and_is_refused_when_short_or_nothing_is_spent(int spent, int cash, int after, string refusal)
    {
        Arrange(1, 200);
        // Attack speed is cleared so that damage alone holds the spent points and the price
        // depends only on the row.
        DataPoint.AttackSpeedLevel = 0;
        DataPoint.DamageLevel = spent;
        _lobby.Player.Cash = cash;
        Points.OpenPointReset();

        Points.DoPointReset();
        _lobby.AnswerAll();

        Assert.Equal(after, _lobby.Player.Cash);
        var expectedAlerts = refusal switch
        {
            "diamonds" => [LocalizeManager.GetString(TextId.NotEnoughDiamonds)],
            "nothing spent" => [LocalizeManager.GetString(TextId.NoPointsSpent)],
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expectedAlerts, _lobby.Alerts);
        Assert.Equal(refusal.Length == 0 ? 0 : spent, DataPoint.GetResetPoint);
        // A refusal leaves the panel open; a completed reset closes it.
        Assert.Equal(refusal.Length > 0, Points.IsPointResetPanelOn);
        if (refusal.Length == 0)
        {
            // With nothing spent any more, the quoted price falls back to 0 / 5 + 1 = 1.
            Assert.Equal("1", Points.ResetText!.Text);
            Assert.Equal("5", ContractBodies.Value(_lobby.Sent[^1], Const.NEED_CASH));
        }
    }
}
