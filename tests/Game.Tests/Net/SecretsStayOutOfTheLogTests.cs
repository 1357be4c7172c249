/*
 * Captures log lines in memory and checks that secret values do not appear in them. One theory
 * ends a queued request in five different ways and searches all lines for the token, the device id
 * and the checksum salt; another test loads a member record and looks at its single debug entry.
 * The sink and the minimum level belong to the static Log, so the constructor sets them and
 * Dispose has to undo both.
 */
using Engine.Diagnostics;
using Engine.Http;
using Game.Boot;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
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
        // Lowered so that debug lines reach the sink too; at Info they would escape the check.
        Log.MinimumLevel = LogLevel.Debug;
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Log.MinimumLevel = LogLevel.Info;
        _client.Dispose();
    }

    /// <summary>
    /// Each name selects a case of the switch below; "network" has no case of its own and falls to
    /// the default.
    /// </summary>
    public static TheoryData<string> Endings => new() { "refused", "garbage", "server error", "timeout", "network" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void No_ending_of_a_request_logs_the_token_the_device_id_or_the_salt(string ending)
    {
        _client.Network.Send(new QueuedRequest(_client.Player, "a.php", form => form.AddFieldWithChecksum("which", 1)));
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
        // Runs long enough to include what is logged after the reply itself, such as the change to
        // the error scene.
        _client.Host.RunSeconds(6);

        var secrets = new[] { _client.Player.Token!, ClientWorld.DeviceId, new GameSettings().ChecksumSalt };
        Assert.DoesNotContain(_log.Lines(), line => secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Finding the nickname proves that the record really was logged, so the missing token means it
    /// was left out and not that the line was empty.
    /// </summary>
    [Fact]
    public void The_member_record_goes_to_the_debug_log_without_its_token()
    {
        var loading = _client.World.CreateObject("Loading").AddComponent<LoadingManager2>();

        loading.LoadServerData("""{"resultCode":"200","token":"member-secret-77","nickname":"Kim","error_msg":"stop"}""");

        var (level, line) = Assert.Single(_log.Entries(), entry => entry.Message.StartsWith("Load Start", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Debug, level);
        Assert.Contains("Kim", line);
        Assert.DoesNotContain("member-secret-77", line);
    }

    private sealed class LineSink : ILogSink
    {
        private readonly List<(LogLevel Level, string Message)> _entries = new();

        public void Write(LogLevel level, string message)
        {
            lock (_entries) _entries.Add((level, message));
        }

        public string[] Lines() => Entries().Select(entry => entry.Message).ToArray();

        public (LogLevel Level, string Message)[] Entries()
        {
            // Returns a copy made under the lock that Write takes, so a line logged meanwhile
            // cannot disturb a caller's enumeration.
            lock (_entries) return _entries.ToArray();
        }
    }
}
