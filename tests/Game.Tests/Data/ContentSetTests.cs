/*
 * Reads the content files under the folder from DefaultFolders and checks that ids, counts and
 * positions in one table fit the others. LoadAll fills the static tables for one language, and
 * most tests run once per ClientLanguage, calling it before they compare. Runes, tips, quests and
 * other files that LoadAll leaves out are parsed by the tests that need them. The tables hold one
 * language at a time, so anything compared between languages must be copied out before the next
 * load.
 */
using Game.Core;
using Game.Data;
using LocalServer.Hosting;

namespace Game.Tests.Data;

/// <summary>Loads the repository's whole content set and checks what the tables rely on across files.</summary>
[Collection(StaticTablesCollection.Name)]
public class ContentSetTests
{
    private static readonly string Root = DefaultFolders.Content();

    /// <summary>
    /// The values come from the enum itself, so a language added there is tested without a change
    /// here, and fails until its files exist.
    /// </summary>
    public static TheoryData<ClientLanguage> Languages => new(Enum.GetValues<ClientLanguage>());

    /// <summary>
    /// The path is appended as it stands, not joined with Path.Combine, which would drop Root if
    /// the request path began with a slash. Root and the path must supply the separator between
    /// them.
    /// </summary>
    private static string Read(string requestPath) => File.ReadAllText(Root + requestPath);

    private static string Data(string path) => Read(ContentPaths.Data(path));

    /// <summary>
    /// Files read through PerLanguage differ by language, the others are shared. Each load replaces
    /// its table's rows, so the last language loaded is what stays in memory. A file that does not
    /// parse throws here and fails the calling test before its own checks.
    /// </summary>
    private static void LoadAll(ClientLanguage l)
    {
        DataChallenge.Load(Data("challenge/all"));
        DataMap.Load(Data(ContentPaths.PerLanguage(DataMap.FileKind, l)));
        DataSkill.Load(Data(ContentPaths.PerLanguage(DataSkill.FileKind, l)));
        DataMask.Load(Data(ContentPaths.PerLanguage(DataMask.FileKind, l)));
        DataGlove.Load(Data(ContentPaths.PerLanguage(DataGlove.FileKind, l)));
        DataCape.Load(Data(ContentPaths.PerLanguage(DataCape.FileKind, l)));
        DataPet.Load(Data(ContentPaths.PerLanguage(DataPet.FileKind, l)));
        DataBox.Load(Data(ContentPaths.PerLanguage(DataBox.FileKind, l)));
        DataPackage.Load(Data(ContentPaths.PerLanguage(DataPackage.FileKind, l)));
        DataBox.LoadCoinAndExpArray(Data(DataBox.CoinAndExpFile));
        ItemRateFromBox.Load(Data(ItemRateFromBox.FileKind));
        DataPoint.LoadCoinPlus(Data(DataPoint.CoinPlusFile));
        DataPoint.LoadCriDamage(Data(DataPoint.CriDamageFile));
        DataPoint.LoadCriRate(Data(DataPoint.CriRateFile));
        DataPoint.LoadAttackSpeed(Data(DataPoint.AttackSpeedFile));
        DataPoint.LoadDamage(Data(DataPoint.DamageFile));
        DataMoneyPower.Load(Data(DataMoneyPower.FileKind));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_loads_with_the_lengths_play_relies_on(ClientLanguage l)
    {
        LoadAll(l);
        Assert.Equal(DataSkill.SkillCount, DataSkill.Count);
        Assert.Equal(DataChallenge.CHALLENGE_MAX_LEVEL + 1, DataChallenge.Count);
        // Reward rows are indexed by level from 0, so reading the row at the highest level needs
        // one row more than that level's number.
        Assert.True(DataBox.RewardLevelCount > DataChallenge.CHALLENGE_MAX_LEVEL);
        Assert.True(DataExp.Parse(Data("exp/DataExp")).Length > 2000);
        Assert.Equal(Const.STORY_COUNT_WITH_DIFFICULTY, DataMap.Count);
        Assert.Equal(13, DataPackage.Count);
        Assert.Equal(5, DataPet.Count);
        Assert.NotEmpty(DataTip.Parse(Data(ContentPaths.PerLanguage(DataTip.FileKind, l))));
        Assert.True(DataMoneyPower.Count > 0);
        // There is no assertion because reading the file without an exception is the check.
        DataRunePrice.Parse(Data(DataRunePrice.FileKind));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Skills_and_equipment_name_each_other(ClientLanguage l)
    {
        LoadAll(l);
        // Ties row numbers of the skill table to ids, so moving a row or renaming an id in a skill
        // file fails here, in whichever language it happens.
        var rowsBattleNames = new Dictionary<int, string>
        {
            [2] = "adogen", [5] = "deathmark", [6] = "daggerstorm", [11] = "laser", [14] = "baldo",
            [19] = "Ironboom", [20] = "moneyBoom", [21] = "faceMoon",
        };
        foreach (var (row, id) in rowsBattleNames) Assert.Equal(id, DataSkill.GetAt(row).id);
        var named = Enumerable.Range(0, DataMask.Count).Select(i => DataMask.GetAt(i).skillname)
            .Concat(Enumerable.Range(0, DataGlove.Count).Select(i => DataGlove.GetAt(i).skillname))
            .Concat(Enumerable.Range(0, DataCape.Count).Select(i => DataCape.GetAt(i).skillname));
        // An empty skill name is allowed and means the item names no skill. The id is passed as
        // the failure message so that a broken link shows which name was not found.
        Assert.All(named, id => Assert.True(id.Length == 0 || DataSkill.CheckById(id), id));
        Assert.Equal((5, 2), (DataCape.GetAt(2).capeAttributeIndex, DataCape.GetAt(3).capeAttributeIndex));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Story_maps_end_with_a_door_stage_and_every_timed_stage_has_boxes(ClientLanguage l)
    {
        LoadAll(l);
        Assert.Equal("Timeattack", DataMap.GetAt(0).stages[0].type);
        Assert.Equal("Timeattack", DataMap.GetAt(0).stages[1].type);
        // The last stage must be the map's single door stage and carry index 80. A timed stage
        // whose box counts sum to 0 would have nothing to break, so the sum must be above 0.
        for (var m = 0; m < DataMap.Count; m++)
        {
            var stages = DataMap.GetAt(m).stages;
            Assert.Equal(("BreakDoorBox", 80), (stages[^1].type, stages[^1].index));
            Assert.Single(stages, s => s.type == "BreakDoorBox");
            Assert.All(stages.Where(s => s.type == "Timeattack"), s => Assert.True(s.boxNum.Sum() > 0));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Boxes_packages_and_check_in_name_boxes_that_exist(ClientLanguage l)
    {
        LoadAll(l);
        // A box without an item-rate row raises no error, because the draw falls back to MASK; a
        // short table would quietly change rewards, so the counts must match.
        Assert.Equal(DataBox.Count, ItemRateFromBox.Count);
        // With a first rate of 1, a draw from 0 to 1 reaches at least kind 0.
        Assert.Equal(1f, DataBox.GetAt(0).rate);
        for (var i = 0; i < DataBox.Count; i++)
        {
            var box = DataBox.GetAt(i);
            Assert.Equal(1f, box.gradeRate[0]);
            if (box.rewardType is BoxRewardType.PET or BoxRewardType.RUNE) Assert.True(box.maxRewardGrade <= 3);
            // An earned box is the last kind whose rate the draw reaches, so rates may not rise.
            // With 0.2 followed by 0.5, a draw that reached the first would reach the second too,
            // and the first kind would not be drawn.
            if (i > 0) Assert.True(box.rate <= DataBox.GetAt(i - 1).rate);
        }
        // A package may carry -1 for no box. The check-in rows below are held to a stricter range:
        // the loader takes a box of -1, but the content must name a real one.
        Assert.All(Enumerable.Range(0, DataPackage.Count).Select(DataPackage.GetAt), p => Assert.InRange(p.boxId, -1, DataBox.Count - 1));
        var checkIn = ContentText.RowsSkippingShort(Data("dailyCheck/dailyCheckReward"), "dailyCheck").ToList();
        Assert.Equal(7, checkIn.Count);
        Assert.All(checkIn.Where(r => r.Text(2) == "BOX"), r => Assert.InRange(r.Int(3), 0, DataBox.Count - 1));
    }

    /// <summary>
    /// The lists are matched by position, not looked up by id: the maker stores list positions, and
    /// a translated name is read at the English rune's position. A list in another order would
    /// therefore pair the wrong runes.
    /// </summary>
    [Fact]
    public void Rune_lists_agree_across_languages_and_the_maker_offers_runes_that_exist()
    {
        var lists = Enum.GetValues<ClientLanguage>().ToDictionary(l => l, l => DataRune.ParseList(Read(ContentPaths.Json(ContentPaths.PerLanguage(DataRune.FileKind, l)))));
        var english = lists[ClientLanguage.English];
        foreach (var list in lists.Values)
            Assert.Equal(english.Select(r => (r.type, r.id)), list.Select(r => (r.type, r.id)));
        Assert.All(english, r => Assert.InRange(r.type, 0, DataRune.TypeCount - 1));
        Assert.All(english, r => Assert.Contains("{V}", r.info));
        // FindIndex gives -1 when the name is missing, and the indexing that follows then throws,
        // so a renamed rune still fails the test.
        var storm = english.FindIndex(r => r.name == "Eye of the Storm");
        Assert.Equal("폭풍의 눈", lists[ClientLanguage.Korean][storm].name);
        Assert.Equal("暴風之眼", lists[ClientLanguage.ChineseTraditional][storm].name);
        var maker = DataRuneMaker.Parse(Data(DataRuneMaker.FileKind));
        Assert.All(maker.runeIndexsForRuneMaker, i => Assert.InRange(i, 0, english.Count - 1));
    }

    /// <summary>
    /// Shape flattens stage ids, skill ids, box types and table sizes into one string, leaving out
    /// names and descriptions, so a difference means a translation moved, dropped or changed a row.
    /// </summary>
    [Fact]
    public void Languages_share_every_id_and_position_only_wording_differs()
    {
        string Shape(ClientLanguage l)
        {
            LoadAll(l);
            var maps = Enumerable.Range(0, DataMap.Count).Select(m => string.Join(",", DataMap.GetAt(m).stages.Select(s => s.id)));
            var skills = Enumerable.Range(0, DataSkill.Count).Select(i => DataSkill.GetAt(i).id);
            var boxes = Enumerable.Range(0, DataBox.Count).Select(i => DataBox.GetAt(i).rewardType.ToString());
            // string.Join runs the lazy queries here, while this language is still loaded.
            // Returning the queries themselves would read whatever language was loaded later.
            return string.Join("|", maps.Concat(skills).Concat(boxes)) + $"|{DataMask.Count},{DataGlove.Count},{DataCape.Count},{DataPet.Count},{DataPackage.Count}";
        }
        var english = Shape(ClientLanguage.English);
        Assert.All(Enum.GetValues<ClientLanguage>(), l => Assert.Equal(english, Shape(l)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Server_lists_hold_five_column_rows_with_the_host_placeholder(ClientLanguage l)
    {
        var rows = ContentText.RowsSkippingShort(Read(ContentPaths.ServerList(l)), "base").ToList();
        Assert.NotEmpty(rows);
        // RequireCells hands back the row, so the length check comes before the cell is read.
        // Cells count from 0, which makes this the second column.
        Assert.All(rows, r => Assert.Equal("{HOST}", r.RequireCells(5).Text(1)));
    }

    [Fact]
    public void Quest_ladders_have_fourteen_cell_rows_for_all_five_types()
    {
        // Rows are built from the plain lines and not with a reader that skips short ones, so a
        // blank line among them fails the fourteen-cell check instead of being passed over.
        var rows = ContentText.Lines(Data("quest/QuestData")).Select((t, i) => new ContentRow("quest/QuestData", i + 1, t)).ToList();
        Assert.All(rows, r => r.RequireCells(14));
        Assert.Equal(Enumerable.Range(0, 5), rows.Select(r => r.Int(0)).Distinct());
        // Within a type the second cell must count up from 0 in file order without gaps or
        // repeats: 0, 1, 2 passes, 0, 2, 1 does not.
        Assert.All(rows.GroupBy(r => r.Int(0)), g => Assert.Equal(Enumerable.Range(0, g.Count()), g.Select(r => r.Int(1))));
    }
}
