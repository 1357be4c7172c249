/*
 * Checks how the quest table text becomes ladders, which are lists of quests keyed by quest type,
 * and how level indexes pick the current quest in each. The ladders are static, so the run state
 * is reset both before and after a test to keep the rows of one out of the next. A test builds its
 * text with Row and Rows and parses it. Level indexes are loaded only after that, because they are
 * held to the ladder lengths the parse produced.
 */
using System.Numerics;
using Game.Core;
using Game.Data;
using Game.Scenes;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public sealed class QuestDataManagerTests : IDisposable
{
    public QuestDataManagerTests() => RunState.Reset();

    public void Dispose() => RunState.Reset();

    /// <summary>A fourteen-cell row; the level cell tells rows apart.</summary>
    private static string Row(int type, int level, string need = "5") =>
        string.Join('\t', type, level, need, 100, 2, 3, 400, "ko", "en", "ja", "zt", "zs", 0, "");

    /// <summary>
    /// Adds no final line feed, because the parser takes the empty line after one for a failed row.
    /// </summary>
    private static string Rows(params string[] rows) => string.Join('\n', rows);

    /// <summary>Ladders as "type:levels" in type order, e.g. "0:0,1|1:0".</summary>
    private static string Ladders() => string.Join('|', QuestDataManager.QuestDic.OrderBy(p => p.Key)
        .Select(p => $"{p.Key}:{string.Join(',', p.Value.Select(q => q.questLevel))}"));

    /// <summary>
    /// A false result does not mean that nothing was loaded: rows before the first bad one stay,
    /// and those after it are not read. A ladder's list starts anew when the type changes, so with
    /// types 0, 0, 1, 0 the last row replaces the first two. The rows of one type must therefore
    /// stand together.
    /// </summary>
    public static TheoryData<string, string, bool, string> ParseCases() => new()
    {
        { "ladders in order", Rows(Row(0, 0), Row(0, 1), Row(1, 0)), true, "0:0,1|1:0" },
        { "a final line feed loads every row but reads as a failure", Rows(Row(0, 0), Row(1, 0)) + "\n", false, "0:0|1:0" },
        { "first rows of ladder one start a list of their own", Rows(Row(1, 0), Row(1, 1), Row(0, 0)), true, "0:0|1:0,1" },
        { "a ladder in two runs keeps only the second", Rows(Row(0, 0), Row(0, 1), Row(1, 0), Row(0, 5)), true, "0:5|1:0" },
        { "a short row ends the parse and keeps the rows before", Rows(Row(0, 0), "0\t1\t5", Row(1, 0)), false, "0:0" },
        { "a number cell that is no number ends the parse", Rows(Row(0, 0), Row(0, 1, need: "ten"), Row(1, 0)), false, "0:0" },
        { "cells after the fourteenth are ignored", Rows(Row(0, 0) + "\textra\t9"), true, "0:0" },
        { "an empty text loads nothing", "", false, "" },
    };

    [Theory]
    [MemberData(nameof(ParseCases))]
    public void The_quest_table_parses_into_ladders(string _, string text, bool complete, string ladders)
    {
        Assert.Equal(complete, QuestDataManager.TryParseQuestData(text));
        Assert.Equal(ladders, Ladders());
    }

    [Fact]
    public void A_row_reads_every_cell_and_shows_the_detail_of_the_current_language()
    {
        // 12,000,000,000 and 9,000,000,000 do not fit an int, and the 30-digit experience reward
        // does not fit a long, so a narrower field type would fail here.
        var cells = string.Join('\t', 2, 7, 12_000_000_000, 9_000_000_000, 40, 15, "123456789012345678901234567890",
            "ko {0}", "en {0}", "ja {0}", "zt {0}", "zs {0}", 1, "MainChallenge");
        Assert.True(QuestDataManager.TryParseQuestData(cells));

        var quest = QuestDataManager.QuestDic[2].Single();
        Assert.Equal((2, 7, 12_000_000_000L, 9_000_000_000L, 40, 15), (quest.questType, quest.questLevel, quest.needNum, quest.rewardCoin, quest.rewardDia, quest.rewardMaskToken));
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), quest.rewardExp);
        Assert.Equal((1, "MainChallenge"), (quest.detailType, quest.detailNeedStr));
        Assert.Equal(["ko {0}", "en {0}", "ja {0}", "zt {0}", "zs {0}"], new[]
        {
            ClientLanguage.Korean, ClientLanguage.English, ClientLanguage.Japanese, ClientLanguage.ChineseTraditional, ClientLanguage.ChineseSimplified,
        }.Select(l => quest.localizedQuestDetailDic[l]));
        // The text carries the English detail alone, with its {0} left unfilled.
        Assert.Equal("questIndex : 2 / questKeyStr : 7 / needNum : 12000000000 / rewardCoin : 9000000000 / rewardDia : 40 / "
            + "rewardMaskToke : 15 / rewardExp : 123456789012345678901234567890 / questDetail : en {0} /", quest.ToString());
    }

    /// <summary>
    /// Ladder 0 has the rows 0 to 2, and index -1 is raised to 0. At index 3 or more HasMoreQuests
    /// is false, yet CurrentQuest still gives the last row, so the quest alone does not tell that
    /// the ladder is finished.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(9, 2, false)]
    public void The_level_index_is_held_to_the_ladder_and_past_its_last_row_the_ladder_is_finished(int index, int shownLevel, bool more)
    {
        QuestDataManager.TryParseQuestData(Rows(Row(0, 0), Row(0, 1), Row(0, 2), Row(1, 0)));
        QuestDataManager.LoadLevelIndexToDic([index, 0]);

        Assert.True(QuestDataManager.isAllLoad);
        Assert.Equal(shownLevel, QuestDataManager.CurrentQuest(0).questLevel);
        Assert.Equal(more, QuestDataManager.HasMoreQuests(0));
        // Ladder 1 stays at index 0, which shows that finishing one ladder does not finish the
        // other.
        Assert.True(QuestDataManager.HasMoreQuests(1));
    }
}
