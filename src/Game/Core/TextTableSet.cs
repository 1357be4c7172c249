namespace Game.Core;

/// <summary>The text tables by language; the first table added for a language is the one kept.</summary>
public sealed class TextTableSet
{
    /// <summary>The order in which the shipped tables are read.</summary>
    public static readonly IReadOnlyList<ClientLanguage> BuildOrder =
    [
        ClientLanguage.Korean,
        ClientLanguage.Japanese,
        ClientLanguage.English,
        ClientLanguage.ChineseSimplified,
        ClientLanguage.ChineseTraditional,
    ];

    private static readonly TextTable None = TextTable.Parse("");

    private readonly Dictionary<ClientLanguage, TextTable> _tables = new();

    public int Count => _tables.Count;

    public void Add(ClientLanguage language, TextTable table) => _tables.TryAdd(language, table);

    public bool Has(ClientLanguage language) => _tables.ContainsKey(language);

    public bool TryGet(ClientLanguage language, out TextTable table)
    {
        if (_tables.TryGetValue(language, out var found))
        {
            table = found;
            return true;
        }
        table = None;
        return false;
    }
}
