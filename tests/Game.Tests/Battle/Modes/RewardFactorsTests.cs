/*
 * Checks which running boosts RewardFactors.OfPlayer picks up from the seconds left on packages
 * and on the advert boost. These timers are shared state, so a test sets the one it needs and
 * Dispose puts them back to -1, which keeps a boost from leaking into the next test.
 */
using Game.Battle.Modes;
using Game.Data;
using Game.Net.Endpoints;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public sealed class RewardFactorsTests : IDisposable
{
    public RewardFactorsTests() => DataPoint.LoadCoinPlus("2\n1\n1.01\n");

    public void Dispose()
    {
        for (var startId = 1; startId <= DataPackage.MaxStartAtId; startId++) DataPackage.SetRemainPackageSeconds(startId, -1);
        AdvertCounters.Instance.remainSecondsBoost = -1;
    }

    /// <summary>
    /// One second left still counts and zero does not; start id 1 is a package that gives neither
    /// boost.
    /// </summary>
    [Theory]
    [InlineData(DataPackage.CoinBoostStartId, 600, true, false)]
    [InlineData(DataPackage.ExpBoostStartId, 600, false, true)]
    [InlineData(DataPackage.CoinBoostStartId, 1, true, false)]
    [InlineData(DataPackage.CoinBoostStartId, 0, false, false)]
    [InlineData(DataPackage.ExpBoostStartId, 0, false, false)]
    [InlineData(1, 600, false, false)]
    public void A_running_package_boost_reaches_the_clear_rewards(int startId, int secondsLeft, bool coinBoost, bool expBoost)
    {
        DataPackage.SetRemainPackageSeconds(startId, secondsLeft);
        var factors = RewardFactors.OfPlayer();
        Assert.Equal((coinBoost, expBoost, false), (factors.CoinBoost, factors.ExpBoost, factors.AdsBoost));
    }

    [Fact]
    public void A_running_advert_boost_doubles_the_experience_and_an_ended_one_does_not()
    {
        // Only the flag is checked here; the doubling itself happens in StoryReward.Compute.
        AdvertCounters.Instance.remainSecondsBoost = 30;
        Assert.True(RewardFactors.OfPlayer().AdsBoost);
        AdvertCounters.Instance.remainSecondsBoost = 0;
        Assert.False(RewardFactors.OfPlayer().AdsBoost);
    }
}
