/*
 * Checks the readers the tables are built on: ContentCell turns one cell into a number or enum
 * value, and ContentText cuts a text into ContentRow objects. Rows come by one of three rules:
 * stop at an empty line, skip short lines, or read as many as the first line says. Bad input ends
 * in a ContentFormatException that carries the file and line. No static table is touched, so the
 * class needs no shared collection.
 */
using Game.Data;

namespace Game.Tests.Data;

public class ContentTextTests
{
    /// <summary>
    /// The carriage return case matters for files with Windows line ends, where splitting on line
    /// feeds leaves it on the last cell.
    /// </summary>
    [Theory]
    [InlineData("-12", -12)]
    [InlineData(" 7", 7)]
    [InlineData("7 ", 7)]
    [InlineData("7\r", 7)]
    public void Integers_accept_sign_and_surrounding_white_space(string cell, int expected)
    {
        Assert.True(ContentCell.TryInt(cell, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("1e-2", 0.01f)]
    [InlineData(" 2.25 ", 2.25f)]
    public void Decimals_use_a_point_whatever_the_culture(string cell, float expected)
    {
        // German uses a comma for decimals, so a parse bound to the culture would misread 0.5. The
        // old culture is put back in a finally block so that a failed assertion does not leak it
        // into later tests.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.True(ContentCell.TryFloat(cell, out var value));
            Assert.Equal(expected, value);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Enum.TryParse alone would accept the numeral 0, so this case shows that names are required.
    /// </summary>
    [Theory]
    [InlineData("MASK", true)]
    [InlineData("mask", false)]
    [InlineData("0", false)]
    public void Enumeration_cells_match_the_exact_name(string cell, bool matches) =>
        Assert.Equal(matches, ContentCell.TryEnum<BoxRewardType>(cell, out _));

    [Fact]
    public void Rows_until_empty_stop_at_the_first_empty_line_and_a_trailing_line_feed_makes_no_row()
    {
        Assert.Equal(new[] { "a\tb", "c" }, ContentText.RowsUntilEmpty("a\tb\nc\n", "f").Select(r => r.LineText));
        Assert.Equal(new[] { "a" }, ContentText.RowsUntilEmpty("a\n\nb\n", "f").Select(r => r.LineText));
        Assert.Empty(ContentText.RowsUntilEmpty("\na\n", "f"));
    }

    [Fact]
    public void Rows_skipping_short_pass_over_blank_and_one_character_lines() =>
        Assert.Equal(new[] { 1, 4 }, ContentText.RowsSkippingShort("ab\n\nx\ncd\n", "f").Select(r => r.Line));

    [Fact]
    public void Count_tables_read_n_entries_and_ignore_later_lines()
    {
        Assert.Equal(new[] { "5", "6" }, ContentText.CountRows("2\n5\n6\n7\n", "f").Select(r => r.LineText));
        Assert.Empty(ContentText.CountRows("0\nextra\n", "f"));
    }

    [Theory]
    [InlineData("3\n1\n2")]
    [InlineData("x\n1")]
    public void A_count_table_without_its_entries_is_an_error_naming_the_file(string text)
    {
        var e = Assert.Throws<ContentFormatException>(() => ContentText.CountRows(text, "point/Damage"));
        Assert.Equal("point/Damage", e.File);
    }

    /// <summary>
    /// The index passed in counts from 0 but the message counts from 1, so index 1 is reported as
    /// cell 2.
    /// </summary>
    [Fact]
    public void A_bad_cell_names_file_line_and_cell()
    {
        var e = Assert.Throws<ContentFormatException>(() => new ContentRow("skill/English", 4, "1\tx").Int(1));
        Assert.Equal(4, e.Line);
        Assert.Contains("cell 2", e.Message);
    }
}
