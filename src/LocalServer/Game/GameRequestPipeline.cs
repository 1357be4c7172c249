/*
 * Carries one posted body through to a GameReply. HandleAsync reads the bytes, Admit decodes and
 * checks them without touching the database, and Run then works inside a transaction, where
 * Session resolves the member before the endpoint is called. A failed check at any depth throws
 * FormRejectedException, which HandleAsync turns into a reply with its code. The fields are set
 * once in the constructor and shared by all requests, while the member store and request object
 * are made anew for each.
 */
using LocalServer.Protocol;
using LocalServer.Storage;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace LocalServer.Game;

/// <summary>
/// Takes a posted body to a reply: bounded decoding, checksum, timestamp, token, ban and request count, then the endpoint
/// inside one transaction. Refusals write nothing. Logs carry paths, codes and reasons, never field values.
/// </summary>
public sealed partial class GameRequestPipeline
{
    private readonly ServerDatabase _database;
    private readonly LocalServerOptions _options;
    private readonly ILogger _logger;
    private readonly FormDecoder _decoder;
    private readonly ChecksumVerifier _checksum;
    private readonly RequestTimestamp _timestamp;

    public GameRequestPipeline(ServerDatabase database, LocalServerOptions options, ILogger logger)
    {
        _database = database;
        _options = options;
        _logger = logger;
        _decoder = new FormDecoder(options.Limits);
        _checksum = new ChecksumVerifier(options.ChecksumSalt);
        _timestamp = new RequestTimestamp(options.Clock, options.Limits.TimestampTolerance);
    }

    public async Task<GameReply> HandleAsync(IGameEndpoint endpoint, Stream body, long? declaredLength, CancellationToken cancellationToken)
    {
        GameReply reply;
        try
        {
            var bytes = await BoundedBody.ReadAsync(body, declaredLength, _options.Limits.MaxBodyBytes, cancellationToken).ConfigureAwait(false);
            var form = Admit(endpoint, bytes);
            // Admit has finished by now, so a form it rejects never starts a transaction. An
            // exception inside Run skips the commit and is answered by the catches below.
            reply = await _database.RunAsync(transaction => Run(endpoint, form, transaction), cancellationToken).ConfigureAwait(false);
        }
        catch (FormRejectedException rejection)
        {
            LogRefused(_logger, endpoint.Path, rejection.ResultCode, rejection.Message);
            return Reply(endpoint, rejection.ResultCode);
        }
        catch (BadHttpRequestException unreadable)
        {
            // Kestrel's own body limit trips first on a chunked body without a declared length.
            var code = unreadable.StatusCode == StatusCodes.Status413PayloadTooLarge ? ResultCodes.TooLarge : ResultCodes.Malformed;
            LogRefused(_logger, endpoint.Path, code, "body unreadable");
            return Reply(endpoint, code);
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            // Only the exception's type is logged, since its message could hold field values.
            // Cancellation is not caught and passes on to the caller.
            LogFailed(_logger, endpoint.Path, fault.GetType().Name);
            return Reply(endpoint, ResultCodes.ServerFault);
        }
        LogAnswered(_logger, endpoint.Path, reply.ResultCode);
        return reply;
    }

    private RequestForm Admit(IGameEndpoint endpoint, byte[] body)
    {
        var form = _decoder.Decode(body);
        // Called for the check alone, for unsigned endpoints too, because GameRequest.ServerId and
        // DeviceId depend on these fields.
        form.Require(CommonFields.Server);
        form.Require(CommonFields.DeviceId);
        if (endpoint.Access == EndpointAccess.Unsigned)
        {
            return form;
        }
        if (!_checksum.IsValid(form))
        {
            throw new FormRejectedException(ResultCodes.BadChecksum, "checksum does not match");
        }
        // Runs after the checksum, so a form that fails both is answered with BadChecksum.
        _timestamp.EnsureFresh(form);
        return form;
    }

    private GameReply Run(IGameEndpoint endpoint, RequestForm form, SqliteTransaction transaction)
    {
        var members = new MemberStore(transaction, _options.Clock);
        // Without member access the member stays null, and an endpoint that still reads
        // GameRequest.Member throws, which ends as ServerFault.
        var member = endpoint.Access == EndpointAccess.Member ? Session(endpoint, form, members) : null;
        var reply = endpoint.Handle(new GameRequest(form, members, member, _options.Clock));
        // The count recorded by Session shares this transaction, so a reply that is not a success
        // drops it together with the endpoint's writes.
        if (reply.IsSuccess)
        {
            transaction.Commit();
        }
        return reply;
    }

    /// <summary>
    /// Finds the token's member, then checks the ban, then the request count; the first failure
    /// decides the code.
    /// </summary>
    private MemberRecord Session(IGameEndpoint endpoint, RequestForm form, MemberStore members)
    {
        var member = members.FindByToken(form.Require(CommonFields.Token))
            ?? throw new FormRejectedException(ResultCodes.UnknownToken, "unknown token");
        // The load still reports the ban; a client that goes on regardless gets nothing more with the token.
        if (member.BanCode != 0 && !endpoint.OpenToBanned)
        {
            throw new FormRejectedException(ResultCodes.Banned, "member is banned");
        }
        var updateCount = form.RequireInt(CommonFields.UpdateCount);
        // The guard must see the member as it stood before this request, so it comes before
        // RecordPlay stores the new count.
        if (!new ReplayGuard(members, _options.Limits.ReplayWindow).TryAccept(member, updateCount))
        {
            throw new FormRejectedException(ResultCodes.Replayed, "request count already used");
        }
        members.RecordPlay(member.MemberNo, updateCount);
        // Read again because the earlier record predates RecordPlay; the endpoint would otherwise
        // work with stale values.
        return members.FindByNumber(member.MemberNo)!;
    }

    /// <summary>
    /// Replies made without the endpoint's Handle must still carry the code as text or number,
    /// whichever its client record expects.
    /// </summary>
    private static GameReply Reply(IGameEndpoint endpoint, int code) =>
        endpoint.ResultCodeAsText ? GameReply.WithTextCode(code) : GameReply.WithCode(code);

    [LoggerMessage(Level = LogLevel.Information, Message = "{Path} refused {Code}: {Reason}")]
    private static partial void LogRefused(ILogger logger, string path, int code, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Path} failed: {Fault}")]
    private static partial void LogFailed(ILogger logger, string path, string fault);

    [LoggerMessage(Level = LogLevel.Information, Message = "{Path} answered {Code}")]
    private static partial void LogAnswered(ILogger logger, string path, int code);
}
