using System.Buffers;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core;

namespace Game.Net;

/// <summary>A reply number read whole into a big integer, whatever its size: from a JSON number or from digits in a text.</summary>
public sealed class WholeNumberJson : JsonConverter<BigInteger>
{
    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
            JsonTokenType.String => reader.GetString() ?? "",
            _ => throw new JsonException($"a whole number was expected, not {reader.TokenType}"),
        };
        return JsonClan.ParseDamage(text);
    }

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
        writer.WriteRawValue(BigNumber.ToWireText(value), skipInputValidation: true);
}
