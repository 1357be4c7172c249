using Engine.Diagnostics;
using Engine.Http;
using Game.Core;
using Game.Net;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net;

[Collection(StaticTablesCollection.Name)]
public sealed class SecretsStayOutOfTheLogTests : IDisposable
{
    private readonly LineSink _log = new();
    private readonly ClientWorld _client = new();

    public SecretsStayOutOfTheLogTests()
    {
        Log.MinimumLevel = LogLevel.Debug;
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Log.MinimumLevel = LogLevel.Info;
        _client.Dispose();
    }

    public static TheoryData<string> Endings => new() { "refused", "garbage", "server error", "timeout", "network" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void No_ending_of_a_request_logs_the_token_the_device_id_or_the_salt(string ending)
    {
        _client.Network.Send(new QueuedRequest("a.php", form => form.AddFieldWithChecksum("which", 1)));
        _client.Host.RunFrames(2);
        var pending = _client.Http.Pending[0];
        switch (ending)
        {
            case "refused": pending.Respond("""{"resultCode":18101101,"error":"no"}"""); break;
            case "garbage": pending.Respond("<html>"); break;
            case "server error": pending.Respond(500, "oops"); break;
            case "timeout": pending.Fail(HttpErrorKind.Timeout); break;
            default: pending.Fail(HttpErrorKind.Network); break;
        }
        _client.Host.RunSeconds(6);

        var secrets = new[] { _client.Player.Token!, ClientWorld.DeviceId, new GameSettings().ChecksumSalt };
        Assert.DoesNotContain(_log.Lines(), line => secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
    }

    private sealed class LineSink : ILogSink
    {
        private readonly List<string> _lines = new();

        public void Write(LogLevel level, string message)
        {
            lock (_lines) _lines.Add(message);
        }

        public string[] Lines()
        {
            lock (_lines) return _lines.ToArray();
        }
    }
}
