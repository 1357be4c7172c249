/*
 * Checks the clan screen's text helpers and the chat wrap by comparing their results with literal
 * cases. Each theory takes one row of inputs, calls a static method of ClanTexts or ChatList, and
 * compares the text, ratio or height. Expected texts with wording come from the same localisation
 * the helpers use, so a case pins the choice of text and its numbers, not the translation. A fresh
 * ClientWorld surrounds each case and is disposed after it.
 */
using Game.Core;
using Game.Social.Clan;
using Game.Tests.Support;

namespace Game.Tests.Social.Clan;

/// <summary>The clan screen's worked-out texts and the chat bubble's wrap, as tables of literal cases.</summary>
public sealed class ClanTextsTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Builds the expected text through ClanTexts.Format, so a remaining-time case fails on a wrong
    /// text id or wrong values, not on reworded text.
    /// </summary>
    private static string Text(int id, params object[] values) => ClanTexts.Format(id, values);

    public static TheoryData<int, float, string> Ranks => new()
    {
        { -1, 0.05f, "-" },
        { 4, 0.1f, "#4" },
        { 40, 0.11f, "Top 11%" },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void The_rank_shows_its_place_within_the_top_tenth_and_a_share_above_it(int rank, float rate, string expected) =>
        Assert.Equal(expected, ClanTexts.Rank(rank, rate));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so it reads 1 day, 1 hour, 1 minute and the odd second is
    /// dropped. 3599 stays in minutes as 59, while 3600 moves to the hour format and keeps its zero
    /// minutes.
    /// </summary>
    public static TheoryData<int, int, object[]> Remaining => new()
    {
        { 90061, TextId.DaysHoursMinutesFormat, [1, 1, 1] },
        { 3599, TextId.MinutesFormat, [59] },
        { 3600, TextId.HoursMinutesFormat, [1, 0] },
        { 2592000, TextId.DaysHoursMinutesFormat, [30, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Remaining))]
    public void Remaining_seconds_read_as_days_hours_and_minutes(int seconds, int textId, object[] values) =>
        Assert.Equal(Text(textId, values), ClanTexts.SecondToRemainStr(seconds));

    /// <summary>
    /// The limit itself already counts as waiting; one second less must give some other text.
    /// </summary>
    [Theory]
    [InlineData(12524400, true)]
    [InlineData(12524399, false)]
    public void A_reset_at_or_past_the_limit_means_none_is_scheduled(int seconds, bool waiting) =>
        Assert.Equal(waiting, ClanTexts.PeriodReset(seconds) == LocalizeManager.GetString(TextId.ClanSeasonWaiting));

    /// <summary>
    /// The price is 100 for each slot past seven: 10 slots give 3 * 100 = 300 and 30 give 23 * 100
    /// = 2,300. Seven is a real price of 0, unlike the dash below it.
    /// </summary>
    [Theory]
    [InlineData(5, "-")]
    [InlineData(7, "0")]
    [InlineData(10, "300")]
    [InlineData(30, "2,300")]
    public void The_expansion_price_grows_with_the_slots_and_is_none_below_seven(int maxMembers, string expected) =>
        Assert.Equal(expected, ClanTexts.Price(ClanTexts.ExpandPrice(maxMembers)));

    [Theory]
    [InlineData("1", "0", 0)]
    [InlineData("0", "1000", 0)]
    [InlineData("250", "1000", 0.25)]
    [InlineData("1000000000000000000000000000000000000000000000", "4000000000000000000000000000000000000000000000", 0.25)]
    public void The_raid_gauge_never_divides_by_zero_and_reads_numbers_past_the_double_range(string damage, string nextHp, double expected) =>
        Assert.Equal(expected, ClanTexts.GaugeRatio(BigNumber.Parse(damage), BigNumber.Parse(nextHp)), 6);

    /// <summary>
    /// Heights are 59 plus 30 a break, and a break already in the message counts too. The last
    /// column is the index of the first break, with 0 for none. The emoji takes two chars: after 28
    /// letters a break at 29 would split it, so none is made, while after 29 letters the break
    /// falls just before it.
    /// </summary>
    public static TheoryData<string, float, int> Wraps => new()
    {
        { new string('a', 29), 59f, 0 },
        { new string('a', 30), 89f, 29 },
        { new string('a', 58), 89f, 29 },
        { new string('a', 59), 119f, 29 },
        { "a\nb", 89f, 1 },
        { "a\nb\nc", 119f, 1 },
        { new string('a', 28) + "😀", 59f, 0 },
        { new string('a', 29) + "😀", 89f, 29 },
    };

    /// <summary>A break before the 30th character of every line, so no line leaves its bubble; never inside a surrogate pair.</summary>
    [Theory]
    [MemberData(nameof(Wraps))]
    public void A_chat_line_breaks_every_thirtieth_character_and_grows_thirty_units_a_break(string message, float height, int firstBreak)
    {
        var (text, breaks) = ChatList.Wrap(message);

        Assert.Equal(height, ChatList.BaseHeight + ChatList.LineHeight * breaks);
        // Line breaks are stripped from both sides, so this proves that wrapping loses or changes
        // no other character.
        Assert.Equal(message.Replace("\n", "", StringComparison.Ordinal), text.Replace("\n", "", StringComparison.Ordinal));
        Assert.Equal(firstBreak, text.IndexOf('\n', StringComparison.Ordinal) is var at and >= 0 ? at : 0);
        Assert.DoesNotContain(text.Split('\n'), line => line.Length > 0 && char.IsLowSurrogate(line[0]));
    }
}
