/*
 * Checks the session rules around a member request: which token it carries, whether its count is
 * fresh, whether its checksum and timestamp hold, and what is stored when it fails. Most tests
 * sign a device in, post a signed form to the nickname writer and then read the member record
 * straight from the fixture. The request count matters throughout, because a count is accepted
 * once and an accepted one can raise the record's update count. A further writer that fails midway
 * is used to check rollback and logging.
 */
using LocalServer.Game.Endpoints;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game;

public sealed class MemberSessionTests : IDisposable
{
    private const string Device = "device-a";
    private readonly PipelineFixture _server = new();
    private readonly NicknameWriter _writer = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task The_token_alone_names_the_member()
    {
        var tokenA = await _server.SignInAsync(Device);
        await _server.SignInAsync("device-b");

        // Device b's id beside a's token: the token decides whose record changes.
        var form = _server.MemberForm("device-b", tokenA, 10).Add("nickname", "Ari").Signed(PipelineFixture.Salt);
        // Both devices are signed in, so either record could have been changed; the two lookups
        // below show that a's was and b's was not.
        var reply = await _server.PostAsync(_writer, form);

        Assert.Equal(ResultCodes.Success, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal("Ari", (await _server.FindAsync(Device))!.GetText("nickname"));
        Assert.Equal("", (await _server.FindAsync("device-b"))!.GetText("nickname"));
    }

    /// <summary>
    /// Each case breaks one thing in an otherwise valid request, so the code returned can be tied
    /// to that fault.
    /// </summary>
    [Theory]
    [InlineData("unknown token", ResultCodes.UnknownToken)]
    [InlineData("replayed count", ResultCodes.Replayed)]
    [InlineData("count older than the window", ResultCodes.Replayed)]
    [InlineData("bad checksum", ResultCodes.BadChecksum)]
    [InlineData("stale timestamp", ResultCodes.Replayed)]
    [InlineData("missing count", ResultCodes.Malformed)]
    public async Task Refused_requests_write_nothing(string fault, int code)
    {
        var token = await _server.SignInAsync(Device);
        // This accepted write puts the highest count at 2000. Sending 2000 again is then a replay,
        // and 2000 minus the window is too old to be judged, which is answered with the same code.
        await _server.PostAsync(_writer, _server.MemberForm(Device, token, 2000).Add("nickname", "Kept").Signed(PipelineFixture.Salt));
        var before = await _server.FindAsync(Device);

        // The bad checksum case uses the default form below, valid in itself, and differs in the
        // salt it is signed with.
        var salt = fault == "bad checksum" ? "another-salt-of-21-ch" : PipelineFixture.Salt;
        // Faults that do not concern the count use 2001, a fresh one, so that they are not refused
        // as replays by accident. The stale case is two days behind the server's clock, and the
        // missing count case leaves the count out altogether.
        var form = fault switch
        {
            "unknown token" => _server.MemberForm(Device, "not-a-token", 2001),
            "replayed count" => _server.MemberForm(Device, token, 2000),
            "count older than the window" => _server.MemberForm(Device, token, 2000 - _server.Options.Limits.ReplayWindow),
            "stale timestamp" => ClientForm.Common(Device, _server.Clock.Now.AddDays(-2), 2001).Add("TOKEN", token),
            "missing count" => _server.Form(Device).Add("TOKEN", token),
            _ => _server.MemberForm(Device, token, 2001),
        };
        var reply = await _server.PostAsync(_writer, form.Add("nickname", "Lost").Signed(salt));

        Assert.Equal(code, reply.GetProperty("resultCode").GetInt32());
        var after = await _server.FindAsync(Device);
        Assert.Equal("Kept", after!.GetText("nickname"));
        // A refused request must not move the count or the play time either; had 2001 been
        // recorded, an honest request with that count would be refused later.
        Assert.Equal(before!.UpdateCount, after.UpdateCount);
        Assert.Equal(before.LastPlayAt, after.LastPlayAt);
    }

    [Fact]
    public async Task Counts_out_of_order_are_each_accepted_once()
    {
        var token = await _server.SignInAsync(Device);
        // 10 and 12 are new. 11 is below the highest count but inside the window and not yet seen,
        // so it is accepted. The second 12 and the second 11 are replays.
        int[] counts = [10, 12, 11, 12, 11];
        var codes = new List<int>();
        foreach (var count in counts)
        {
            var form = _server.MemberForm(Device, token, count).Add("nickname", $"n{count}").Signed(PipelineFixture.Salt);
            var reply = await _server.PostAsync(_writer, form);
            codes.Add(reply.GetProperty("resultCode").GetInt32());
        }

        Assert.Equal([200, 200, 200, ResultCodes.Replayed, ResultCodes.Replayed], codes);
        var member = await _server.FindAsync(Device);
        // The update count stays at the highest accepted value, 12, while the nickname comes from
        // the last accepted request, the one with count 11.
        Assert.Equal(12, member!.UpdateCount);
        Assert.Equal("n11", member.GetText("nickname"));
    }

    [Fact]
    public async Task A_load_replaces_the_token_and_the_old_one_stops_working()
    {
        var first = await _server.SignInAsync(Device);
        var second = await _server.SignInAsync(Device);

        // The two requests use different fresh counts, 50 and 51, so the old token is refused for
        // being unknown and not for a replay.
        var stale = await _server.PostAsync(_writer, _server.MemberForm(Device, first, 50).Add("nickname", "x").Signed(PipelineFixture.Salt));
        var fresh = await _server.PostAsync(_writer, _server.MemberForm(Device, second, 51).Add("nickname", "x").Signed(PipelineFixture.Salt));

        Assert.NotEqual(first, second);
        Assert.Equal(ResultCodes.UnknownToken, stale.GetProperty("resultCode").GetInt32());
        Assert.Equal(ResultCodes.Success, fresh.GetProperty("resultCode").GetInt32());
    }

    [Fact]
    public async Task A_write_interrupted_midway_leaves_the_last_committed_record()
    {
        var token = await _server.SignInAsync(Device);
        await _server.WriteAsync(Device, new Dictionary<string, object> { ["coin"] = "1234", ["cash"] = 56 });

        var reply = await _server.PostAsync(new InterruptedWriter(), _server.MemberForm(Device, token, 100).Signed(PipelineFixture.Salt));
        // The fixture is reopened before the record is read, so the check covers what was
        // committed and not what the interrupted request had in hand.
        _server.Reopen();

        Assert.Equal(ResultCodes.ServerFault, reply.GetProperty("resultCode").GetInt32());
        var member = await _server.FindAsync(Device);
        Assert.Equal("1234", member!.GetText("coin"));
        Assert.Equal(56, member.GetInt("cash"));
        // The load carries no token; it shows that the member can still be served after the fault.
        var load = await _server.PostAsync(new LoadEndpoint(), _server.Form(Device, 3).Add("clientVersion", "1").Signed(PipelineFixture.Salt));
        Assert.Equal("1234", load.GetProperty("coin").GetString());
    }

    [Fact]
    public async Task Neither_token_nor_salt_reaches_the_log()
    {
        var token = await _server.SignInAsync(Device);
        // The three posts take different paths: an accepted write, a replay of the same count and
        // a server fault. The check for a non-empty log keeps the two searches below from passing
        // on no lines at all.
        await _server.PostAsync(_writer, _server.MemberForm(Device, token, 10).Add("nickname", "Ari").Signed(PipelineFixture.Salt));
        await _server.PostAsync(_writer, _server.MemberForm(Device, token, 10).Add("nickname", "Ari").Signed(PipelineFixture.Salt));
        await _server.PostAsync(new InterruptedWriter(), _server.MemberForm(Device, token, 11).Signed(PipelineFixture.Salt));

        Assert.NotEmpty(_server.Log.Lines);
        Assert.DoesNotContain(_server.Log.Lines, line => line.Contains(token, StringComparison.Ordinal));
        Assert.DoesNotContain(_server.Log.Lines, line => line.Contains(PipelineFixture.Salt, StringComparison.Ordinal));
    }
}
