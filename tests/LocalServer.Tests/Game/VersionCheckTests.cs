/*
 * Posts signed forms to a VersionEndpoint built with chosen options and reads the update type,
 * server state or refusal from the reply. The versions and the maintenance message come from
 * LocalServerOptions, the client's version from the clientVersion field.
 */
using LocalServer.Game.Endpoints;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game;

public sealed class VersionCheckTests : IDisposable
{
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Below the minimum forces an update, from the minimum up to but not including the latest asks
    /// for one, and the latest or newer needs none. Parts compare as numbers: 1.10 is newer than
    /// 1.4 because 10 exceeds 4, though as text it would sort first. A missing part counts as zero,
    /// so 1.4.0 equals 1.4.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.4", "1.1.9", "FORCE_UPDATE")]
    [InlineData("1.2", "1.4", "1.2", "NEED_UPDATE")]
    [InlineData("1.2", "1.4", "1.3.99", "NEED_UPDATE")]
    [InlineData("1.2", "1.4", "1.4.0", "NONE_UPDATE")]
    [InlineData("1.2", "1.4", "1.10", "NONE_UPDATE")]
    [InlineData("0", "0", "0.0.1", "NONE_UPDATE")]
    public async Task The_client_version_picks_the_update_type(string minimum, string latest, string client, string updateType)
    {
        var endpoint = new VersionEndpoint(new LocalServerOptions { MinimumClientVersion = minimum, LatestClientVersion = latest });

        var reply = await _server.PostAsync(endpoint, _server.Form("device").Add("clientVersion", client).Signed(PipelineFixture.Salt));

        Assert.Equal(ResultCodes.Success, reply.GetProperty("resultCode").GetInt32());
        Assert.Equal("", reply.GetProperty("serverState").GetString());
        Assert.Equal(updateType, reply.GetProperty("updateType").GetString());
    }

    [Fact]
    public async Task Maintenance_is_reported_as_the_server_state()
    {
        var endpoint = new VersionEndpoint(new LocalServerOptions { Maintenance = true, MaintenanceMessage = "Back at noon" });

        var reply = await _server.PostAsync(endpoint, _server.Form("device").Add("clientVersion", "1").Signed(PipelineFixture.Salt));

        // With maintenance on, serverState carries the configured message; otherwise it is empty,
        // as the test above expects.
        Assert.Equal("Back at noon", reply.GetProperty("serverState").GetString());
    }

    /// <summary>
    /// Both a part that is not a number and an empty version are answered as Malformed, not treated
    /// as an old client.
    /// </summary>
    [Theory]
    [InlineData("1.x")]
    [InlineData("")]
    public async Task An_unreadable_version_is_refused(string client)
    {
        var reply = await _server.PostAsync(new VersionEndpoint(new LocalServerOptions()),
            _server.Form("device").Add("clientVersion", client).Signed(PipelineFixture.Salt));

        Assert.Equal(ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
    }
}
