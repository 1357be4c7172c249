/*
 * Checks that a member with a ban code is refused on stage, mail and deck requests without losing
 * anything, yet can still get through the requests a client sends while starting up. The refusal
 * test prepares a member for one endpoint, sets the ban, posts the request and compares the stored
 * record before and after. It then lifts the ban and posts the same fields again, so a refusal
 * that had consumed something would show there. The start-up test walks from the probe to the load
 * and uses the load's token for the experience conversion. Each test instance owns one server
 * fixture, which Dispose releases.
 */
using LocalServer.Game;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.Storage.Mail;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game;

public sealed class BannedMemberTests : IDisposable
{
    private const string Device = "banned-device";
    private readonly PipelineFixture _server = new();
    private readonly IReadOnlyList<IGameEndpoint> _endpoints;

    public BannedMemberTests() => _endpoints = GameEndpoints.Create(_server.Options, RepositoryTables.Tables);

    public void Dispose() => _server.Dispose();

    private IGameEndpoint Endpoint(string path) => _endpoints.Single(endpoint => endpoint.Path == path);

    /// <summary>
    /// These fields must be acceptable from a member that has just signed in, because the same form
    /// has to succeed once the ban is lifted. OBTAIN_BOX holds several lines in one value, so its
    /// line breaks are part of the data.
    /// </summary>
    private static readonly (string, string)[] StageClear =
    [
        ("REMAIN_POINT", "4"), ("level", "3"), ("rewardCoin", "120"), ("rewardCash", "1"), ("rewardExp", "5000"), ("rewardToken", "2"),
        ("OBTAIN_BOX", "3,57\n-1,-1\n"), ("boxIndex", "-1"), ("CHALLENGEABLE_MAP_INDEX", "2"), ("CURRENT_MAP_INDEX", "1"),
        ("CHALLENGEABLE_STAGE_INDEX", "10,10,4"), ("CURRENT_STAGE_INDEX", "3"), ("STORY_SCORE", "30"), ("CHALLENGE_BEST_LEVEL", "10"),
    ];

    /// <summary>
    /// Crosses the three paths with the three ban codes, giving nine cases; -1 is among them so
    /// that a check for positive codes alone would fail.
    /// </summary>
    public static TheoryData<string, int> MemberRequests()
    {
        var cases = new TheoryData<string, int>();
        foreach (var path in new[] { "stage/save.php", "mail/receive.php", "deck/buy.php" })
        {
            foreach (var banCode in new[] { 4, 1, -1 })
            {
                cases.Add(path, banCode);
            }
        }
        return cases;
    }

    /// <summary>Signs the device in and gives it what the request needs; returns the request's own fields.</summary>
    private async Task<(PlayerSession Player, (string, string)[] Fields)> PrepareAsync(string path)
    {
        var player = await PlayerSession.StartAsync(_server, Device);
        switch (path)
        {
            case "mail/receive.php":
                // The mail has to exist before the check below, which supplies the id the server
                // gave it; the receive request cannot be built without that id.
                await _server.SendMailAsync(Device, new MailContent("admin", MailType.Box, BoxId: 0, BoxLevel: 0));
                var mails = await player.PostAsync(Endpoint("mail/check.php"), ("userId", "1"), ("listCount", "100"), ("page", "1"));
                return (player, [("userId", "1"), ("mail_id", mails.GetProperty("result")[0].GetProperty("mailId").GetString()!)]);
            case "deck/buy.php":
                // 1000 cash covers the 200 asked for, so a shortage cannot be the reason for a
                // refusal.
                await _server.WriteAsync(Device, new Dictionary<string, object> { ["cash"] = 1000 });
                return (player, [("needCash", "200"), ("needToken", "0")]);
            default:
                return (player, StageClear);
        }
    }

    [Theory]
    [MemberData(nameof(MemberRequests))]
    public async Task A_banned_members_request_is_refused_and_uses_up_nothing(string path, int banCode)
    {
        // Preparation comes before the ban because it posts member requests of its own, such as
        // the mail check.
        var (player, fields) = await PrepareAsync(path);
        await _server.SetBanCodeAsync(Device, banCode);
        // Taken after the ban is set, so the ban code itself is the same in both records compared
        // below.
        var before = await _server.FindAsync(Device);

        var refused = await player.PostAsync(Endpoint(path), fields);

        Assert.Equal(ResultCodes.Banned, PlayerSession.Code(refused));
        AssertSameRecord(before!, (await _server.FindAsync(Device))!);
        // The mail, the cash and the progress are all still there for the same request once the ban is lifted.
        await _server.SetBanCodeAsync(Device, 0);
        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await player.PostAsync(Endpoint(path), fields)));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    [InlineData(-1)]
    public async Task A_banned_member_still_loads_with_its_ban_code_and_what_the_honest_client_sends_first_still_answers(int banCode)
    {
        await _server.SignInAsync(Device);
        await _server.SetBanCodeAsync(Device, banCode);
        // A member kept from before the decimal experience: the client converts it before it reads the ban code.
        await _server.WriteAsync(Device, new Dictionary<string, object> { ["exp"] = "1.5E+07", ["exp_string"] = "300" });

        var probe = await _server.PostAsync(Endpoint("server/is.my.id.php"), _server.Form(Device));
        var version = await _server.PostAsync(Endpoint("user/version.php"), _server.Form(Device).Add("clientVersion", "1.0").Signed(PipelineFixture.Salt));
        var join = await _server.PostAsync(Endpoint("user/join.php"), _server.Form(Device, 1).Signed(PipelineFixture.Salt));
        var load = await _server.PostAsync(Endpoint("user/load.php"), _server.Form(Device, 2).Add("clientVersion", "1.0").Signed(PipelineFixture.Salt));
        var token = load.GetProperty("token").GetString()!;
        // The conversion has to carry the token of the load just made, since a load replaces the
        // token handed out by the earlier sign-in.
        var conversion = await _server.PostAsync(Endpoint("legacy/exp_to_float.php"), _server.MemberForm(Device, token, 3).Signed(PipelineFixture.Salt));

        Assert.Equal("200", probe.GetProperty("resultCode").GetString());
        Assert.All(new[] { version, join, load, conversion }, reply => Assert.Equal(ResultCodes.Success, PlayerSession.Code(reply)));
        Assert.Equal(banCode, load.GetProperty("ban_code").GetInt32());
        // 1.5E+07 comes back written out as 15000000; the 300 kept in exp_string is not added to
        // it.
        Assert.Equal("15000000", conversion.GetProperty("REMAIN_EXP").GetString());
    }

    /// <summary>
    /// Compares the update count, last play time and ban code beside the fields, so a refused
    /// request that merely advanced the count or the play time is caught too.
    /// </summary>
    private static void AssertSameRecord(MemberRecord before, MemberRecord after)
    {
        Assert.Equal(before.Fields, after.Fields);
        Assert.Equal((before.UpdateCount, before.LastPlayAt, before.BanCode), (after.UpdateCount, after.LastPlayAt, after.BanCode));
    }
}
