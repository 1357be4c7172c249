using System.Text.Json;

namespace Game.Data;

/// <summary>
/// One rune kind, built from one object of the per-language rune list. The rune page keeps the list;
/// <see cref="ParseList"/> builds its rows.
/// </summary>
public sealed class DataRune
{
    public const string FileKind = "rune";
    public const int GradeCount = 4;
    public const int TypeCount = 5;

    public const string TYPE = "type";
    public const string NAME = "name";
    public const string ID = "rune_id";
    public const string INFO = "info";
    public const string B_MIN = "b_min", B_MAX = "b_max";
    public const string A_MIN = "a_min", A_MAX = "a_max";
    public const string S_MIN = "s_min", S_MAX = "s_max";
    public const string SP_MIN = "sp_min", SP_MAX = "sp_max";

    private static readonly string[,] RangeKeys = { { B_MIN, B_MAX }, { A_MIN, A_MAX }, { S_MIN, S_MAX }, { SP_MIN, SP_MAX } };

    private static int _indexCount;

    /// <summary>Running number of construction (not the list position); reset by the network-error teardown.</summary>
    public readonly int index;

    /// <summary>The mount slot 0 to 4.</summary>
    public readonly int type;

    public readonly string name;
    public readonly string id;

    /// <summary>Description holding "{V}" for the rune's value.</summary>
    public readonly string info;

    /// <summary>For grades 0 to 3, the lowest (column 0) and highest (column 1) effect value.</summary>
    public readonly float[,] values = new float[GradeCount, 2];

    /// <summary>Entry of the rune sprite pack (element i gets picture i).</summary>
    public readonly int spriteIndex;

    public DataRune(IReadOnlyDictionary<string, string> fields, int spriteIndex)
    {
        index = _indexCount++;
        type = ContentCell.TryInt(Field(fields, TYPE), out var t) ? t : throw Bad(TYPE, fields);
        name = Field(fields, NAME);
        id = Field(fields, ID);
        info = Field(fields, INFO);
        for (var g = 0; g < GradeCount; g++)
        for (var c = 0; c < 2; c++)
            values[g, c] = ContentCell.TryFloat(Field(fields, RangeKeys[g, c]), out var v) ? v : throw Bad(RangeKeys[g, c], fields);
        this.spriteIndex = spriteIndex;
    }

    /// <summary>Starts the running number at 0 again; only the teardown that empties the rune lists calls it.</summary>
    public static void ResetIndexCount() => _indexCount = 0;

    /// <summary>
    /// One row per array element in order, element i getting picture i. A text that is not a JSON array gives
    /// no rows, as the loader always did; an element that is not a complete rune object is malformed.
    /// </summary>
    public static List<DataRune> ParseList(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Engine.Diagnostics.Log.Warning($"{FileKind}: not a JSON array ({e.Message})");
            return new List<DataRune>();
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                Engine.Diagnostics.Log.Warning($"{FileKind}: not a JSON array");
                return new List<DataRune>();
            }
            var elements = document.RootElement.EnumerateArray().ToList();
            return elements.Select((e, i) => new DataRune(ReadObject(e, i), i)).ToList();
        }
    }

    private static Dictionary<string, string> ReadObject(JsonElement element, int position)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new ContentFormatException(FileKind, 0, $"element {position} is not an object");
        // Values are read through their text form, so 0.5 and "0.5" both stand for a number.
        return element.EnumerateObject().ToDictionary(
            p => p.Name,
            p => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText());
    }

    private static string Field(IReadOnlyDictionary<string, string> fields, string key) =>
        fields.TryGetValue(key, out var value) ? value : throw new ContentFormatException(FileKind, 0, $"a rune lacks \"{key}\"");

    private static ContentFormatException Bad(string key, IReadOnlyDictionary<string, string> fields) =>
        new(FileKind, 0, $"rune \"{fields.GetValueOrDefault(ID)}\": \"{key}\" is not a number");
}
