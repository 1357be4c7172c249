using Game.Data;

namespace Game.Tests.Data;

public class ContentTextTests
{
    [Theory]
    [InlineData("-12", -12)]
    [InlineData(" 7", 7)]
    [InlineData("7 ", 7)]
    [InlineData("7\r", 7)]
    public void IntegersAcceptSignAndSurroundingWhiteSpace(string cell, int expected)
    {
        Assert.True(ContentCell.TryInt(cell, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("1e-2", 0.01f)]
    [InlineData(" 2.25 ", 2.25f)]
    public void DecimalsUseAPointWhateverTheCulture(string cell, float expected)
    {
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

    [Theory]
    [InlineData("MASK", true)]
    [InlineData("mask", false)]
    [InlineData("0", false)]
    public void EnumerationCellsMatchTheExactName(string cell, bool matches) =>
        Assert.Equal(matches, ContentCell.TryEnum<BoxRewardType>(cell, out _));

    [Fact]
    public void RowsUntilEmptyStopAtTheFirstEmptyLineAndATrailingLineFeedMakesNoRow()
    {
        Assert.Equal(new[] { "a\tb", "c" }, ContentText.RowsUntilEmpty("a\tb\nc\n", "f").Select(r => r.LineText));
        Assert.Equal(new[] { "a" }, ContentText.RowsUntilEmpty("a\n\nb\n", "f").Select(r => r.LineText));
        Assert.Empty(ContentText.RowsUntilEmpty("\na\n", "f"));
    }

    [Fact]
    public void RowsSkippingShortPassOverBlankAndOneCharacterLines() =>
        Assert.Equal(new[] { 1, 4 }, ContentText.RowsSkippingShort("ab\n\nx\ncd\n", "f").Select(r => r.Line));

    [Fact]
    public void CountTablesReadNEntriesAndIgnoreLaterLines()
    {
        Assert.Equal(new[] { "5", "6" }, ContentText.CountRows("2\n5\n6\n7\n", "f").Select(r => r.LineText));
        Assert.Empty(ContentText.CountRows("0\nextra\n", "f"));
    }

    [Theory]
    [InlineData("3\n1\n2")]
    [InlineData("x\n1")]
    public void ACountTableWithoutItsEntriesIsAnErrorNamingTheFile(string text)
    {
        var e = Assert.Throws<ContentFormatException>(() => ContentText.CountRows(text, "point/Damage"));
        Assert.Equal("point/Damage", e.File);
    }

    [Fact]
    public void ABadCellNamesFileLineAndCell()
    {
        var e = Assert.Throws<ContentFormatException>(() => new ContentRow("skill/English", 4, "1\tx").Int(1));
        Assert.Equal(4, e.Line);
        Assert.Contains("cell 2", e.Message);
    }
}
