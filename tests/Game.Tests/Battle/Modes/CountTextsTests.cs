/*
 * Checks that CountTexts turns counts into decimal text, negative ones included, and hands back
 * the same string object when a count is asked for again.
 */
using Game.Battle.Modes;

namespace Game.Tests.Battle.Modes;

public sealed class CountTextsTests
{
    [Theory]
    [InlineData(7, 7, "7")]
    [InlineData(7, 0, "0")]
    [InlineData(7, 12, "12")]
    [InlineData(7, -1, "-1")]
    [InlineData(0, 3601, "3601")]
    public void A_count_reads_as_its_decimal_text(int first, int count, string text)
    {
        var texts = new CountTexts();
        texts.Of(first);

        Assert.Equal(text, texts.Of(count));
    }

    /// <summary>
    /// In the last case 15 lies above the first request, so asking for it makes its text, and the
    /// second request must return that instance. Assert.Same compares references, so an equal but
    /// new string fails.
    /// </summary>
    [Theory]
    [InlineData(30, 29)]
    [InlineData(30, 0)]
    [InlineData(5, 15)]
    public void A_count_below_the_largest_asked_for_gives_the_text_made_before(int first, int count)
    {
        var texts = new CountTexts();
        texts.Of(first);
        var made = texts.Of(count);

        Assert.Same(made, texts.Of(count));
    }
}
