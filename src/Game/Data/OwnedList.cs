namespace Game.Data;

/// <summary>
/// The player's items of one class in list order, with the list index equipped in each deck. A list index is what
/// decks, pages and the server use to name an item. The list is absent until the member load fills it.
/// </summary>
public sealed class OwnedList<T> where T : class
{
    public const int DeckCount = 3;

    /// <summary>The box opening refuses a new item at this count; the list itself does not.</summary>
    public const int MaxCount = 40;

    private List<T>? _items;

    /// <summary>Equipped list index per deck 0, 1, 2; -1 for none.</summary>
    public int[] UseIndexArray { get; } = { -1, -1, -1 };

    public bool IsLoaded => _items is not null;

    public int Count => _items?.Count ?? 0;

    public IReadOnlyList<T> Items => (IReadOnlyList<T>?)_items ?? Array.Empty<T>();

    /// <summary>None when the index lies outside the list.</summary>
    public T? Get(int index) => _items is not null && index >= 0 && index < _items.Count ? _items[index] : null;

    /// <summary>The item equipped in the deck; none when nothing is, or when the stored index lies outside the list.</summary>
    public T? Used(int deck) => Get(UseIndexArray[deck]);

    public void Replace(List<T> items) => _items = items;

    public void Add(T item) => (_items ??= new List<T>()).Add(item);

    public void Use(int index, int deck) => UseIndexArray[deck] = index;

    public void Release(int deck) => UseIndexArray[deck] = -1;

    /// <summary>Takes the equipped indexes of the decks the array covers, unchecked against the list.</summary>
    public void SetUseIndexes(IReadOnlyList<int> usedIndex)
    {
        for (var d = 0; d < Math.Min(DeckCount, usedIndex.Count); d++) UseIndexArray[d] = usedIndex[d];
    }

    public bool isMoutingAnyDeck(int index) => Array.IndexOf(UseIndexArray, index) >= 0;

    /// <summary>Removes the item itself (not an equal one) as <see cref="RemoveAt"/> does; false when it is not there.</summary>
    public bool Remove(T item)
    {
        var index = _items?.FindIndex(owned => ReferenceEquals(owned, item)) ?? -1;
        if (index == -1) return false;
        RemoveAt(index);
        return true;
    }

    /// <summary>Removes the item; decks that wore it wear nothing, and later indexes move down with their items.</summary>
    public void RemoveAt(int index)
    {
        for (var d = 0; d < DeckCount; d++)
        {
            if (UseIndexArray[d] == index) UseIndexArray[d] = -1;
            else if (UseIndexArray[d] > index) UseIndexArray[d]--;
        }
        _items?.RemoveAt(index);
    }

    /// <summary>Every item's row in list order, each followed by a line feed; "" for an empty or absent list.</summary>
    public string Join(Func<T, string> row) => _items is null ? "" : JoinRows(_items, row);

    /// <summary>The list text of items kept outside an owned list: every row followed by a line feed.</summary>
    public static string JoinRows(IEnumerable<T> items, Func<T, string> row) => string.Concat(items.Select(item => row(item) + "\n"));

    /// <summary>Back to the start of a run: no list, nothing equipped.</summary>
    internal void Unload()
    {
        _items = null;
        Array.Fill(UseIndexArray, -1);
    }

    /// <summary>
    /// The items of a list text, one per non-empty line. Blank lines are passed over rather than ending the list,
    /// so one stray blank line cannot drop every item behind it; a row that cannot be read is left out with a
    /// warning rather than failing the whole login.
    /// </summary>
    public static List<T> ReadRows(string text, string listName, Func<ContentRow, T> read)
    {
        var items = new List<T>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            try
            {
                items.Add(read(new ContentRow(listName, i + 1, lines[i])));
            }
            catch (ContentFormatException e)
            {
                Engine.Diagnostics.Log.Warning($"Owned item left out: {e.Message}");
            }
        }
        return items;
    }
}
