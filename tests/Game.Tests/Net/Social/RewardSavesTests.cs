/*
 * Checks the saves that hand out goods, for mail rewards and for bought packages. A test starts a
 * save, lets Answer post and answer it, and then looks at the player, the timed coin boost, the
 * recorded purchase calls and the number of box openings. Effects may appear only after a
 * successful reply, and a save that cannot be built must throw before it enters the queue. The
 * boost and the package table are static in DataPackage, so they are shared between tests.
 */
using Game.Data;
using Game.Net.Endpoints;
using Game.Net.Pages;
using Game.Tests.Data;

namespace Game.Tests.Net.Social;

[Collection(StaticTablesCollection.Name)]
public sealed class RewardSavesTests : IDisposable
{
    private const int CoinBoost = 4;
    private const string Balances = """{"resultCode":200,"REMAIN_COIN":5000,"REMAIN_CASH":900,"REMAIN_MASKTOKEN":60,"REMAIN_EXP":"77"}""";
    private const string Refused = """{"resultCode":18101101,"error":"no"}""";
    private readonly SocialClient _social = new();

    /// <summary>
    /// Sets the boost to "not running" before each test, since a value of 86400 from an earlier one
    /// would otherwise carry over.
    /// </summary>
    public RewardSavesTests() => DataPackage.SetRemainPackageSeconds(CoinBoost, -1);

    public void Dispose() => _social.Dispose();

    /// <summary>
    /// Frames run first so that the request is posted, and again so that the reply is handled.
    /// Assert.Single also proves that only one transfer is in flight.
    /// </summary>
    private void Answer(string reply)
    {
        _social.Client.Host.RunFrames(2);
        Assert.Single(_social.Client.Http.Pending).Respond(reply);
        _social.Client.Host.RunFrames(2);
    }

    /// <summary>Package -1 is a box mail; row 0 has neither box nor timed effect; row 1 has box 0 and the coin boost.</summary>
    public static TheoryData<int, bool, string, int, int> MailRewards() => new()
    {
        { -1, true, Balances, -1, 1 },
        { 1, true, Balances, 86400, 1 },
        { 0, false, Balances, -1, 0 },
        { 1, true, Refused, -1, 0 },
    };

    /// <summary>
    /// Refused is paired with a package that has both a box and a boost, so either effect starting
    /// too early would show.
    /// </summary>
    [Theory]
    [MemberData(nameof(MailRewards))]
    public void A_mail_reward_starts_the_timed_effect_and_the_opening_only_on_success(int packageId, bool withBox, string reply, int boostLeft, int opened)
    {
        _social.Client.Player.Coin = 10;
        _social.Client.Network.StartSaveMailReward(_social.Client.Player, packageId, withBox ? SocialClient.Box() : null);
        _social.Client.Host.RunFrames(2);
        // The coin is still 10 after posting; goods are not added locally ahead of the reply. A
        // mail save also shows no overlay, unlike a purchase.
        Assert.Equal(10, _social.Client.Player.Coin);
        Assert.False(_social.Client.Network.IsLoadingShown);

        Answer(reply);

        Assert.Equal(boostLeft, DataPackage.remainSecondsByStartId(CoinBoost));
        Assert.Equal(opened, _social.BoxOpening.Opened);
    }

    /// <summary>
    /// The 300 comes from the package row and goes to the shop's count, while the player's cash
    /// becomes the 900 of the reply. The box argument is null, yet the row's own box is opened.
    /// </summary>
    [Fact]
    public void A_bought_package_is_counted_as_bought_diamonds_and_opens_its_box_even_when_none_was_passed()
    {
        _social.Client.Network.StartSaveBuyInApp(_social.Client.Player, 1, null);
        Assert.True(_social.Client.Network.IsLoadingShown);

        Answer(Balances);

        Assert.True(_social.Purchase.PanelHidden);
        Assert.Equal(300, _social.Purchase.BuyCash);
        Assert.Equal(86400, DataPackage.remainSecondsByStartId(CoinBoost));
        Assert.Equal(1, _social.BoxOpening.Opened);
        Assert.Equal(900, _social.Client.Player.Cash);
    }

    [Fact]
    public void A_refused_package_save_changes_nothing_on_the_shop_side()
    {
        _social.Client.Network.StartSaveBuyInApp(_social.Client.Player, 1, SocialClient.Box());

        Answer(Refused);

        Assert.False(_social.Purchase.PanelHidden);
        Assert.Equal(0, _social.Purchase.BuyCash);
        Assert.Equal(-1, DataPackage.remainSecondsByStartId(CoinBoost));
    }

    /// <summary>
    /// Both calls throw at once, before a ticket is taken, so neither the count nor the list of
    /// sent transfers changes.
    /// </summary>
    [Fact]
    public void Without_the_rune_lists_owner_no_save_is_queued_that_would_wipe_the_runes()
    {
        OpenPages.Of(_social.Client.World).RuneList = null;

        Assert.Throws<InvalidOperationException>(() => _social.Client.Network.StartSaveMailReward(_social.Client.Player, -1, SocialClient.Box()));
        Assert.Throws<InvalidOperationException>(() => _social.Client.Network.StartSaveBuyInApp(_social.Client.Player, 0, null));
        _social.Client.Host.RunFrames(2);

        Assert.Equal(0, _social.Client.Network.requestCount);
        Assert.Empty(_social.Client.Http.Sent);
    }

    [Fact]
    public void A_package_save_for_a_product_outside_the_table_takes_no_ticket()
    {
        // Ids start at 0, so Count is the first one past the end of the table.
        Assert.ThrowsAny<ArgumentException>(() => _social.Client.Network.StartSaveBuyInApp(_social.Client.Player, DataPackage.Count, null));
        Assert.Equal(0, _social.Client.Network.requestCount);
    }

    /// <summary>
    /// The donation holds the turn while the mail save waits. The table is then reloaded with 7
    /// coins in place of 100000, and the waiting form must carry 7, so the sum is not fixed at the
    /// call.
    /// </summary>
    [Fact]
    public void The_goods_are_summed_when_the_turn_comes()
    {
        _social.Client.Network.ClanDonate(_social.Client.Player, 1);
        _social.Client.Network.StartSaveMailReward(_social.Client.Player, 1, null);
        // Has to come before the donation is answered, because that answer lets the mail save take
        // its turn and build its form.
        DataPackage.Load(SocialClient.Packages.Replace("\t100000\t300\t", "\t7\t300\t"));
        Answer(Balances);
        _social.Client.Host.RunFrames(2);

        Assert.Contains("rewardCoin=7&", Assert.Single(_social.Client.Http.Pending).BodyText);
    }
}
