/*
 * Runs whole client exchanges over HTTP against a server started by ServerFixture: joining,
 * loading, probing, banning, restarting and fetching the plain pages. Tests start their own server
 * and dispose it at the end, so member counts begin from nothing unless a data folder is passed
 * in. A join has to come before a load can succeed; until then the load answers NoMember. Refusals
 * arrive as a resultCode inside the JSON reply, which is what the tests compare.
 */
using System.Text;
using System.Text.Json;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game;

public sealed class StartupFlowTests
{
    /// <summary>
    /// The percent sign belongs to the id itself. Form encoding sends it as device%252Done, so a
    /// server that decoded twice would file the member under device-one, and the ban test, which
    /// names the id directly, would not find it.
    /// </summary>
    private const string Device = "device%2Done";

    [Fact]
    public async Task Join_then_load_gives_the_whole_new_member_record()
    {
        await using var server = await ServerFixture.StartAsync();

        // Loading before the join shows that a load does not create the member by itself.
        var before = await server.LoadAsync(Device);
        var join = await server.JoinAsync(Device);
        var load = await server.LoadAsync(Device);

        Assert.Equal(ResultCodes.NoMember, before.GetProperty("resultCode").GetInt32());
        Assert.Equal(ResultCodes.Success, join.GetProperty("resultCode").GetInt32());
        Assert.Equal(ResultCodes.Success, load.GetProperty("resultCode").GetInt32());
        // The schema drives this check, so a field added to MemberSchema must also appear in the
        // load reply.
        Assert.All(MemberSchema.Fields, field => Assert.True(load.TryGetProperty(field.Name, out _), field.Name));
        Assert.Equal(64, load.GetProperty("token").GetString()!.Length);
        Assert.Equal(JsonValueKind.True, load.GetProperty("can_daily_reward").ValueKind);
        foreach (var (name, expected) in NewMemberValues)
        {
            Assert.Equal(expected, load.GetProperty(name).GetRawText());
        }
    }

    /// <summary>
    /// Expected values are raw JSON, so the type is checked along with the value: coin must be the
    /// text "200", while cash must be the bare number 0. The tab in obtain_pet_data is compared in
    /// its escaped form, as it stands in the reply.
    /// </summary>
    private static readonly (string Name, string Json)[] NewMemberValues =
    [
        ("coin", "\"200\""), ("exp", "\"0\""), ("exp_string", "\"0\""), ("score", "\"0\""), ("cash", "0"), ("maskToken", "5"),
        ("quest_level0", "1"), ("quest_level4", "1"), ("skill_unlock_level", "1"), ("obtain_mask_used_index", "-1"),
        ("pet_used_index", "0"), ("pet_used_index3", "-1"), ("obtain_pet_data", "\"0\\t0\""), ("clan_id", "-1"), ("challenge_rank", "-1"), ("package_buy_at_7", "-1"),
        ("box_start_at_0", "-1"), ("show_ads_date", "-1"), ("max_deck_index", "0"), ("obtain_rune_data", "\"\""),
        ("update_count", "3"), ("ban_code", "0"), ("error_msg", "\"\""), ("member_count", "1"),
        ("current_time", "\"2024-05-06 07:08:09\""),
    ];

    [Fact]
    public async Task Joining_twice_keeps_one_member()
    {
        await using var server = await ServerFixture.StartAsync();

        await server.JoinAsync(Device);
        var first = await server.LoadAsync(Device);
        await server.JoinAsync(Device);
        var second = await server.LoadAsync(Device);

        // An unchanged mb_no shows that the second join found the first member, and a count of 1
        // shows that no extra one was stored beside it.
        Assert.Equal(first.GetProperty("mb_no").GetInt32(), second.GetProperty("mb_no").GetInt32());
        Assert.Equal(1, second.GetProperty("member_count").GetInt32());
    }

    [Fact]
    public async Task The_probe_answers_in_texts_and_only_for_the_server_joined()
    {
        await using var server = await ServerFixture.StartAsync();
        // A lambda, so that each call builds and posts a new form: once before the join and once
        // after it.
        var probe = () => server.PostAsync("server/is.my.id.php", server.Form(Device));

        var unknown = await probe();
        await server.JoinAsync(Device);
        var known = await probe();
        // Same device, other server number. Members are found by server and device together, so
        // this must answer 204 like an unknown device.
        var otherServer = await server.PostAsync("server/is.my.id.php", ClientForm.Common(Device, server.Clock.Now, server: "2"));

        Assert.Equal("204", unknown.GetProperty("resultCode").GetString());
        Assert.Equal("204", otherServer.GetProperty("resultCode").GetString());
        // The probe sends numbers as JSON strings too, unlike the load, whose resultCode is read
        // with GetInt32.
        Assert.All(known.EnumerateObject(), property => Assert.Equal(JsonValueKind.String, property.Value.ValueKind));
        Assert.Equal("200", known.GetProperty("resultCode").GetString());
        Assert.Equal("-1", known.GetProperty("maskIndex").GetString());
        Assert.Equal("2024-05-06 07:08:09", known.GetProperty("last_play_at").GetString());
        Assert.False(known.TryGetProperty("token", out _));
    }

    [Theory]
    [InlineData("bad checksum", ResultCodes.BadChecksum)]
    [InlineData("oversize body", ResultCodes.TooLarge)]
    [InlineData("oversize chunked body", ResultCodes.TooLarge)]
    [InlineData("unsigned", ResultCodes.BadChecksum)]
    [InlineData("no device", ResultCodes.Malformed)]
    public async Task A_refused_join_creates_no_member(string fault, int code)
    {
        // The fixture's options are copied by hand into a new object to lower the body limit to
        // 4096 bytes. An option not copied here falls back to its default, so a setting the
        // fixture comes to depend on must be added to this list.
        await using var server = await ServerFixture.StartAsync(options => new LocalServerOptions
        {
            DataDirectory = options.DataDirectory, ContentDirectory = options.ContentDirectory, ChecksumSalt = options.ChecksumSalt,
            Clock = options.Clock, Limits = new RequestLimits { MaxBodyBytes = 4096 },
        });
        // The oversize bodies are signed with the right salt, so only their size can cause the
        // refusal. The chunked one declares no length, so its size shows only as it is read. The
        // last body lacks both device and checksum and expects Malformed, which means the missing
        // device is reported ahead of the missing checksum.
        HttpContent body = fault switch
        {
            "bad checksum" => server.Form(Device, 2).Signed("wrong-salt-0123456789").ToContent(),
            "oversize body" => server.Form(Device, 2).Add("pad", new string('x', 5000)).Signed(ServerFixture.Salt).ToContent(),
            "oversize chunked body" => await ChunkedContent.OfAsync(
                server.Form(Device, 2).Add("pad", new string('x', 50_000)).Signed(ServerFixture.Salt).ToContent()),
            "unsigned" => server.Form(Device, 2).ToContent(),
            _ => new StringContent("clientLanguage=English&server=1", Encoding.ASCII, "application/x-www-form-urlencoded"),
        };

        var reply = await server.PostAsync("user/join.php", body);

        Assert.Equal(code, reply.GetProperty("resultCode").GetInt32());
        // The follow-up load is what proves that nothing was stored; the refusal code alone would
        // not.
        Assert.Equal(ResultCodes.NoMember, (await server.LoadAsync(Device)).GetProperty("resultCode").GetInt32());
    }

    [Fact]
    public async Task Two_clients_at_once_each_get_their_own_member()
    {
        await using var server = await ServerFixture.StartAsync();
        async Task<JsonElement> PlayAsync(string device)
        {
            // Two joins for one device race each other here, while the other device does the same,
            // so creating a member must hold up under concurrent requests.
            await Task.WhenAll(server.JoinAsync(device), server.JoinAsync(device));
            return await server.LoadAsync(device);
        }

        var replies = await Task.WhenAll(PlayAsync("device-a"), PlayAsync("device-b"));
        // Loaded again after both players are done, because a reply gathered above may have been
        // counted before the other device had joined. Four joins must leave two members.
        var final = await server.LoadAsync("device-a");

        Assert.NotEqual(replies[0].GetProperty("mb_no").GetInt32(), replies[1].GetProperty("mb_no").GetInt32());
        Assert.NotEqual(replies[0].GetProperty("token").GetString(), replies[1].GetProperty("token").GetString());
        Assert.Equal(2, final.GetProperty("member_count").GetInt32());
    }

    [Fact]
    public async Task A_ban_set_on_the_host_shows_in_the_load()
    {
        await using var server = await ServerFixture.StartAsync();
        await server.JoinAsync(Device);

        var banned = await server.Host.SetBanCodeAsync("1", Device, 4);
        // An id that never joined must give false, and the ban must not be reported as set.
        var missing = await server.Host.SetBanCodeAsync("1", "nobody", 4);

        Assert.True(banned);
        Assert.False(missing);
        Assert.Equal(4, (await server.LoadAsync(Device)).GetProperty("ban_code").GetInt32());
    }

    [Fact]
    public async Task A_restarted_server_knows_its_members()
    {
        using var data = new TempFolder();
        int memberNo;
        // The inner block disposes the first server before the second opens the same folder. The
        // folder is declared outside it and is therefore removed only after both servers are gone.
        await using (var first = await ServerFixture.StartAsync(data: data))
        {
            await first.JoinAsync(Device);
            memberNo = (await first.LoadAsync(Device)).GetProperty("mb_no").GetInt32();
        }

        await using var second = await ServerFixture.StartAsync(data: data);
        var load = await second.LoadAsync(Device);

        Assert.Equal(memberNo, load.GetProperty("mb_no").GetInt32());
    }

    [Fact]
    public async Task Server_time_is_plain_local_text()
    {
        await using var server = await ServerFixture.StartAsync();

        var text = await server.Http.GetStringAsync("ver21/time/current.php");

        // The body is the bare time, without JSON quotes, and equals the fixture clock's time.
        Assert.Equal("2024-05-06 07:08:09", text);
    }

    /// <summary>
    /// The second address carries markup in its query. The page is searched for the parameter's
    /// name, which would turn up if the query were copied into it.
    /// </summary>
    [Theory]
    [InlineData("ver21/link/share.php?clientLanguage=Korean", "<h1>Fist Breaker</h1>")]
    [InlineData("ver21/link/cafe.php?clientLanguage=<b>x</b>", "<h1>Fist Breaker forum</h1>")]
    public async Task The_link_pages_are_served_as_pages_without_echoing_their_address(string path, string heading)
    {
        await using var server = await ServerFixture.StartAsync();

        using var reply = await server.Http.GetAsync(path);
        var html = await reply.Content.ReadAsStringAsync();

        Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
        Assert.Contains(heading, html);
        Assert.DoesNotContain("clientLanguage", html);
    }
}
