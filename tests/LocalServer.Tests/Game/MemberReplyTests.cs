/*
 * Checks how stored member values appear in the load reply and which writes the store refuses.
 * Each test signs a device in and writes fields directly through the fixture; the reply tests then
 * load through LoadEndpoint and read the JSON.
 */
using LocalServer.Game.Endpoints;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game;

public sealed class MemberReplyTests : IDisposable
{
    private const string Device = "device";
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Deadlines_are_sent_as_seconds_left()
    {
        await _server.SignInAsync(Device);
        var now = _server.Clock.Now.ToUnixTimeSeconds();
        // Deadlines are stored as absolute Unix seconds, and the reply turns them into time left
        // at the moment of loading.
        await _server.WriteAsync(Device, new Dictionary<string, object>
        {
            ["package_buy_at_1"] = now + 100,
            ["box_start_at_0"] = now - 5,
            ["show_ads_date"] = now,
        });

        // After 30 seconds the deadline at now + 100 has 70 left. The other two lie 35 and 30
        // seconds in the past and are sent as 0, not as negative numbers. A deadline that was not
        // written, such as package_buy_at_7, is sent as -1.
        _server.Clock.Now = _server.Clock.Now.AddSeconds(30);
        var load = await LoadAsync();

        Assert.Equal(70, load.GetProperty("package_buy_at_1").GetInt32());
        Assert.Equal(0, load.GetProperty("box_start_at_0").GetInt32());
        Assert.Equal(0, load.GetProperty("show_ads_date").GetInt32());
        Assert.Equal(-1, load.GetProperty("package_buy_at_7").GetInt32());
    }

    [Fact]
    public async Task Owned_item_texts_come_back_exactly_as_stored()
    {
        await _server.SignInAsync(Device);
        // Tabs, line breaks, Korean letters, a quote and an SQL comment mark must survive both
        // storage and JSON unchanged.
        var masks = "3\t1.5\t1\t0\n7\t1\t1\t2\n";
        await _server.WriteAsync(Device, new Dictionary<string, object> { ["obtain_mask_data"] = masks, ["nickname"] = "가나다'; --" });

        var load = await LoadAsync();

        Assert.Equal(masks, load.GetProperty("obtain_mask_data").GetString());
        Assert.Equal("가나다'; --", load.GetProperty("nickname").GetString());
    }

    /// <summary>
    /// A number for a text field, text for a number field and a name that is not a writable field
    /// each raise ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("nickname", 5)]
    [InlineData("cash", "5")]
    [InlineData("token", "x")]
    public async Task A_write_of_the_wrong_type_or_an_unknown_field_is_refused(string field, object value)
    {
        await _server.SignInAsync(Device);

        await Assert.ThrowsAsync<ArgumentException>(() => _server.WriteAsync(Device, new Dictionary<string, object> { [field] = value }));
    }

    private Task<System.Text.Json.JsonElement> LoadAsync() =>
        _server.PostAsync(new LoadEndpoint(), _server.Form(Device, 5).Add("clientVersion", "1").Signed(PipelineFixture.Salt));
}
