/*
 * Runs purchases and mailbox traffic through the real endpoints and checks the reply codes, the
 * listed mails and the stored member. A mail arrives through BuyAsync with a signed receipt or
 * straight from the fixture's SendMailAsync. MailsAsync then finds its id, ReceiveAsync opens a
 * claim without changing balances, and a reward save or goods save pays the claim and closes it.
 * That order matters: a save sent before the receive is refused, and so is a second one after
 * payment. The tests share no state beyond the fixture held by their own instance.
 */
using LocalServer.Game.Endpoints.Account;
using LocalServer.Game.Endpoints.Billing;
using LocalServer.Game.Endpoints.Mail;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Social;

public sealed class MailAndPurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture. That is why names such as "owner" and transaction ids such as "tx-1" can recur
    /// without colliding.
    /// </summary>
    private readonly PipelineFixture _server = new();
    private readonly BuyInAppEndpoint _buy;

    /// <summary>
    /// Built here and not in a field initializer, because an initializer cannot read another
    /// instance field.
    /// </summary>
    public MailAndPurchaseTests() => _buy = new BuyInAppEndpoint(_server.Options);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The same userId goes out whoever is buying, so the session passed in is what tells two
    /// accounts apart. Price is a separate argument from the receipt so that a test can make the
    /// two disagree.
    /// </summary>
    private Task<System.Text.Json.JsonElement> BuyAsync(PlayerSession player, string productId, string price, string receipt) =>
        player.PostAsync(_buy, ("userId", "1"), ("product_id", productId), ("os", "AOS"), ("price", price), ("receipt", receipt));

    /// <summary>
    /// A page of 100 holds the whole mailbox of these tests, which send two mails at most, so the
    /// length of "result" can be read as the number of mails still listed.
    /// </summary>
    private static Task<System.Text.Json.JsonElement> MailsAsync(PlayerSession player) =>
        player.PostAsync(new MailCheckEndpoint(), ("userId", "1"), ("listCount", "100"), ("page", "1"));

    private static Task<System.Text.Json.JsonElement> ReceiveAsync(PlayerSession player, string mailId) =>
        player.PostAsync(new MailReceiveEndpoint(), ("userId", "1"), ("mail_id", mailId));

    /// <summary>
    /// Shorthand for a package that pays cash alone. The start index comes from the same tables the
    /// endpoint is given, with -1 for a package they do not hold, so a refusal seen through this
    /// overload is not caused by a mistyped index.
    /// </summary>
    private static Task<System.Text.Json.JsonElement> RewardAsync(PlayerSession player, int packageIndex, int cash) =>
        RewardAsync(player, packageIndex, RepositoryTables.Tables.Package(packageIndex)?.StartAtId ?? -1, "0", cash, 0, "0");

    /// <summary>
    /// Keep the pairs in this order: the mail reward endpoint is one of those that answer Malformed
    /// when their own fields arrive reordered, missing or with extras.
    /// </summary>
    private static Task<System.Text.Json.JsonElement> RewardAsync(PlayerSession player, int packageIndex, int startAt, string coin, int cash, int token, string exp) =>
        player.PostAsync(new MailRewardEndpoint(RepositoryTables.Tables), ("rewardCoin", coin), ("rewardToken", Text(token)), ("rewardCash", Text(cash)),
            ("rewardExp", exp), ("PACKAGE_INDEX", Text(packageIndex)), ("PACKAGE_START_AT_INDEX", Text(startAt)),
            ("obtain_rune_data", ""), ("PET_DATA", ""), ("OBTAIN_MASK", ""));

    /// <summary>
    /// The invariant culture keeps the minus sign of values such as -1 the same on any machine.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly string[] BalanceKeys = ["REMAIN_COIN", "REMAIN_CASH", "REMAIN_MASKTOKEN", "REMAIN_EXP"];

    [Fact]
    public async Task A_mail_reply_reports_the_balances_as_a_save_does()
    {
        var player = await PlayerSession.StartAsync(_server, "reader");
        // The experience has 30 digits, more than a 64-bit integer can hold, so it passes only if
        // it is carried as text from storage to reply.
        await _server.WriteAsync("reader", new Dictionary<string, object>
        {
            ["coin"] = "4321", ["cash"] = 7, ["exp"] = "0", ["exp_string"] = "123456789012345678901234567890",
        });
        var boost = AccountEndpoints.Create(RepositoryTables.Tables).Single(endpoint => endpoint.Path == "ad/show.boost.php");

        var save = await player.PostAsync(boost);
        var mails = await MailsAsync(player);

        Assert.Equal("123456789012345678901234567890", mails.GetProperty("REMAIN_EXP").GetString());
        // GetRawText compares the JSON as written, quotes included: a balance sent as "4321" in
        // one reply and 4321 in the other would fail although the amounts agree.
        Assert.All(BalanceKeys, key => Assert.Equal(save.GetProperty(key).GetRawText(), mails.GetProperty(key).GetRawText()));
    }

    /// <summary>
    /// The package pays 100 cash, so 7 becomes 107. From int.MaxValue the sum would overflow; the
    /// save is then Malformed and the balance must stay where it was rather than wrap or be capped.
    /// </summary>
    [Theory]
    [InlineData(7, "5", ResultCodes.Success, 107, "5")]
    [InlineData(int.MaxValue, "5", ResultCodes.Malformed, int.MaxValue, "5")]
    public async Task A_mail_reward_adds_to_the_balances_the_saves_keep(int cashBefore, string expBefore, int code, int cashAfter, string expAfter)
    {
        var player = await PlayerSession.StartAsync(_server, "owner");
        await BuyAsync(player, "diamond_1", "1", TestReceipt.Signed("diamond_1", "tx-1", 1));
        await ReceiveAsync(player, (await MailsAsync(player)).GetProperty("result")[0].GetProperty("mailId").GetString()!);
        // Written after the purchase and the receive, so the row's values are exactly what the
        // reward is added to.
        await _server.WriteAsync("owner", new Dictionary<string, object> { ["cash"] = cashBefore, ["exp"] = "0", ["exp_string"] = expBefore });

        var reply = await RewardAsync(player, 0, 100);

        Assert.Equal(code, PlayerSession.Code(reply));
        var member = await _server.FindAsync("owner");
        Assert.Equal((cashAfter, expAfter, "0"), (member!.GetInt("cash"), member.GetText("exp_string"), member.GetText("exp")));
    }

    /// <summary>
    /// Two mails are waiting. With one per page, pages 1 and 2 show one each and page 3 is empty,
    /// which is still a success. Zero for both values behaves like one mail on page one. In the
    /// last row the offset, 2147483646 times 100, does not fit in 32 bits, and the answer must be
    /// an empty page, not an error or a wrapped position.
    /// </summary>
    [Theory]
    [InlineData("1", "1", 1)]
    [InlineData("1", "2", 1)]
    [InlineData("1", "3", 0)]
    [InlineData("100", "1", 2)]
    [InlineData("0", "0", 1)]
    [InlineData("100", "2147483647", 0)]
    public async Task The_mailbox_is_read_in_pages(string listCount, string page, int shown)
    {
        var player = await PlayerSession.StartAsync(_server, "reader");
        await BuyAsync(player, "diamond_1", "1", TestReceipt.Signed("diamond_1", "tx-1", 1));
        await BuyAsync(player, "diamond_2", "5", TestReceipt.Signed("diamond_2", "tx-2", 1));

        var reply = await player.PostAsync(new MailCheckEndpoint(), ("userId", "1"), ("listCount", listCount), ("page", page));

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(reply));
        Assert.Equal(shown, reply.GetProperty("result").GetArrayLength());
    }

    [Fact]
    public async Task A_purchase_is_delivered_once_as_a_package_mail_even_when_its_receipt_is_sent_twice()
    {
        var player = await PlayerSession.StartAsync(_server, "buyer");
        var receipt = TestReceipt.Signed("diamond_3", "tx-1", 1_700_000_000);

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await BuyAsync(player, "diamond_3", "10", receipt)));
        // A resent receipt gets its own success code, so a client that lost the first reply can
        // finish, while the checks below show that nothing was added.
        Assert.Equal(ResultCodes.SuccessToo, PlayerSession.Code(await BuyAsync(player, "diamond_3", "10", receipt)));

        var mails = (await MailsAsync(player)).GetProperty("result");
        Assert.Equal(1, mails.GetArrayLength());
        Assert.Equal((4, 2), (mails[0].GetProperty("item").GetProperty("MailType").GetInt32(), mails[0].GetProperty("item").GetProperty("Inapp").GetInt32()));
        var member = await _server.FindAsync("buyer");
        // The spending total equals one price of 10; crediting the repeat would have made it 20.
        Assert.Equal((10, 1200), (member!.GetInt("buy_money"), member.GetInt("buy_cash")));
    }

    [Fact]
    public async Task A_receipt_another_member_was_credited_for_is_refused_and_delivers_nothing_to_the_second()
    {
        var buyer = await PlayerSession.StartAsync(_server, "buyer");
        var other = await PlayerSession.StartAsync(_server, "other");
        var receipt = TestReceipt.Signed("package_slot", "tx-8", 1_700_000_000);
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await BuyAsync(buyer, "package_slot", "5", receipt)));

        // The receipt is the same valid string, so only the account differs. The member already
        // credited would get SuccessToo here; anyone else is refused.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await BuyAsync(other, "package_slot", "5", receipt)));

        Assert.Equal(0, (await MailsAsync(other)).GetProperty("result").GetArrayLength());
        Assert.Equal(0, (await _server.FindAsync("other"))!.GetInt("buy_money"));
        Assert.Equal(1, (await MailsAsync(buyer)).GetProperty("result").GetArrayLength());
    }

    /// <summary>
    /// The rows cover a signature made with another key, a price of 1 where the other rows for
    /// diamond_6 send 100, a receipt signed for a different product, a transaction id edited after
    /// signing, and text that is no receipt at all.
    /// </summary>
    public static TheoryData<string, string, string> Forgeries() => new()
    {
        { "diamond_6", "100", TestReceipt.Signed("diamond_6", "tx-2", 1, key: "not-the-server-key") },
        { "diamond_6", "1", TestReceipt.Signed("diamond_6", "tx-3", 1) },
        { "diamond_6", "100", TestReceipt.Signed("diamond_1", "tx-4", 1) },
        { "diamond_6", "100", TestReceipt.Signed("diamond_6", "tx-5", 1).Replace("tx-5", "tx-6") },
        { "diamond_7", "100", TestReceipt.Signed("diamond_7", "tx-7", 1) },
        { "diamond_6", "100", "not a receipt" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_re_priced_or_swapped_receipt_delivers_nothing(string productId, string price, string receipt)
    {
        var player = await PlayerSession.StartAsync(_server, "buyer");

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await BuyAsync(player, productId, price, receipt)));
        Assert.Equal(0, (await MailsAsync(player)).GetProperty("result").GetArrayLength());
        // The spending total is checked as well as the mailbox, since a refused purchase must
        // leave neither a mail nor a recorded payment.
        Assert.Equal(0, (await _server.FindAsync("buyer"))!.GetInt("buy_money"));
    }

    [Fact]
    public async Task A_mail_is_claimed_once_and_only_by_its_owner()
    {
        var owner = await PlayerSession.StartAsync(_server, "owner");
        var other = await PlayerSession.StartAsync(_server, "other");
        await BuyAsync(owner, "package_slot", "5", TestReceipt.Signed("package_slot", "tx-1", 1));
        var mailId = (await MailsAsync(owner)).GetProperty("result")[0].GetProperty("mailId").GetString()!;

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await ReceiveAsync(other, mailId)));
        // The other player names the right package but has no claim, because the refused receive
        // just above opened none.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await RewardAsync(other, 12, 0)));

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await ReceiveAsync(owner, mailId)));
        // Until its reward is saved (a client may stop in between) the mail stays listed and can be received again.
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await ReceiveAsync(owner, mailId)));
        Assert.Equal(1, (await MailsAsync(owner)).GetProperty("result").GetArrayLength());

        // The reward save must name the received mail's package, and closes its claim.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await RewardAsync(owner, 5, 14000)));
        // The refusal before this used up nothing: the claim is still open and the matching save
        // succeeds. The three checks that follow show it closed for saving, for receiving and in
        // the list.
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await RewardAsync(owner, 12, 0)));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await RewardAsync(owner, 12, 0)));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await ReceiveAsync(owner, mailId)));
        Assert.Equal(0, (await MailsAsync(owner)).GetProperty("result").GetArrayLength());
        var member = await _server.FindAsync("owner");
        // 2592000 seconds is 30 days of 86400. The exact comparison works because the expected
        // value is read from the fixture's clock, not the system's.
        Assert.Equal(_server.Clock.Now.ToUnixTimeSeconds() + 2592000, member!.GetDeadline("package_buy_at_7"));
    }

    private static Task<System.Text.Json.JsonElement> GoodsSaveAsync(PlayerSession player, int cash, long coin, int token) =>
        player.PostAsync(AccountEndpoints.Create(RepositoryTables.Tables).Single(endpoint => endpoint.Path == "user/good.save.php"),
            ("rewardCash", Text(cash)), ("rewardCoin", coin.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("rewardToken", Text(token)));

    /// <summary>
    /// Leaves "owner" with one open claim, for a package mail that pays 100 cash and nothing else.
    /// The mail is the only one in the box, so index 0 is the right one.
    /// </summary>
    private async Task<PlayerSession> ReceivedPackageAsync()
    {
        var player = await PlayerSession.StartAsync(_server, "owner");
        await BuyAsync(player, "diamond_1", "1", TestReceipt.Signed("diamond_1", "tx-1", 1));
        await ReceiveAsync(player, (await MailsAsync(player)).GetProperty("result")[0].GetProperty("mailId").GetString()!);
        return player;
    }

    /// <summary>
    /// The rows try far too much cash, stray experience, coins or tokens, and 99 where 100 is due:
    /// paying less is refused as well. The last row has the same amounts as the accepted save, so
    /// its start index alone must get it refused.
    /// </summary>
    [Theory]
    [InlineData(-1, "0", 1999999990, 0, "0")]
    [InlineData(-1, "0", 100, 0, "1")]
    [InlineData(-1, "1", 100, 0, "0")]
    [InlineData(-1, "0", 100, 1, "0")]
    [InlineData(-1, "0", 99, 0, "0")]
    [InlineData(4, "0", 100, 0, "0")]
    public async Task A_mail_reward_other_than_what_the_mail_pays_is_refused_and_the_claim_stays_open(int startAt, string coin, int cash, int token, string exp)
    {
        var player = await ReceivedPackageAsync();
        var before = await _server.FindAsync("owner");

        var forged = await RewardAsync(player, 0, startAt, coin, cash, token, exp);

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(forged));
        var after = await _server.FindAsync("owner");
        Assert.Equal((before!.GetInt("cash"), before.GetText("coin"), before.GetInt("maskToken"), before.GetText("exp_string")),
            (after!.GetInt("cash"), after.GetText("coin"), after.GetInt("maskToken"), after.GetText("exp_string")));
        // Proves that the refusal did not consume the claim, since the honest save is still paid.
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await RewardAsync(player, 0, 100)));
    }

    [Fact]
    public async Task Two_open_claims_are_each_closed_by_the_reward_save_that_names_them_in_either_order()
    {
        var player = await PlayerSession.StartAsync(_server, "owner");
        await _server.SendMailAsync("owner", new MailContent("admin", MailType.Box, BoxId: 0, BoxLevel: 0));
        await BuyAsync(player, "package_slot", "5", TestReceipt.Signed("package_slot", "tx-9", 1));
        // The list was read once before the loop, so receiving a mail cannot disturb the
        // enumeration.
        foreach (var mail in (await MailsAsync(player)).GetProperty("result").EnumerateArray())
            await ReceiveAsync(player, mail.GetProperty("mailId").GetString()!);

        // The package mail was sent last but is settled first, so a claim has to be found by what
        // the save names and not by its age. The box mail belongs to no package and is named with
        // -1.
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await RewardAsync(player, 12, 0)));
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await RewardAsync(player, -1, -1, "500", 0, 5, "50")));

        Assert.Equal(0, (await MailsAsync(player)).GetProperty("result").GetArrayLength());
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await RewardAsync(player, -1, -1, "500", 0, 5, "50")));
    }

    /// <summary>
    /// A level of -1 means the member's best level is used, so the second row pays for level 2. In
    /// the first row the mail's own level 0 wins over a best level of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "500", 5, "50")]
    [InlineData(0, -1, 2, "1580", 5, "450")]
    [InlineData(3, 1, 0, "4080", 20, "800")]
    public async Task A_box_mail_pays_its_box_at_its_level_or_the_best_level(int boxId, int level, int bestLevel, string coin, int token, string exp)
    {
        var player = await PlayerSession.StartAsync(_server, "owner");
        await _server.WriteAsync("owner", new Dictionary<string, object> { ["challenge_best_level"] = bestLevel });
        await _server.SendMailAsync("owner", new MailContent("admin", MailType.Box, BoxId: boxId, BoxLevel: level));
        await ReceiveAsync(player, (await MailsAsync(player)).GetProperty("result")[0].GetProperty("mailId").GetString()!);
        var cash = boxId == 3 ? 10 : 0;

        var reply = await RewardAsync(player, -1, -1, coin, cash, token, exp);

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(reply));
        var member = await _server.FindAsync("owner");
        // A new member starts with 200 coins and 5 tokens, so the first row ends at 200 + 500 =
        // 700 coins and 5 + 5 = 10 tokens.
        Assert.Equal((200 + long.Parse(coin), cash, 5 + token, exp),
            (long.Parse(member!.GetText("coin")), member.GetInt("cash"), member.GetInt("maskToken"), member.GetText("exp_string")));
    }

    [Fact]
    public async Task A_received_goods_mail_stays_listed_until_its_goods_are_saved_and_pays_once()
    {
        var player = await PlayerSession.StartAsync(_server, "owner");
        await _server.SendMailAsync("owner", new MailContent("admin", MailType.Goods, Coin: "1000", Dia: 5, MaskToken: 2));
        var mailId = (await MailsAsync(player)).GetProperty("result")[0].GetProperty("mailId").GetString()!;
        await ReceiveAsync(player, mailId);

        // A client that stopped before its goods save finds the mail again, and receiving it again issues nothing more.
        Assert.Equal(1, (await MailsAsync(player)).GetProperty("result").GetArrayLength());
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await ReceiveAsync(player, mailId)));
        // The array elements are awaited from left to right, so the first save is the one paid and
        // the identical second one is refused.
        Assert.Equal([ResultCodes.Success, ResultCodes.Refused],
            new[] { await GoodsSaveAsync(player, 5, 1000, 2), await GoodsSaveAsync(player, 5, 1000, 2) }.Select(PlayerSession.Code));

        Assert.Equal(0, (await MailsAsync(player)).GetProperty("result").GetArrayLength());
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await ReceiveAsync(player, mailId)));
        var member = await _server.FindAsync("owner");
        Assert.Equal(("1200", 5, 7), (member!.GetText("coin"), member.GetInt("cash"), member.GetInt("maskToken")));
    }

    /// <summary>
    /// Only the third save matches goods already issued by a receive. The inflated one before it is
    /// refused without using them up.
    /// </summary>
    [Fact]
    public async Task A_plain_grant_pays_only_what_a_received_goods_mail_issued_and_once_and_the_check_in_pays_in_its_claim()
    {
        var player = await PlayerSession.StartAsync(_server, "owner");
        await _server.SendMailAsync("owner", new MailContent("admin", MailType.Goods, Coin: "1000", Dia: 5, MaskToken: 2));
        var beforeReceipt = await GoodsSaveAsync(player, 5, 1000, 2);
        await ReceiveAsync(player, (await MailsAsync(player)).GetProperty("result")[0].GetProperty("mailId").GetString()!);
        var inflated = await GoodsSaveAsync(player, 1999999990, 1000, 2);
        var paid = await GoodsSaveAsync(player, 5, 1000, 2);
        var again = await GoodsSaveAsync(player, 5, 1000, 2);
        var checkIn = AccountEndpoints.Create(RepositoryTables.Tables).Single(endpoint => endpoint.Path == "user/daily_reward.php");
        var claim = await player.PostAsync(checkIn);
        // The check-in has already paid its 5000 coins inside its own call, so asking for them
        // through a goods save is refused.
        var firstDay = await GoodsSaveAsync(player, 0, 5000, 0);

        Assert.Equal([ResultCodes.Refused, ResultCodes.Refused, ResultCodes.Success, ResultCodes.Refused, ResultCodes.Success, ResultCodes.Refused],
            new[] { beforeReceipt, inflated, paid, again, claim, firstDay }.Select(PlayerSession.Code));
        var member = await _server.FindAsync("owner");
        // 200 + 1000 + 5000 = 6200 coins; had the last save also been paid, the total would be
        // 11200.
        Assert.Equal(("6200", 5, 7), (member!.GetText("coin"), member.GetInt("cash"), member.GetInt("maskToken")));
    }
}
