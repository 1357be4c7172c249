/*
 * Splits a line once and converts its cells on demand. A typed read fetches the text through Cell,
 * converts it with ContentCell, and throws an exception built by Fault if either step fails.
 * ContentText creates the rows and supplies their line numbers.
 */
using System.Numerics;

namespace Game.Data;

/// <summary>One line of a content file split at TABs, with typed reads that fail naming file, line and cell.</summary>
public sealed class ContentRow
{
    private readonly string[] _cells;

    public ContentRow(string file, int line, string text)
    {
        File = file;
        Line = line;
        LineText = text;
        // Empty cells keep their place, and an empty text still gives one empty cell, so Count is
        // at least 1.
        _cells = text.Split('\t');
    }

    public string File { get; }

    /// <summary>1-based line number.</summary>
    public int Line { get; }

    public string LineText { get; }

    public int Count => _cells.Length;

    public ContentFormatException Fault(string reason) => new(File, Line, reason);

    /// <summary>Throws unless the row has at least <paramref name="count"/> cells.</summary>
    public ContentRow RequireCells(int count)
    {
        // Extra cells are accepted; returning the row lets reads be chained.
        if (Count < count) throw Fault($"expected {count} cells, found {Count}");
        return this;
    }

    public string Text(int cell) => Cell(cell);

    public int Int(int cell) => ContentCell.TryInt(Cell(cell), out var v) ? v : throw Bad(cell, "an integer");

    public long Long(int cell) => ContentCell.TryLong(Cell(cell), out var v) ? v : throw Bad(cell, "a long integer");

    public float Float(int cell) => ContentCell.TryFloat(Cell(cell), out var v) ? v : throw Bad(cell, "a decimal");

    public BigInteger Big(int cell) => ContentCell.TryBig(Cell(cell), out var v) ? v : throw Bad(cell, "a big number");

    public T Enum<T>(int cell) where T : struct, Enum =>
        ContentCell.TryEnum<T>(Cell(cell), out var v) ? v : throw Bad(cell, $"one of {string.Join(", ", System.Enum.GetNames<T>())}");

    /// <summary>
    /// Reads cells first to first + count - 1 at once, so the first bad one throws here.
    /// </summary>
    public int[] Ints(int first, int count) => Enumerable.Range(first, count).Select(Int).ToArray();

    public long[] Longs(int first, int count) => Enumerable.Range(first, count).Select(Long).ToArray();

    public float[] Floats(int first, int count) => Enumerable.Range(first, count).Select(Float).ToArray();

    /// <summary>
    /// Indexes are 0-based but messages count from 1: Cell(3) on a three-cell row reports cell 4
    /// missing.
    /// </summary>
    private string Cell(int cell) => cell < Count ? _cells[cell] : throw Fault($"cell {cell + 1} is missing");

    private ContentFormatException Bad(int cell, string expected) =>
        Fault($"cell {cell + 1} \"{_cells[cell]}\" is not {expected}");
}
