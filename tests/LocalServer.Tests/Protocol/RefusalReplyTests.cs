/*
 * Hands request bodies straight to the pipeline, without a web server, and checks the JSON that
 * comes back for those it refuses. Bodies are either readable forms lacking a needed field or an
 * UnreadableBody that throws when read. The faults run against the join and probe endpoints, whose
 * replies write resultCode in different JSON types, and no case may leave a member behind.
 */
using System.Text;
using System.Text.Json;
using LocalServer.Game;
using LocalServer.Game.Endpoints;
using LocalServer.Protocol;
using LocalServer.Tests.Support;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Tests.Protocol;

/// <summary>How the pipeline answers a body it cannot admit, in the reply type of the endpoint asked.</summary>
public sealed class RefusalReplyTests : IDisposable
{
    private const string Device = "refused-device";
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>A body whose reading fails as the web server fails it: with the HTTP status it would answer.</summary>
    private sealed class UnreadableBody(int status) : MemoryStream
    {
        /// <summary>
        /// Only this overload throws. The stream itself is empty, so code reading through the
        /// synchronous Read would see a normal end and not the failure.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            throw new BadHttpRequestException("body unreadable", status);
    }

    /// <summary>
    /// The probe has no case for a missing device field.
    /// </summary>
    public static TheoryData<string, string, int> Faults => new()
    {
        // endpoint, fault, result code
        { "join", "no server field", ResultCodes.Malformed },
        { "join", "no device field", ResultCodes.Malformed },
        { "join", "body cut off", ResultCodes.Malformed },
        { "join", "body over the web server's limit", ResultCodes.TooLarge },
        { "probe", "no server field", ResultCodes.Malformed },
        { "probe", "body cut off", ResultCodes.Malformed },
        { "probe", "body over the web server's limit", ResultCodes.TooLarge },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_refused_body_is_answered_with_its_code_in_the_endpoints_reply_type(string endpoint, string fault, int code)
    {
        IGameEndpoint target = endpoint == "probe" ? new ProbeEndpoint() : new JoinEndpoint();
        // The readable forms carry no checksum either, yet Malformed is expected, so the missing
        // field is what gets reported. For unreadable bodies the exception's status decides: 400
        // becomes Malformed and 413 becomes TooLarge.
        var body = fault switch
        {
            "no server field" => Readable($"clientLanguage=English&DEVICE_ID={Device}"),
            "no device field" => Readable("clientLanguage=English&server=1"),
            "body cut off" => new UnreadableBody(StatusCodes.Status400BadRequest),
            _ => new UnreadableBody(StatusCodes.Status413PayloadTooLarge),
        };

        var reply = JsonDocument.Parse((await _server.Pipeline.HandleAsync(target, body, null, CancellationToken.None)).ToJson()).RootElement;

        var resultCode = reply.GetProperty("resultCode");
        // The probe answers in texts and the join in numbers, even when refusing.
        Assert.Equal(endpoint == "probe" ? JsonValueKind.String : JsonValueKind.Number, resultCode.ValueKind);
        // ToString gives the bare digits for a JSON string and a JSON number alike, so one
        // comparison serves both endpoints.
        Assert.Equal(code.ToString(System.Globalization.CultureInfo.InvariantCulture), resultCode.ToString());
        Assert.Null(await _server.FindAsync(Device));
    }

    /// <summary>
    /// ASCII is enough, since these forms hold only plain characters.
    /// </summary>
    private static MemoryStream Readable(string form) => new(Encoding.ASCII.GetBytes(form));
}
