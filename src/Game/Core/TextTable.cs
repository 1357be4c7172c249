namespace Game.Core;

/// <summary>
/// One language's texts by id. The id is the 0-based line number in the table's text; an empty line has no
/// text but still takes its number, and the two characters backslash and "n" stand for a line break.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<int, string> _texts;

    private TextTable(Dictionary<int, string> texts) => _texts = texts;

    public int Count => _texts.Count;

    /// <summary>Every text of the table, in no particular order.</summary>
    public IEnumerable<string> Texts => _texts.Values;

    /// <summary>Splits at line feeds only, so a carriage return stays part of its line.</summary>
    public static TextTable Parse(string text)
    {
        var texts = new Dictionary<int, string>();
        string[] lines = text.Split('\n');
        for (int id = 0; id < lines.Length; id++)
        {
            if (lines[id].Length == 0) continue;
            texts[id] = lines[id].Replace("\\n", "\n");
        }
        return new TextTable(texts);
    }

    public bool TryGet(int id, out string text)
    {
        if (_texts.TryGetValue(id, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
