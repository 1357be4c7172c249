/*
 * Runs a server with a single configured coupon and redeems it through the coupon endpoint.
 * InitializeAsync gives the member 7 diamonds and notes the coin balance, which the tests use as
 * their starting point. A known code, an unknown one and a used one all get a normal reply, told
 * apart by error_msg, while a form with the wrong fields is refused by its result code. The tests
 * load the member afterwards to check the stored balances.
 */
using LocalServer.Game.Endpoints.Account;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>"qv/coupon.php": the server's own coupons, paid once per member, whatever balances the client believes.</summary>
public sealed class CouponTests : IAsyncLifetime
{
    private const string Code = "SPRING2026";
    private ServerFixture _server = null!;
    private MemberClient _member = null!;
    /// <summary>
    /// The coin balance before any coupon, read from the server in InitializeAsync so that no test
    /// depends on what a new member is given.
    /// </summary>
    private long _coins;

    public async Task InitializeAsync()
    {
        // The coupon list is part of the server's options, so it must be set at the start. This
        // one pays 500 coins, 20 diamonds and 3 points.
        _server = await ServerFixture.StartAsync(options => new LocalServerOptions
        {
            DataDirectory = options.DataDirectory, ContentDirectory = options.ContentDirectory, ChecksumSalt = options.ChecksumSalt,
            Clock = options.Clock, Coupons = [new CouponReward(Code, 500, 20, 3)],
        });
        _member = await MemberClient.SignInAsync(_server, "coupon-device");
        // With 7 diamonds already held, the balance after the coupon is 27 and can't be mistaken
        // for the 20 it grants.
        await _member.GrantAsync(cash: 7);
        _coins = long.Parse((await _member.LoadAsync()).GetProperty("coin").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
    }


    public async Task DisposeAsync() => await _server.DisposeAsync();

    private Task<System.Text.Json.JsonElement> Redeem(string code) => _member.PostAsync(CouponEndpoint.Path, ("COUPON", code));

    [Fact]
    public async Task A_coupon_pays_its_own_grant_once_and_the_reply_carries_the_balances()
    {
        var first = await Redeem(Code);
        var again = await Redeem(Code);

        Assert.Equal(("", 500, 20, 3), (first.GetProperty("error_msg").GetString(), first.GetProperty("coin").GetInt32(),
            first.GetProperty("cash").GetInt32(), first.GetProperty("point").GetInt32()));
        Assert.Equal((_coins + 500, 27), (first.GetProperty("REMAIN_COIN").GetInt64(), first.GetProperty("REMAIN_CASH").GetInt32()));
        // The second attempt reports a grant of 0 but still carries the true balance of 27, so the
        // client can show the right figure after a refusal.
        Assert.Equal(("coupon already used", 0, 27), (again.GetProperty("error_msg").GetString(), again.GetProperty("cash").GetInt32(),
            again.GetProperty("REMAIN_CASH").GetInt32()));
        var load = await _member.LoadAsync();
        Assert.Equal(((_coins + 500).ToString(System.Globalization.CultureInfo.InvariantCulture), 27),
            (load.GetProperty("coin").GetString(), load.GetProperty("cash").GetInt32()));
    }

    [Theory]
    [InlineData("UNKNOWN123")]
    [InlineData("spring2026")]
    [InlineData("")]
    [InlineData("SPRING2026' OR '1'='1")]
    public async Task An_unknown_code_is_refused_and_nothing_changes(string code)
    {
        // The lower-case case shows that codes are matched exactly, by letter case as well.
        var reply = await Redeem(code);

        Assert.Equal((ResultCodes.Success, "unknown coupon"), (reply.GetProperty("resultCode").GetInt32(), reply.GetProperty("error_msg").GetString()));
        var load = await _member.LoadAsync();
        Assert.Equal(7, load.GetProperty("cash").GetInt32());
        // A failed attempt must not use anything up: the same member can still redeem the real
        // code.
        Assert.Equal("", (await Redeem(Code)).GetProperty("error_msg").GetString());
    }

    [Fact]
    public async Task Each_member_may_use_a_coupon_once()
    {
        var other = await MemberClient.SignInAsync(_server, "coupon-device-2");
        await Redeem(Code);

        var reply = await other.PostAsync(CouponEndpoint.Path, ("COUPON", Code));

        // The second member was given no diamonds beforehand, so the balance is the coupon's 20
        // alone.
        Assert.Equal(("", 20), (reply.GetProperty("error_msg").GetString(), reply.GetProperty("REMAIN_CASH").GetInt32()));
    }

    /// <summary>
    /// An empty form lacks the code, and the other adds a balance to a valid code; the extra field
    /// alone is enough to have it refused.
    /// </summary>
    public static TheoryData<(string Name, object Value)[]> BadForms => new()
    {
        Array.Empty<(string, object)>(),
        // Balances of the client's own are not part of the form.
        new (string, object)[] { ("COUPON", Code), ("REMAIN_CASH", 999999) },
    };

    [Theory]
    [MemberData(nameof(BadForms))]
    public async Task A_form_without_the_code_alone_is_refused_as_malformed((string Name, object Value)[] fields)
    {
        var reply = await _member.PostAsync(CouponEndpoint.Path, fields);

        Assert.Equal(ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal(7, (await _member.LoadAsync()).GetProperty("cash").GetInt32());
    }
}
