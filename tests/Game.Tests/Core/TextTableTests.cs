/*
 * Checks how TextTable.Parse turns lines into numbered texts and how TextTableSet treats a second
 * table for the same language.
 */
using Game.Core;

namespace Game.Tests.Core;

public class TextTableTests
{
    [Fact]
    public void Ids_are_line_numbers_and_empty_lines_keep_their_number()
    {
        var table = TextTable.Parse("zero\none\ntwo\n\nfour\n");

        Assert.False(table.TryGet(3, out _));
        Assert.True(table.TryGet(4, out var four));
        Assert.Equal("four", four);
        Assert.Equal(4, table.Count);
    }

    [Fact]
    public void Backslash_n_becomes_a_line_break_and_a_carriage_return_stays()
    {
        // The doubled backslash puts two characters, a backslash and an n, into the input; only
        // the real line feed ends the line.
        var table = TextTable.Parse("first\\nsecond\r\nnext");

        Assert.True(table.TryGet(0, out var text));
        Assert.Equal("first\nsecond\r", text);
    }

    [Fact]
    public void The_first_table_of_a_language_is_kept()
    {
        var set = new TextTableSet();
        set.Add(ClientLanguage.English, TextTable.Parse("first"));
        // A second table is ignored without an exception.
        set.Add(ClientLanguage.English, TextTable.Parse("second"));

        Assert.True(set.TryGet(ClientLanguage.English, out var table));
        Assert.True(table.TryGet(0, out var text));
        Assert.Equal("first", text);
    }
}
