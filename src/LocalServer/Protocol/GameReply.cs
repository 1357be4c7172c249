using System.Globalization;
using System.Text.Json.Nodes;

namespace LocalServer.Protocol;

/// <summary>
/// A JSON reply. Values keep the JSON types the client's typed readers expect, so callers add ints, texts and flags
/// exactly as the record declares them.
/// </summary>
public sealed class GameReply
{
    private readonly JsonObject _body = new();

    private GameReply(int resultCode, bool codeAsText)
    {
        ResultCode = resultCode;
        _body["resultCode"] = codeAsText
            ? JsonValue.Create(resultCode.ToString(CultureInfo.InvariantCulture))
            : JsonValue.Create(resultCode);
    }

    public int ResultCode { get; }

    public bool IsSuccess => ResultCode is ResultCodes.Success or ResultCodes.SuccessToo;

    public static GameReply WithCode(int resultCode) => new(resultCode, codeAsText: false);

    /// <summary>For records that declare the result code as text.</summary>
    public static GameReply WithTextCode(int resultCode) => new(resultCode, codeAsText: true);

    public static GameReply Refused(string error) => WithCode(ResultCodes.Refused).Add("error", error);

    public GameReply Add(string key, int value) => Set(key, JsonValue.Create(value));

    public GameReply Add(string key, long value) => Set(key, JsonValue.Create(value));

    public GameReply Add(string key, double value) => Set(key, JsonValue.Create(value));

    public GameReply Add(string key, bool value) => Set(key, JsonValue.Create(value));

    public GameReply Add(string key, string value) => Set(key, JsonValue.Create(value));

    public string ToJson() => _body.ToJsonString();

    private GameReply Set(string key, JsonNode? value)
    {
        _body[key] = value;
        return this;
    }
}
