/*
 * Checks how Localizer chooses a language from the device culture and then serves texts, number
 * forms and the font number for it. Tables are built in memory from short strings in which the
 * line number is the text id. Where a language or a text is missing, the base language steps in,
 * and a missing text is also reported as an error.
 */
using Game.Core;
using TestSupport;

namespace Game.Tests.Core;

public class LocalizerTests
{
    private static TextTableSet AllFive()
    {
        var set = new TextTableSet();
        foreach (var language in TextTableSet.BuildOrder) set.Add(language, TextTable.Parse($"{language}\nonly-{language}"));
        return set;
    }

    /// <summary>
    /// For Chinese, the region or script decides: TW and Hant give Traditional, anything else here
    /// Simplified. Underscores and an encoding suffix, as in ja_JP.UTF-8, are accepted, and
    /// unsupported, empty or null cultures give English.
    /// </summary>
    [Theory]
    [InlineData("zh", ClientLanguage.ChineseSimplified)]
    [InlineData("zh-CN", ClientLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-SG", ClientLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", ClientLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", ClientLanguage.ChineseTraditional)]
    [InlineData("ko-KR", ClientLanguage.Korean)]
    [InlineData("ja_JP.UTF-8", ClientLanguage.Japanese)]
    [InlineData("en-GB", ClientLanguage.English)]
    [InlineData("fr-FR", ClientLanguage.English)]
    [InlineData("", ClientLanguage.English)]
    [InlineData(null, ClientLanguage.English)]
    public void Device_language_choice(string? culture, ClientLanguage expected)
    {
        Assert.Equal(expected, new Localizer(AllFive(), culture).currentLanguage);
    }

    [Fact]
    public void A_device_language_without_a_table_runs_in_the_base_language()
    {
        var set = new TextTableSet();
        set.Add(ClientLanguage.English, TextTable.Parse("en"));
        set.Add(ClientLanguage.Korean, TextTable.Parse("ko"));

        Assert.Equal(ClientLanguage.Korean, new Localizer(set, "ja-JP", ClientLanguage.Korean).currentLanguage);
        // With no base language passed, English is the one used.
        Assert.Equal(ClientLanguage.English, new Localizer(set, "zh").currentLanguage);
    }

    [Theory]
    [InlineData("ko-KR", 32)]
    [InlineData("ja-JP", 10)]
    [InlineData("zh", 10)]
    [InlineData("en-US", 10)]
    public void Only_Korean_shifts_the_bitmap_font(string culture, int expected)
    {
        Assert.Equal(expected, new Localizer(AllFive(), culture).bitmapFontNum);
    }

    [Fact]
    public void Texts_follow_the_picked_language()
    {
        // The initializer runs after the constructor, so Japanese replaces the English chosen from
        // the culture.
        var localizer = new Localizer(AllFive(), "en-US") { currentLanguage = ClientLanguage.Japanese };

        Assert.Equal("Japanese", localizer.GetString(0));
        Assert.Equal("1.05A", localizer.GetNumText(10500f));
        // The language may change at any time, and the next call must follow it, units included: A
        // becomes 만.
        localizer.currentLanguage = ClientLanguage.Korean;
        Assert.Equal("1.05만", localizer.GetNumText(10500L));
    }

    [Fact]
    public void A_missing_text_falls_back_to_the_base_language_then_to_empty()
    {
        var set = new TextTableSet();
        set.Add(ClientLanguage.English, TextTable.Parse("zero\none"));
        set.Add(ClientLanguage.Korean, TextTable.Parse("영"));
        // Korean has only text 0. Text 1 is therefore taken from English, and text 7, missing from
        // both, becomes an empty string; both are reported against Korean.
        var localizer = new Localizer(set, "ko-KR");
        ErrorLines.Expect("Text 1 is missing in Korean.");
        ErrorLines.Expect("Text 7 is missing in Korean.");

        Assert.Equal("one", localizer.GetString(1));
        Assert.Equal("", localizer.GetString(7));
    }

    [Fact]
    public void Formats_write_numbers_in_the_display_format()
    {
        var set = new TextTableSet();
        set.Add(ClientLanguage.English, TextTable.Parse("Top {0}% ({1})"));
        var localizer = new Localizer(set, "de-DE");

        // The arguments arrive already formatted. Under German rules 3456 would be grouped with a
        // dot, so the comma shows that the device culture plays no part.
        Assert.Equal("Top 12.50% (3,456)", localizer.Format(0, 12.5.ToString("N2", DisplayNumbers.Format), DisplayNumbers.N0(3456)));
    }
}
