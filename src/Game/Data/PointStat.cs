namespace Game.Data;

/// <summary>One stat's value table (entry i = level i) and the player's level in it.</summary>
public sealed class PointStat<T> : IPointStat
{
    private T[] _values = Array.Empty<T>();
    private int _level;

    public int Length => _values.Length;

    /// <summary>Held to 0..Length - 1: a stored level beyond the table comes down to the top, a negative one to 0.</summary>
    public int Level
    {
        get => _level;
        set => _level = Math.Max(0, Math.Min(value, Length - 1));
    }

    public T Current => _values[_level];

    public T Next => _values[Math.Min(_level + 1, Length - 1)];

    public int MaxLevel => Length - 1;

    public bool IsMaxLevel => _level + 1 == Length;

    public T GetAt(int level) => _values[level];

    /// <summary>Replaces the table; the level is brought within the new table.</summary>
    public void Load(string text, string file, Func<ContentRow, T> read)
    {
        var rows = ContentText.CountRows(text, file);
        if (rows.Length == 0) throw new ContentFormatException(file, 1, "a stat table needs at least one level");
        _values = rows.Select(read).ToArray();
        Level = _level;
    }

    internal void Unload()
    {
        _values = Array.Empty<T>();
        _level = 0;
    }
}
