using Engine.UI;
using Game.Core;
using Game.Net.Endpoints;
using Game.Social.Adverts;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Social.Adverts;

[Collection(StaticTablesCollection.Name)]
public sealed class AdsBoostIconTests : IDisposable
{
    private readonly AdvertWorld _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Values lie on each side of a change of unit: 59 to 60 brings in minutes, 3599 to 3600 hours.
    /// From an hour up the seconds are dropped, so 7260 = 2 * 3600 + 60 reads "2h 1m". Zero and
    /// negative times give the invitation instead.
    /// </summary>
    [Theory]
    [InlineData(0, "Watch an ad")]
    [InlineData(-5, "Watch an ad")]
    [InlineData(1, "1 seconds left")]
    [InlineData(59, "59 seconds left")]
    [InlineData(60, "1m 0s")]
    [InlineData(600, "10m 0s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 0m")]
    [InlineData(7260, "2h 1m")]
    public void The_remaining_time_reads_in_the_largest_units(int seconds, string text) =>
        Assert.Equal(text, AdsBoostIcon.GetRemainTimeStr(seconds));

    [Theory]
    [InlineData(0, true, 120f)]
    [InlineData(600, false, 90f)]
    public void The_badge_is_large_and_pressable_only_while_no_boost_runs(int remaining, bool pressable, float width)
    {
        var root = _ads.Client.World.CreateObject("Boost");
        var icon = root.AddComponent<AdsBoostIcon>();
        icon.rect = root.AddComponent<RectTransform>();
        icon.btn = root.AddComponent<Button>();
        icon.text = root.AddComponent<Label>();
        // Set before Refresh, which takes the badge's size, text and button state from this
        // counter.
        AdvertCounters.Instance.remainSecondsBoost = remaining;

        icon.Refresh();

        Assert.Equal((pressable, width, AdsBoostIcon.GetRemainTimeStr(remaining)), (icon.btn.Interactable, icon.rect.SizeDelta.X, icon.text.Text));
    }

    [Fact]
    public void A_watched_boost_advert_starts_the_boost_once_the_server_accepts_it()
    {
        var icon = _ads.Client.World.CreateObject("Boost").AddComponent<AdsBoostIcon>();
        _ads.LoadAll();

        icon.ShowAds();
        _ads.Frames(AdvertWorld.FramesToPlay);
        // The request must already be out here, yet the boost is still off: watching alone does
        // not start it, only the accepted reply does.
        _ads.Client.SentBody("ad/show.boost.php");
        Assert.False(OvixAdsBtn.IsAdsBoost);
        _ads.Client.Reply(QueueSteps.Ok);

        Assert.Equal(600, AdvertCounters.Instance.remainSecondsBoost);
        Assert.True(OvixAdsBtn.IsAdsBoost);
    }

    [Fact]
    public void A_boost_without_a_loaded_advert_says_none_is_available_and_sends_nothing()
    {
        // LoadAll is left out on purpose, so ShowAds runs before any frame in which an advert
        // could load.
        var icon = _ads.Client.World.CreateObject("Boost").AddComponent<AdsBoostIcon>();

        icon.ShowAds();
        _ads.Frames(AdvertWorld.FramesToPlay);

        Assert.Equal(LocalizeManager.GetString(TextId.NoAdvertAvailable), _ads.Alert.Message);
        Assert.Empty(_ads.Client.Http.Pending);
        Assert.False(OvixAdsBtn.IsAdsBoost);
    }
}
