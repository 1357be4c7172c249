using Engine.UI;
using Game.Core;
using Game.Net.Endpoints;
using Game.Social.Adverts;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Social.Adverts;

[Collection(StaticTablesCollection.Name)]
public sealed class AdvertButtonTests : IDisposable
{
    private readonly AdvertWorld _ads = new();
    private readonly OvixAdsBtn _button;

    public AdvertButtonTests()
    {
        // The labels and the button are normally wired to the component from outside; here each is
        // made by hand, as Refresh writes to them.
        var root = _ads.Client.World.CreateObject("FreeDiamonds");
        _button = root.AddComponent<OvixAdsBtn>();
        _button.btn = root.AddComponent<Button>();
        _button.inText = _ads.Client.World.CreateObject("In").AddComponent<Label>();
        _button.diaText = _ads.Client.World.CreateObject("Dia").AddComponent<Label>();
        _button.hintText = _ads.Client.World.CreateObject("Hint").AddComponent<Label>();
        _ads.Client.Player.Cash = 100;
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// The rewards repeat after ten adverts: a count of 10 offers the same as 0, and 19 the same as
    /// 9. The hint is the position in that round plus one, so 19 gives "Ad #10".
    /// </summary>
    [Theory]
    [InlineData(0, "3", "Ad #1")]
    [InlineData(1, "3", "Ad #2")]
    [InlineData(2, "4", "Ad #3")]
    [InlineData(9, "15", "Ad #10")]
    [InlineData(10, "3", "Ad #1")]
    [InlineData(19, "15", "Ad #10")]
    public void A_loaded_advert_offers_the_days_reward_and_its_number(int watched, string diamonds, string hint)
    {
        OvixAdsBtn.showCount = watched;
        _ads.LoadAll();
        _button.Refresh();

        Assert.Equal((true, LocalizeManager.GetString(TextId.WatchAdvert), diamonds, hint),
            (_button.btn!.Interactable, _button.inText!.Text, _button.diaText!.Text, _button.hintText!.Text));
    }

    [Fact]
    public void Without_a_loaded_advert_the_button_waits_and_cannot_be_pressed()
    {
        _button.Refresh();

        var loading = LocalizeManager.GetString(TextId.AdvertLoading);
        Assert.Equal((false, loading, loading, ""), (_button.btn!.Interactable, _button.inText!.Text, _button.diaText!.Text, _button.hintText!.Text));
    }

    /// <summary>
    /// Both rows start with 100 diamonds and a count of 2. The accepted reply replaces the local
    /// 104 by 109 and raises the count to 3; the refused one leaves the 104 already paid and the
    /// count at 2.
    /// </summary>
    public static TheoryData<string, int, int> Replies => new()
    {
        // reply, diamonds afterwards, count afterwards
        { """{"resultCode":200,"REMAIN_SECONDS":1800,"REMAIN_CASH":109}""", 109, 3 },
        { """{"resultCode":18101101}""", 104, 2 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_watched_advert_pays_at_once_and_the_server_answer_decides(string reply, int cash, int count)
    {
        OvixAdsBtn.showCount = 2;
        _ads.LoadAll();
        _button.OnClickButton();
        _ads.Frames(AdvertWorld.FramesToPlay);

        // Checked before the reply: the third advert's reward of 4 is added as soon as the advert
        // has played.
        Assert.Equal(104, _ads.Client.Player.Cash);
        var body = _ads.Client.SentBody("ad/show.php");
        // The count sent is the one before this advert, 2 and not 3.
        Assert.Equal(("4", "2"), (ContractBodies.Value(body, "rewardCash"), ContractBodies.Value(body, "ads_today_show_count")));
        _ads.Client.Reply(reply);

        Assert.Equal((cash, count), (_ads.Client.Player.Cash, AdvertCounters.Instance.showCount));
        Assert.Equal(LocalizeManager.GetString(TextId.Diamonds) + " + 4\n", _ads.Alert.Message);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_sends_nothing()
    {
        _ads.LoadAll();
        _button.OnClickButton();
        // Thirty frames are half a second of a two-second advert, so it is open but its reward is
        // not yet due.
        _ads.Frames(30);
        _ads.Shows[0].Close();
        // Runs past the time at which the reward would have come, so that a late payout would be
        // noticed.
        _ads.Frames(AdvertWorld.FramesToPlay);

        Assert.Equal((100, 0, 0), (_ads.Client.Player.Cash, AdvertCounters.Instance.showCount, _ads.Client.Http.Pending.Count));
    }
}
