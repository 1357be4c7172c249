namespace Game.Data;

/// <summary>
/// The two file shapes. Lines are split at LF only (a CR stays inside its line); a trailing LF yields an empty last line.
/// </summary>
public static class ContentText
{
    public static string[] Lines(string text) => text.Split('\n');

    /// <summary>Row table that ends at its first empty line.</summary>
    public static IEnumerable<ContentRow> RowsUntilEmpty(string text, string file)
    {
        var lines = Lines(text);
        for (var i = 0; i < lines.Length && lines[i].Length > 0; i++)
            yield return new ContentRow(file, i + 1, lines[i]);
    }

    /// <summary>Row table that passes over lines of zero or one character, blank lines mid-file included.</summary>
    public static IEnumerable<ContentRow> RowsSkippingShort(string text, string file)
    {
        var lines = Lines(text);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length > 1) yield return new ContentRow(file, i + 1, lines[i]);
        }
    }

    /// <summary>
    /// Count table: line 0 holds N, lines 1..N the entries; later lines are ignored.
    /// Fewer than N entry lines is malformed rather than a short table.
    /// </summary>
    public static ContentRow[] CountRows(string text, string file)
    {
        var lines = Lines(text);
        if (!ContentCell.TryInt(lines[0], out var count) || count < 0)
            throw new ContentFormatException(file, 1, $"\"{lines[0]}\" is not an entry count");
        if (lines.Length - 1 < count)
            throw new ContentFormatException(file, lines.Length, $"count says {count} entries, the file holds {lines.Length - 1}");
        var rows = new ContentRow[count];
        for (var i = 0; i < count; i++) rows[i] = new ContentRow(file, i + 2, lines[i + 1]);
        return rows;
    }

    /// <summary>The index column of a row table must equal the row's position, since saves store positions.</summary>
    public static void RequireIndex(ContentRow row, int cell, int position)
    {
        var index = row.Int(cell);
        if (index != position) throw row.Fault($"index {index} does not match its position {position}");
    }

    /// <summary>Builds one row per line, each line's index column (cell 0) checked against its position.</summary>
    public static List<T> IndexedRows<T>(IEnumerable<ContentRow> rows, Func<ContentRow, T> create)
    {
        var list = new List<T>();
        foreach (var row in rows)
        {
            var item = create(row);
            RequireIndex(row, 0, list.Count);
            list.Add(item);
        }
        return list;
    }
}
