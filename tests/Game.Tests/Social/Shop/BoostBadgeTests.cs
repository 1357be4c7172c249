/*
 * Checks when BoostManager shows its coin and experience badges and what they say, given the
 * seconds held in DataPackage. The constructor attaches each label to its own badge object, so
 * hiding the object hides the text too. Tests write the two timers through
 * SetRemainPackageSeconds, run frames so that the manager refreshes, and then compare both badges.
 * The timers are static state reached through DataPackage and not through the client world.
 */
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Social.Shop;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Social.Shop;

/// <summary>The two boost badges by the seconds their package timers have left.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class BoostBadgeTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly BoostManager _boosts;

    public BoostBadgeTests()
    {
        UiSetup.Install(_client.World, new ApproximateTextMeasurer());
        _boosts = _client.World.CreateObject("Boosts").AddComponent<BoostManager>();
        _boosts.coinBoostObj = _client.World.CreateObject("CoinBoost");
        _boosts.coinBoostText = _boosts.coinBoostObj.AddComponent<Label>();
        _boosts.expBoostObj = _client.World.CreateObject("ExpBoost");
        _boosts.expBoostText = _boosts.expBoostObj.AddComponent<Label>();
    }

    public void Dispose() => _client.Dispose();

    /// <summary>Whole days, hours, minutes or seconds, the largest unit that fits; one day left reads one day.</summary>
    public static TheoryData<int, bool, string> Badges => new()
    {
        { -1, false, "" },
        { 0, false, "" },
        { 1, true, "1 seconds left" },
        { 59, true, "59 seconds left" },
        { 60, true, "1 minutes left" },
        { 3599, true, "59 minutes left" },
        { 3600, true, "1 hours left" },
        { 86399, true, "23 hours left" },
        { 86400, true, "Days left: 1" },
        { 172799, true, "Days left: 1" },
        { 172800, true, "Days left: 2" },
    };

    /// <summary>
    /// Every unit is rounded down: 3599 seconds is 59 whole minutes, 86399 is 23 whole hours, and
    /// 172799 is one second short of two days and still reads 1. Zero and negative values hide the
    /// badge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Badges))]
    public void A_badge_shows_its_time_left_while_its_timer_runs_and_hides_once_it_is_over(int secondsLeft, bool shown, string text)
    {
        // Both timers get the same value, so each row of data checks the two badges at once.
        DataPackage.SetRemainPackageSeconds(DataPackage.CoinBoostStartId, secondsLeft);
        DataPackage.SetRemainPackageSeconds(DataPackage.ExpBoostStartId, secondsLeft);
        _client.Host.RunFrames(2);

        Assert.Equal((shown, shown), (_boosts.coinBoostObj!.ActiveSelf, _boosts.expBoostObj!.ActiveSelf));
        // A hidden badge may hold whatever text it had before, so the text is compared only for
        // the shown rows.
        if (shown) Assert.Equal((text, text), (_boosts.coinBoostText!.Text, _boosts.expBoostText!.Text));
    }

    [Fact]
    public void Each_badge_follows_its_own_timer_and_hides_within_a_second_of_real_time_after_it_ends()
    {
        DataPackage.SetRemainPackageSeconds(DataPackage.CoinBoostStartId, 90);
        _client.Host.RunFrames(2);
        Assert.Equal((true, false), (_boosts.coinBoostObj!.ActiveSelf, _boosts.expBoostObj!.ActiveSelf));

        // The timers swap roles: the running coin timer ends and the experience timer starts. The
        // change is given 65 frames to show, where two were enough for the first refresh. The
        // label still reads 30 afterwards, because the world's clock stands still while frames
        // pass.
        DataPackage.SetRemainPackageSeconds(DataPackage.CoinBoostStartId, 0);
        DataPackage.SetRemainPackageSeconds(DataPackage.ExpBoostStartId, 30);
        _client.Host.RunFrames(65);

        Assert.Equal((false, true), (_boosts.coinBoostObj!.ActiveSelf, _boosts.expBoostObj!.ActiveSelf));
        Assert.Equal("30 seconds left", _boosts.expBoostText!.Text);
    }
}
