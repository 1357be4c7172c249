/*
 * Turns the raw text of the version check into one outcome through a chain of early returns. Read
 * first turns away text that is empty or lacks a required key, then looks for a server state, then
 * demands code 200, and only after that maps the update type. ServerState carries text for
 * Maintenance alone; the other outcomes leave it empty.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Net;

namespace Game.Boot;

/// <summary>Reads the version check's reply. The maintenance text is tested before the result code.</summary>
public sealed record VersionReply(VersionCheckOutcome Outcome, string ServerState)
{
    public const string RESULT_CODE = "resultCode";
    public const string SERVER_STATE = "serverState";
    public const string UPDATE_TYPE = "updateType";
    public const string UPDATE_TYPE_FORCE = "FORCE_UPDATE";
    public const string UPDATE_TYPE_NEED = "NEED_UPDATE";
    public const string UPDATE_TYPE_NONE = "NONE_UPDATE";
    public const string ERROR = "error";

    public static VersionReply Read(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("client result text is empty");
            return new(VersionCheckOutcome.NetworkError, "");
        }
        // The order of the tests matters: values is looked into only once parsing has succeeded.
        // Both keys must be present, even when serverState is blank.
        if (!ReplyJson.TryReadDictionary(text, out var values)
            || !values.TryGetValue(SERVER_STATE, out var state) || !values.TryGetValue(RESULT_CODE, out var code))
        {
            Log.Warning("client result text is empty");
            return new(VersionCheckOutcome.NetworkError, "");
        }
        var serverState = ReplyJson.TextOf(state);
        if (serverState.Length > 0) return new(VersionCheckOutcome.Maintenance, serverState);
        if (ReplyJson.TextOf(code) != "200")
        {
            // The kind is tested first because GetString throws on a number or an object.
            if (values.TryGetValue(ERROR, out var error) && error.ValueKind == JsonValueKind.String) Log.Info(error.GetString() ?? "");
            Log.Warning("result code is not 200");
            return new(VersionCheckOutcome.NetworkError, "");
        }
        // A missing key becomes "" and so ends as Unknown, as does "force_update", since the match
        // is case-sensitive.
        var updateType = values.TryGetValue(UPDATE_TYPE, out var type) ? ReplyJson.TextOf(type) : "";
        return new(updateType switch
        {
            UPDATE_TYPE_FORCE => VersionCheckOutcome.ForceUpdate,
            UPDATE_TYPE_NEED => VersionCheckOutcome.NeedUpdate,
            UPDATE_TYPE_NONE => VersionCheckOutcome.NoneUpdate,
            _ => VersionCheckOutcome.Unknown,
        }, "");
    }
}
