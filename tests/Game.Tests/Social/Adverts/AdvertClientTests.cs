/*
 * Tests the advert client without any page: when a rewarded advert runs its action, how failed
 * loads are retried, and when an interstitial appears between games. Each test builds its own
 * AdvertWorld, lets frames pass to load and play, and reads the outcome from a counter, the alert
 * or the list of started shows. Failing loads come from a small predicate handed to the world,
 * which has to be there from the start because loading begins with the first frames.
 */
using Engine.Platform.Adverts;
using Game.Core;
using Game.Tests.Data;

namespace Game.Tests.Social.Adverts;

[Collection(StaticTablesCollection.Name)]
public sealed class AdvertClientTests
{
    public enum Viewing
    {
        WatchedToTheEnd,
        ClosedEarly,
        NothingLoaded,
    }

    [Theory]
    [InlineData(Viewing.WatchedToTheEnd, 1, false)]
    [InlineData(Viewing.ClosedEarly, 0, false)]
    [InlineData(Viewing.NothingLoaded, 0, true)]
    public void A_rewarded_advert_runs_its_action_only_when_watched_to_the_end(Viewing viewing, int runs, bool alerted)
    {
        using var ads = new AdvertWorld();
        if (viewing != Viewing.NothingLoaded) ads.LoadAll();
        var ran = 0;

        ads.Adverts.ShowRewardedAd(() => ran++);
        // Gives the advert time to start, so that Shows[0] exists before it is closed.
        ads.Frames(2);
        if (viewing == Viewing.ClosedEarly) ads.Shows[0].Close();
        ads.Frames(AdvertWorld.FramesToPlay);

        Assert.Equal(runs, ran);
        Assert.Equal(alerted ? LocalizeManager.GetString(TextId.NoAdvertAvailable) : null, ads.Alert.IsShowing ? ads.Alert.Message : null);
        // Whatever happened to the first advert, the client must have another one ready
        // afterwards.
        ads.LoadAll();
        Assert.True(ads.Adverts.IsRewardAdsLoaded);
    }

    [Fact]
    public void A_second_show_request_before_the_reward_replaces_the_action()
    {
        using var ads = new AdvertWorld();
        ads.LoadAll();
        var first = 0;
        var second = 0;

        ads.Adverts.ShowRewardedAd(() => first++);
        // The first advert is still playing at this point. The second call starts no new show but
        // takes over the reward, hence one show and the counts 0 and 1.
        ads.Frames(10);
        ads.Adverts.ShowRewardedAd(() => second++);
        ads.Frames(AdvertWorld.FramesToPlay);

        Assert.Equal((0, 1), (first, second));
        Assert.Single(ads.Shows);
    }

    [Fact]
    public void A_failed_load_is_tried_again_waiting_twice_as_long_each_time_until_one_loads()
    {
        using var ads = new AdvertWorld(FailingFirst(3, AdvertKind.Rewarded));
        var waits = new List<float>();
        // Each round waits for a failure to start the countdown, notes its length, then waits
        // until the countdown has run out and the next attempt can begin.
        for (var failure = 0; failure < 3; failure++)
        {
            ads.Client.Host.RunUntil(() => ads.Adverts.Rewarded?.RetryIn > 0, 10_000);
            waits.Add(ads.Adverts.Rewarded!.RetryIn);
            ads.Client.Host.RunUntil(() => ads.Adverts.Rewarded!.RetryIn < 0, 10_000);
        }
        ads.LoadAll();

        // Rounded because the countdown may have lost part of a frame by the time it is read.
        Assert.Equal([2f, 4f, 8f], waits.Select(w => MathF.Round(w)));
        Assert.True(ads.Adverts.IsRewardAdsLoaded);
        // A successful load puts the wait back to 2 seconds, so a later failure does not start
        // from 16.
        Assert.Equal(2f, ads.Adverts.Rewarded!.NextRetrySeconds);
    }

    public enum Buyer
    {
        BoughtDiamonds,
        LoadedFromTheStart,
        LoadsOnlyAfterTheFourthEnd,
    }

    /// <summary>Ends 1 to 10 of play: which of them show the interstitial.</summary>
    [Theory]
    [InlineData(Buyer.BoughtDiamonds, new int[0])]
    [InlineData(Buyer.LoadedFromTheStart, new[] { 4, 9 })]
    [InlineData(Buyer.LoadsOnlyAfterTheFourthEnd, new[] { 9 })]
    public void Every_fifth_end_of_play_shows_the_interstitial_when_one_is_loaded(Buyer buyer, int[] shownAt)
    {
        var late = buyer == Buyer.LoadsOnlyAfterTheFourthEnd;
        // The waits alone take 2 + 4 + 8 = 14 seconds, or 840 frames. The fourth end comes at
        // frame 32 + 3 * 156 = 500, too early, and the ninth at 32 + 8 * 156 = 1280, when one is
        // loaded. The missed turn is not made up at an end in between.
        using var ads = new AdvertWorld(late ? FailingFirst(3, AdvertKind.Interstitial) : null);
        // Any bought diamonds switch the interstitials off, and the ends of play are then not
        // counted either.
        if (buyer == Buyer.BoughtDiamonds) ads.Adverts.buyCash = 1;
        ads.LoadAll();
        var shown = new List<int>();
        for (var end = 1; end <= 10; end++)
        {
            var before = ads.Shows.Count;
            ads.Adverts.CheckAdsFreeAndShowInterstitialAd();
            ads.Frames(2);
            if (ads.Shows.Count > before) shown.Add(end);
            // A game lasts longer than an advert and its reload.
            ads.Frames(AdvertWorld.FramesToPlay + AdvertWorld.FramesToLoad);
        }

        Assert.Equal(shownAt, shown);
        Assert.All(ads.Shows, show => Assert.Equal(AdvertKind.Interstitial, show.Kind));
        Assert.Equal(buyer == Buyer.BoughtDiamonds ? 0 : 10, ads.Adverts.adsCount);
    }

    private static Func<AdvertKind, bool> FailingFirst(int count, AdvertKind kind)
    {
        var left = count;
        // The kind is compared first, so loads of the other kind do not use up a failure. With a
        // count of 3 the first three matching loads see 3, 2 and 1 and fail; the fourth sees 0 and
        // succeeds.
        return k => k == kind && left-- > 0;
    }
}
