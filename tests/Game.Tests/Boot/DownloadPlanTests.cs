/*
 * Checks the download plan of the boot: each type number gives one or two ContentStep entries with
 * a path, a progress text, an error code and a loader that reads the downloaded text. The tests
 * take steps from DownloadPlan.Step, feed their loaders hand-written tables, and judge the result
 * by the exception thrown or by the values that land in static tables. Because the loaders write
 * static state, the class belongs to the static tables collection and most loader tests call
 * RunState.Reset around their work.
 */
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Boot;

[Collection(StaticTablesCollection.Name)]
public sealed class DownloadPlanTests
{
    /// <summary>
    /// A web page in place of a table: it has several non-empty lines but no tab, so it is not
    /// caught by a check for empty text alone.
    /// </summary>
    private const string ErrorPage = "<!DOCTYPE html>\n<html><head><title>502 Bad Gateway</title></head>\n<body>Bad Gateway</body></html>\n";

    /// <summary>Every step but the tips, which the game plays without, and the empty step.</summary>
    public static TheoryData<int, string> TablesThePlayNeeds()
    {
        var data = new TheoryData<int, string>();
        // Type 17 is the hot-time step, for which an empty text is valid, as a later test shows.
        // The 22 types that remain get three bad texts each, which makes 66 cases.
        foreach (var type in Enumerable.Range(0, DownloadPlan.StepCount).Where(t => t is not (14 or 17)))
        {
            data.Add(type, ErrorPage);
            data.Add(type, "");
            data.Add(type, "\n\n");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TablesThePlayNeeds))]
    public void A_table_the_play_needs_that_reads_as_nothing_fails_its_step(int type, string text)
    {
        RunState.Reset();
        foreach (var step in DownloadPlan.Step(type, ClientLanguage.English))
        {
            // ThrowsAny accepts any exception type, so the rule is only that the loader fails.
            // Type 9 has two steps, and both must fail.
            Assert.ThrowsAny<Exception>(() => step.Loader(text));
        }
    }

    /// <summary>
    /// The first two rows differ only in the closing newline, which therefore does not count as a
    /// further row. The third table has a row cut off after three fields and the fourth a blank
    /// line between two full rows; either one fails the whole table.
    /// </summary>
    [Theory]
    [InlineData("0\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t", true)]
    [InlineData("0\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t\n", true)]
    [InlineData("0\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t\n1\t0\t1", false)]
    [InlineData("0\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t\n\n1\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t", false)]
    // Play rows: kinds 0 and 11 at places 0 and 1 load; a kind past 11, or a level not at its place, fails.
    [InlineData("2\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t\n2\t1\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t11\t", true)]
    [InlineData("2\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t12\t", false)]
    [InlineData("2\t0\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t-1\t", false)]
    [InlineData("2\t1\t1\t100\t2\t3\t400\tko\ten\tja\tzt\tzs\t0\t", false)]
    public void The_quest_step_loads_a_table_whose_every_row_reads_and_fails_on_a_broken_one(string text, bool loads)
    {
        RunState.Reset();
        var step = DownloadPlan.Step(15, ClientLanguage.English).Single();

        // Record.Exception gives null when nothing is thrown, so one comparison serves both the
        // loading and the failing tables.
        var fault = Record.Exception(() => step.Loader(text));

        Assert.Equal(loads, fault is null);
        Assert.Equal("/ver23/quest/QuestData.data", step.Path);
        RunState.Reset();
    }

    /// <summary>
    /// A good table has seven rows, numbered 0 to 6, and an amount of 0 or -1 is accepted for BOX.
    /// The second table stops after six days, and the third names a reward, GEM, that does not
    /// read; both fail.
    /// </summary>
    [Theory]
    [InlineData("0\t0\tCOIN\t1\n1\t0\tCOIN\t2\n2\t0\tCOIN\t3\n3\t0\tDIA\t4\n4\t0\tDIA\t5\n5\t0\tBOX\t0\n6\t0\tBOX\t-1\n", true)]
    [InlineData("0\t0\tCOIN\t1\n1\t0\tCOIN\t2\n2\t0\tCOIN\t3\n3\t0\tDIA\t4\n4\t0\tDIA\t5\n5\t0\tBOX\t0\n", false)]
    [InlineData("0\t0\tCOIN\t1\n1\t0\tCOIN\t2\n2\t0\tCOIN\t3\n3\t0\tGEM\t4\n4\t0\tDIA\t5\n5\t0\tBOX\t0\n6\t0\tBOX\t-1\n", false)]
    public void The_check_in_step_needs_a_whole_week_that_reads(string text, bool loads)
    {
        RunState.Reset();
        var step = DownloadPlan.Step(22, ClientLanguage.English).Single();

        var fault = Record.Exception(() => step.Loader(text));

        Assert.Equal(loads, fault is null);
        RunState.Reset();
    }

    /// <summary>
    /// Flattens the plan in type order. Type 9 adds two steps and every other type one, so 24 types
    /// give 25 steps.
    /// </summary>
    private static List<ContentStep> All(ClientLanguage language) =>
        Enumerable.Range(0, DownloadPlan.StepCount).SelectMany(t => DownloadPlan.Step(t, language)).ToList();

    [Fact]
    public void The_rune_price_step_sets_the_prices_the_rune_page_reads()
    {
        RunState.Reset();

        // All sixteen numbers differ, so each price can be traced to its cell. The four getters
        // ask for grades 0 to 3 and must find the diagonal 1, 6, 11, 16; reading a neighbouring
        // cell for grade 1 would give 5 or 7, for instance, and not 6.
        DownloadPlan.Step(21, ClientLanguage.English).Single().Loader("1\t2\t3\t4\n5\t6\t7\t8\n9\t10\t11\t12\n13\t14\t15\t16\n");

        Assert.Equal([1, 6, 11, 16], new[]
        {
            DataObtainRune.NeedMaskTokenForMakingRuneByGrade(0), DataObtainRune.NeedDiaForMakingRuneByGrade(1),
            DataObtainRune.MixNeedMaskTokenByGrade(2), DataObtainRune.MixNeedDiaByGrade(3),
        });
        RunState.Reset();
    }

    [Fact]
    public void Steps_run_in_order_with_rising_progress_from_twenty_to_ninety_percent()
    {
        var steps = All(ClientLanguage.English);
        Assert.Equal(25, steps.Count);
        Assert.Equal("20%", steps[0].Progress);
        Assert.Equal("90%", steps[^1].Progress);
        var percents = steps.Select(s => int.Parse(s.Progress.TrimEnd('%'))).ToList();
        // Comparing with a sorted copy proves that progress never falls; two neighbouring steps
        // with the same percentage would still pass.
        Assert.Equal(percents.OrderBy(p => p), percents);
        Assert.Equal(["/ver23/expHotTime/English.data"], DownloadPlan.Step(17, ClientLanguage.English).Select(s => s.Path));
    }

    /// <summary>The hot-time step reads its events; an empty list is no fault, the game then has no event.</summary>
    [Theory]
    [InlineData("2026-06-06 20:00:00\t2026-06-06 22:00:00\t2\n", 1)]
    [InlineData("", 0)]
    public void The_hot_time_step_reads_its_events_and_an_empty_list_is_no_fault(string text, int events)
    {
        DownloadPlan.Step(17, ClientLanguage.English)[0].Loader(text);

        // The list may be null after an empty text, and that counts as zero events.
        Assert.Equal(events, DataEventExpHotTime.ExpHotTimeList?.Count ?? 0);
        RunState.Reset();
    }

    [Fact]
    public void Step_nine_fetches_box_then_package_with_their_own_codes()
    {
        var nine = DownloadPlan.Step(9, ClientLanguage.Korean);
        Assert.Equal(["/ver23/box/Korean.data", "/ver23/package/Korean.data"], nine.Select(s => s.Path));
        // With two files under one type, the code carries the file's place as a suffix, so a
        // failure of the box file can be told from one of the package file.
        Assert.Equal(["404_9_0", "404_9_1"], nine.Select(s => s.ErrorCode));
        Assert.Equal(["59%", "60%"], nine.Select(s => s.Progress));
    }

    [Fact]
    public void Only_the_per_language_files_follow_the_language()
    {
        var english = All(ClientLanguage.English);
        var korean = All(ClientLanguage.Korean);
        // Zip pairs steps by position, which works because the plan has the same shape in both
        // languages. Distinct folds the two differing paths of type 9 into one entry.
        var differing = english.Zip(korean).Where(p => p.First.Path != p.Second.Path).Select(p => p.First.Type).Distinct();
        Assert.Equal([0, 1, 2, 3, 9, 13, 14, 16, 17, 18], differing);
        Assert.Contains(korean, s => s.Path == "/ver23/rune/Korean.json");
        // Type 9 is left out on both sides because its codes have a suffix; all other codes are
        // "404_" and the type number.
        Assert.Equal(Enumerable.Range(0, 24).Where(t => t is not 9).Select(t => "404_" + t),
            korean.Where(s => s.Type != 9).Select(s => s.ErrorCode));
    }
}
