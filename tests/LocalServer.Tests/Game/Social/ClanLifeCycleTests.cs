/*
 * Drives the clan endpoints with signed-in players on one PipelineFixture and checks both the
 * replies and the stored members. PlayerAsync signs a device in and sets its level, cash and
 * nickname; a founding follows, and then joins, gifts, invitations or raids build on that clan.
 * ClanGetEndpoint is the read side: its reply shows the diamond pool, members, chat lines and raid
 * totals the earlier posts left behind. On a stored member a clan_id of -1 stands for no clan and
 * a clan_position of 10 for the master. Order matters for raids, since a raid end needs a raid
 * start before it.
 */
using LocalServer.Game.Endpoints.Clan;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Social;

public sealed class ClanLifeCycleTests : IDisposable
{
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The write comes after sign-in so that the level and cash a test asks for replace whatever a
    /// new member starts with. The device name doubles as the nickname.
    /// </summary>
    private async Task<PlayerSession> PlayerAsync(string device, int level, int cash)
    {
        var player = await PlayerSession.StartAsync(_server, device);
        await _server.WriteAsync(device, new Dictionary<string, object> { ["level"] = level, ["cash"] = cash, ["nickname"] = device });
        return player;
    }

    /// <summary>
    /// Defaults to the accepted price of 800 diamonds and no tokens. The minimum level of 10
    /// decides who may later join without an invitation.
    /// </summary>
    private static Task<System.Text.Json.JsonElement> FoundAsync(PlayerSession master, string name, int cash = 800, int tokens = 0) =>
        master.PostAsync(new ClanFoundEndpoint(), ("name", name), ("message", "hello"), ("min_level", "10"),
            ("needToken", tokens.ToString()), ("needCash", cash.ToString()));

    [Fact]
    public async Task Found_join_chat_donate_and_leave()
    {
        var master = await PlayerAsync("master", 120, 1000);
        var joiner = await PlayerAsync("joiner", 20, 300);

        var found = await FoundAsync(master, "Fists");
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(found));
        Assert.Equal(200, found.GetProperty("REMAIN_CASH").GetInt32());

        var list = await joiner.PostAsync(new ClanListEndpoint());
        var clanId = list.GetProperty("clans")[0].GetProperty("clan_id").GetInt32();
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await joiner.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId.ToString()), ("is_invite", "0"))));

        // A chat line's damage is always stored as a plain line, whatever the client claims.
        await joiner.PostAsync(new ClanChatEndpoint(), ("message", "hi all"), ("damage", "999999"));
        var donated = await joiner.PostAsync(new ClanDonateEndpoint(), ("needCash", "200"));
        Assert.Equal(100, donated.GetProperty("REMAIN_CASH").GetInt32());

        // A prev_chat_id of -1 asks for the chat from its start. The pool holds the 200 diamonds
        // the joiner gave out of 300.
        var clan = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));
        Assert.Equal(200, clan.GetProperty("dia").GetInt32());
        Assert.Equal(10, clan.GetProperty("clan_position").GetInt32());
        Assert.Equal(2, clan.GetProperty("members").GetArrayLength());
        var chats = clan.GetProperty("chats");
        // A plain line holds -1, in place of the 999999 that was sent; the donation follows as a
        // chat line of its own.
        Assert.Equal(("hi all", "-1"), (chats[0].GetProperty("message").GetString(), chats[0].GetProperty("damage").GetString()));
        Assert.Equal(200, chats[1].GetProperty("donate_cash").GetInt32());
        // Sending the reply's own prev_chat_id back returns no lines, so a client that keeps this
        // cursor does not get the same line twice.
        var cursor = clan.GetProperty("prev_chat_id").GetInt32();
        Assert.Equal(0, (await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", cursor.ToString()))).GetProperty("chats").GetArrayLength());

        // The master may not leave others behind without a master; a member may leave.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanExitEndpoint())));
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await joiner.PostAsync(new ClanExitEndpoint())));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await joiner.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"))));
        Assert.Equal(-1, (await _server.FindAsync("joiner"))!.GetInt("clan_id"));

        // The last one out dissolves the clan, and its name is free again.
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await master.PostAsync(new ClanExitEndpoint())));
        // The first founding left 200 diamonds, so the balance is set to the full price; a refusal
        // would then point at the name.
        await _server.WriteAsync("master", new Dictionary<string, object> { ["cash"] = 800 });
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await FoundAsync(master, "Fists")));
    }

    /// <summary>
    /// Columns are a label, the founder's level and diamonds, then the diamonds and tokens sent as
    /// the price. Each row departs from the accepted case, level 120 paying 800 diamonds: level
    /// 100, one diamond short at 799, a price of 1, or both currencies together. The last two rows
    /// hold 5000 diamonds, so a lack of diamonds is not what stops them.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Foundings() => new()
    {
        { "level too low", 100, 800, 800, 0 },
        { "not enough diamonds", 120, 799, 800, 0 },
        { "price not the server's", 120, 5000, 1, 0 },
        { "both prices at once", 120, 5000, 800, 2000 },
    };

    [Theory]
    [MemberData(nameof(Foundings))]
    public async Task Founding_is_refused_and_costs_nothing(string fault, int level, int cash, int sentCash, int sentTokens)
    {
        // The label just names the row in the test results; the discard counts as a use of the
        // parameter.
        _ = fault;
        var master = await PlayerAsync("master", level, cash);

        var reply = await FoundAsync(master, "Fists", sentCash, sentTokens);

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(reply));
        Assert.Equal(cash, (await _server.FindAsync("master"))!.GetInt("cash"));
        Assert.Equal(-1, (await _server.FindAsync("master"))!.GetInt("clan_id"));
    }

    [Fact]
    public async Task Master_only_actions_are_refused_to_members_and_an_invitation_is_used_once()
    {
        var master = await PlayerAsync("master", 120, 800);
        var member = await PlayerAsync("member", 1, 0);
        var guest = await PlayerAsync("guest", 1, 0);
        await FoundAsync(master, "Fists");
        var clanId = (await _server.FindAsync("master"))!.GetInt("clan_id");

        // Level 1 is below the minimum of 10: only an invitation lets these players in, each invitation once.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await member.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId.ToString()), ("is_invite", "0"))));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await member.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId.ToString()), ("is_invite", "1"))));
        await master.PostAsync(new ClanInviteEndpoint(), ("mb_no", (await member.MemberNoAsync()).ToString()));
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await member.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId.ToString()), ("is_invite", "1"))));
        // Leaving and asking again shows that the first join used the invitation up.
        await member.PostAsync(new ClanExitEndpoint());
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await member.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId.ToString()), ("is_invite", "1"))));

        await master.PostAsync(new ClanInviteEndpoint(), ("mb_no", (await guest.MemberNoAsync()).ToString()));
        await guest.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId.ToString()), ("is_invite", "1"));
        var masterNo = (await master.MemberNoAsync()).ToString();
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await guest.PostAsync(new ClanFireEndpoint(), ("mb_no", masterNo))));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await guest.PostAsync(new ClanSettingEndpoint(), ("message", "mine"), ("min_level", "0"))));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await guest.PostAsync(new ClanOwnerEndpoint(), ("to_mb_no", (await guest.MemberNoAsync()).ToString()))));

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await master.PostAsync(new ClanOwnerEndpoint(), ("to_mb_no", (await guest.MemberNoAsync()).ToString()))));
        // Position 10 is the master's. The firing refused to the guest above now succeeds, against
        // the former master, who ends with no clan.
        Assert.Equal(10, (await _server.FindAsync("guest"))!.GetInt("clan_position"));
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await guest.PostAsync(new ClanFireEndpoint(), ("mb_no", masterNo))));
        Assert.Equal(-1, (await _server.FindAsync("master"))!.GetInt("clan_id"));
    }

    public static TheoryData<string> MasterActions => new() { "mark", "expand", "invite" };

    /// <summary>The clan's pool, mark and slots are the master's to spend and change; a member is refused and nothing changes.</summary>
    [Theory]
    [MemberData(nameof(MasterActions))]
    public async Task Only_the_master_changes_the_mark_expands_or_invites(string action)
    {
        var master = await PlayerAsync("master", 120, 800);
        var member = await PlayerAsync("member", 20, 600);
        var guest = await PlayerAsync("guest", 20, 0);
        // The minimum level is 0 here, so the member at level 20 joins without an invitation. Two
        // gifts of 200 then put 400 diamonds in the pool, which covers the 200 the mark row names.
        await master.PostAsync(new ClanFoundEndpoint(), ("name", "Fists"), ("message", ""), ("min_level", "0"), ("needToken", "0"), ("needCash", "800"));
        var clanId = (await _server.FindAsync("master"))!.GetInt("clan_id").ToString(System.Globalization.CultureInfo.InvariantCulture);
        await member.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId), ("is_invite", "0"));
        await member.PostAsync(new ClanDonateEndpoint(), ("needCash", "200"));
        await member.PostAsync(new ClanDonateEndpoint(), ("needCash", "200"));
        var before = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));

        // An action added to MasterActions without an arm here would run as an invitation.
        var reply = action switch
        {
            "mark" => await member.PostAsync(new ClanMarkEndpoint(), ("needCash", "200")),
            "expand" => await member.PostAsync(new ClanExpandEndpoint()),
            _ => await member.PostAsync(new ClanInviteEndpoint(), ("mb_no", (await guest.MemberNoAsync()).ToString(System.Globalization.CultureInfo.InvariantCulture))),
        };

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(reply));
        var after = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));
        foreach (var field in new[] { "dia", "mark_index", "member_max_count" })
            Assert.Equal(before.GetProperty(field).GetInt32(), after.GetProperty(field).GetInt32());
        // Proves for the invite row that no invitation was left for the guest. is_invite must be
        // 1, since with 0 the guest's level 20 would be enough to get in.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await guest.PostAsync(new ClanJoinEndpoint(), ("clan_id", clanId), ("is_invite", "1"))));
    }

    [Fact]
    public async Task Raid_damage_raises_the_clan_level_and_a_paid_raid_follows_a_free_one()
    {
        var master = await PlayerAsync("master", 120, 900);
        await FoundAsync(master, "Fists");

        // Founding took 800 of the 900 diamonds, leaving 100. The first start is free and the
        // second costs 50.
        Assert.Equal(100, (await master.PostAsync(new ClanRaidStartEndpoint())).GetProperty("REMAIN_CASH").GetInt32());
        Assert.Equal(50, (await master.PostAsync(new ClanRaidStartEndpoint())).GetProperty("REMAIN_CASH").GetInt32());
        await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "2500000"));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "-5"))));

        var clan = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));
        Assert.Equal("2500000", clan.GetProperty("current_raid_damage").GetString());
        // 2500000 passes two whole millions, so the level rises from 0 to 2. The same damage shows
        // as the clan's total, the member's share and a chat line.
        Assert.Equal(2, clan.GetProperty("clan_current_raid_level").GetInt32());
        Assert.Equal("2500000", clan.GetProperty("members")[0].GetProperty("clan_damage").GetString());
        Assert.Equal("2500000", clan.GetProperty("chats")[0].GetProperty("damage").GetString());
        Assert.True(clan.GetProperty("my_remain_seconds_raid").GetInt32() > 0);
    }

    [Fact]
    public async Task A_raid_end_counts_once_per_raid_start()
    {
        var master = await PlayerAsync("master", 120, 900);
        await FoundAsync(master, "Fists");

        // The same 700 is sent three times: before a start, after it, and again with no new start.
        // Only the middle one counts, so the total is 700 and not 1400, with one chat line.
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "700"))));
        await master.PostAsync(new ClanRaidStartEndpoint());
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "700"))));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "700"))));

        var clan = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));
        Assert.Equal("700", clan.GetProperty("current_raid_damage").GetString());
        Assert.Equal(1, clan.GetProperty("chats").GetArrayLength());
    }

    [Fact]
    public async Task A_paid_raid_start_that_cannot_be_paid_opens_no_raid()
    {
        // 840 - 800 leaves 40 diamonds, 10 short of the 50 a second raid costs.
        var master = await PlayerAsync("master", 120, 840);
        await FoundAsync(master, "Fists");
        await master.PostAsync(new ClanRaidStartEndpoint());
        // The free raid has to be ended first, or the last check would find it still open and
        // accept the damage.
        await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "1"));

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanRaidStartEndpoint())));
        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", "5"))));
    }

    /// <summary>
    /// In these rows the level is the number of whole millions in the damage, but not less than the
    /// level before: 100 damage at level 5 stays at 5, and 9000000 at level 3 jumps to 9. The last
    /// row's damage is far too large for a long, and there the level stops at int.MaxValue - 1,
    /// which is 2147483646.
    /// </summary>
    [Theory]
    [InlineData(0, "0", 0)]
    [InlineData(0, "999999", 0)]
    [InlineData(0, "1000000", 1)]
    [InlineData(0, "2500000", 2)]
    [InlineData(5, "100", 5)]
    [InlineData(3, "9000000", 9)]
    [InlineData(0, "1000000000000000000000000000000000000000", int.MaxValue - 1)]
    public void The_raid_level_is_the_first_whose_threshold_the_damage_has_not_reached(int level, string damage, int expected)
    {
        Assert.Equal(expected, ClanRaidEndEndpoint.RaidLevelAfter(level, System.Numerics.BigInteger.Parse(damage)));
    }

    [Fact]
    public async Task A_huge_raid_damage_is_counted_without_counting_up_to_it()
    {
        var master = await PlayerAsync("master", 120, 900);
        await FoundAsync(master, "Fists");
        // 9 followed by 30 zeros. Stepping up one level at a time would take over two billion
        // rounds to reach the level expected below, while the total must keep each digit, so it is
        // compared as text.
        var damage = "9" + new string('0', 30);
        // A raid end with no open raid is refused, so the start comes first.
        await master.PostAsync(new ClanRaidStartEndpoint());

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", damage))));

        var clan = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));
        Assert.Equal(damage, clan.GetProperty("current_raid_damage").GetString());
        Assert.Equal(int.MaxValue - 1, clan.GetProperty("clan_current_raid_level").GetInt32());
    }

    [Theory]
    [InlineData(93, "9")]
    [InlineData(93, "0")]
    [InlineData(250_000, "1")]
    public async Task A_raid_damage_beyond_what_a_raid_can_reach_is_refused_and_nothing_is_counted(int digits, string lead)
    {
        var master = await PlayerAsync("master", 120, 900);
        await FoundAsync(master, "Fists");
        // digits counts the lead too: 93 with a lead of 0 gives 93 characters but a number of 92
        // digits.
        var damage = lead + new string('9', digits - 1);

        Assert.Equal(ResultCodes.Refused, PlayerSession.Code(await master.PostAsync(new ClanRaidEndEndpoint(), ("raid_damage", damage))));

        // An accepted raid end adds to the total and writes a chat line, so a refusal must leave
        // both untouched: "0" and an empty chat.
        var clan = await master.PostAsync(new ClanGetEndpoint(), ("prev_chat_id", "-1"));
        Assert.Equal("0", clan.GetProperty("current_raid_damage").GetString());
        Assert.Equal(0, clan.GetProperty("chats").GetArrayLength());
    }
}
