/*
 * Checks the plain calculations behind the quest cards, without opening a page. QuestRules gives
 * progress, the cleared state and the bar fraction from numbers passed in, and QuestTexts turns
 * such results into the strings shown. The client exists only so that the text tables are loaded,
 * and the experience test swaps a static table in and out by itself.
 */
using Game.Core;
using Game.Social.Quest;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Social.Quest;

/// <summary>The cleared rule, the challenge ladder's progress, the bar and the experience text of the quest cards.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class QuestRulesTests : IDisposable
{
    // The texts come from the run's text tables.
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The best level includes the one still being played, so 120 gives 119 cleared. 0 stays 0
    /// instead of going negative, and 300, the top, counts in full.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(120, 119)]
    [InlineData(300, 300)]
    public void Challenge_progress_is_the_best_level_less_the_one_under_way_except_at_the_top(int best, long progress) =>
        Assert.Equal(progress, QuestRules.ChallengeProgress(best));

    /// <summary>
    /// On ladder 3 a smaller number is better: place 3 or 100 meets a need of 100 and place 101
    /// does not. Its limits on members and best level do not touch the other ladders, which clear
    /// with 0 members. Without more quests nothing is cleared, even at 99 of 5.
    /// </summary>
    public static TheoryData<string, int, bool, long, long, int, int, bool> Cleared => new()
    {
        // case, ladder, more quests, progress, need, members, best level, cleared
        { "ranking place at its need", 3, true, 100, 100, 10_000, 5, true },
        { "ranking place above its need", 3, true, 3, 100, 10_000, 5, true },
        { "ranking place below its need", 3, true, 101, 100, 10_000, 5, false },
        { "ranking with 9,999 members", 3, true, 3, 100, 9999, 5, false },
        { "ranking before any challenge", 3, true, 3, 100, 10_000, 0, false },
        { "challenge at its need", 1, true, 119, 119, 0, 120, true },
        { "adverts short of the need", 4, true, 4, 5, 0, 0, false },
        { "adverts at the need", 4, true, 5, 5, 0, 0, true },
        { "a need of nothing", 2, true, 0, 0, 0, 0, true },
        { "a finished ladder", 4, false, 99, 5, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cleared))]
    public void A_quest_is_cleared_by_its_ladders_rule(string _, int ladder, bool more, long progress, long need, int members, int best, bool cleared) =>
        Assert.Equal(cleared, QuestRules.IsCleared(ladder, more, progress, need, members, best));

    /// <summary>
    /// A place turns the division round: place 400 for a need of 100 gives 100/400, or 0.25.
    /// Results above 1 are cut to 1, as for place 50 or for 15 of 10, and a need of 0 gives a full
    /// bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 400, 100, 0.25f, "25.0% (400/100)")]
    [InlineData(3, 50, 100, 1f, "100.0% (50/100)")]
    [InlineData(0, 5, 10, 0.5f, "50.0% (5/10)")]
    [InlineData(4, 15, 10, 1f, "100.0% (15/10)")]
    [InlineData(2, 0, 0, 1f, "100.0% (0/0)")]
    [InlineData(1, 1, 3, 0.3333f, "33.3% (1/3)")]
    public void The_bar_is_progress_over_need_or_for_a_place_need_over_place(int ladder, long progress, long need, float fraction, string status)
    {
        var bar = QuestRules.BarFraction(ladder, progress, need);
        Assert.Equal(fraction, bar, 3);
        Assert.Equal(status, QuestTexts.Status(bar, progress, need));
    }

    /// <summary>
    /// Level 2 starts at 200 experience. Adding 250 gives 450, which is level 4, so two levels up;
    /// adding 100 gives 300, one level up; adding 50 lifts no level and shows as half of the 100
    /// that the level takes.
    /// </summary>
    [Theory]
    [InlineData(2, 250, "Level +2")]
    [InlineData(2, 100, "Level +1")]
    [InlineData(2, 50, "50.00%")]
    public void Experience_shows_the_levels_it_lifts_from_the_start_of_the_level_or_its_share_of_it(int level, int exp, string text)
    {
        GameManager.ExpTable = ExpTable.LoadExp("21\n" + string.Join('\n', Enumerable.Range(0, 21).Select(l => l * 100)));
        try
        {
            Assert.Equal(text, QuestTexts.Experience(exp, level));
        }
        finally
        {
            // The table is static, so it is emptied even when the assertion fails; otherwise later
            // tests would read these levels.
            GameManager.ExpTable = ExpTable.Empty;
        }
    }
}
