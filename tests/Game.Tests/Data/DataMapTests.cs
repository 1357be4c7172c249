/*
 * Builds map texts, loads them into the static DataMap and checks parsing, selection, clearing and
 * the progress text. Progress has two parts: the furthest map, and the furthest stage within each
 * map. ClearCurrentStage compares the selected map and stage with that frontier and moves it only
 * when the frontier itself was cleared. Tests therefore load maps first, then set progress and
 * selection, then clear.
 */
using Game.Data;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public class DataMapTests
{
    /// <summary>
    /// Cells 4 to 13 are the ten box counts that load into boxNum, here a single box of the first
    /// kind.
    /// </summary>
    private static string Stage(int id, int index, string type = "Timeattack") =>
        $"{id}\t{index}\t100\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t50\t{type}\t5\t40\t20";

    /// <summary>
    /// Stage ids run on across maps while the index starts again at 0 in each: with three stages
    /// per map, the second map holds ids 3 to 5 and indexes 0 to 2.
    /// </summary>
    private static void LoadMaps(int maps, int stages)
    {
        var lines = new List<string>();
        for (var m = 0; m < maps; m++)
        {
            lines.Add($"MAP\tMap {m}\t#FF0000");
            lines.AddRange(Enumerable.Range(0, stages).Select(s => Stage(m * stages + s, s)));
        }
        DataMap.Load(string.Join("\n", lines) + "\n");
    }

    /// <summary>
    /// A line without a tab is passed over, but an empty line ends the load, so the map Lost is not
    /// read.
    /// </summary>
    [Fact]
    public void Load_reads_maps_and_stages_skips_lines_without_a_tab_and_stops_at_an_empty_line()
    {
        DataMap.Load($"MAP\tMeadow\t#7EC850\nnotab\n{Stage(0, 0)}\n{Stage(1, 1, "BreakDoorBox")}\n\nMAP\tLost\t#000000\n");
        var map = DataMap.GetAt(0);
        Assert.Equal(1, DataMap.Count);
        Assert.Equal(("Meadow", "#7EC850"), (map.name, map.color));
        Assert.Equal(2, map.stages.Count);
        Assert.Equal("BreakDoorBox", map.stages[1].type);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, map.stages[0].boxNum);
    }

    /// <summary>
    /// In turn: a stage before any map, a first stage with index 3 instead of 0, and a stage row
    /// cut short.
    /// </summary>
    [Theory]
    [InlineData("0\t0\t100\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t50\tTimeattack\t5\t40\t20\n")]
    [InlineData("MAP\tA\t#FFFFFF\n0\t3\t100\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t50\tTimeattack\t5\t40\t20\n")]
    [InlineData("MAP\tA\t#FFFFFF\n0\t0\t100\t1\n")]
    public void Malformed_map_files_are_errors(string text) => Assert.Throws<ContentFormatException>(() => DataMap.Load(text));

    /// <summary>
    /// Clearing moves the frontier to stage 1 but leaves stage 0 selected, so the second call is a
    /// replay.
    /// </summary>
    [Fact]
    public void Clearing_the_frontier_advances_it_and_a_replay_changes_nothing()
    {
        LoadMaps(2, 3);
        DataMap.SetCurrentMap(0);
        Assert.Equal(ClearState.다음스테이지, DataMap.ClearCurrentStage());
        Assert.Equal(1, DataMap.GetAt(0).ChallengeStageIndex);
        Assert.Equal(ClearState.깼던것, DataMap.ClearCurrentStage());
    }

    [Fact]
    public void Clearing_a_maps_last_stage_moves_the_map_frontier_without_raising_the_score()
    {
        LoadMaps(2, 3);
        // Puts the first map's frontier on its last stage, index 2 of three. Clearing it unlocks
        // the next map, but there is no further stage to count, so the sum stays 2.
        DataMap.LoadChallengeableMapStages("2,");
        DataMap.CurrentMap.CurrentStageIndex = 2;
        Assert.Equal(ClearState.다음맵, DataMap.ClearCurrentStage());
        Assert.Equal(1, DataMap.ChallengeableMapIndex);
        Assert.Equal(2, DataMap.SumBestStageLevel);

        // On the last map there is no map left to unlock, so the frontier stays put and a second
        // clear gives the same result, not the replay one.
        DataMap.SetCurrentMap(1);
        DataMap.CurrentMap.CurrentStageIndex = 2;
        DataMap.CurrentMap.ChallengeStageIndex = 2;
        Assert.Equal(ClearState.다음맵, DataMap.ClearCurrentStage());
        Assert.Equal(ClearState.다음맵, DataMap.ClearCurrentStage());
    }

    [Fact]
    public void Progress_text_round_trips_and_bad_entries_read_as_zero()
    {
        LoadMaps(3, 50);
        DataMap.LoadChallengeableMapStages("40,12,0,");
        Assert.Equal("40,12,0,", DataMap.SaveChallengeableMapStages());
        // An unreadable entry and a missing one both read as 0, and the 12 from the earlier load
        // does not survive.
        DataMap.LoadChallengeableMapStages("3,x");
        Assert.Equal("3,0,0,", DataMap.SaveChallengeableMapStages());
        DataMap.LoadChallengeableMapStages("");
        Assert.Equal(0, DataMap.SumBestStageLevel);
    }

    [Fact]
    public void Selection_is_clamped_and_current_stage_reads_the_last_stage_past_the_end()
    {
        LoadMaps(30, 2);
        DataMap.SetCurrentMap(99);
        Assert.Equal(29, DataMap.CurrentMap.index);
        Assert.Equal(0, DataMap.GetAt(-1).index);
        DataMap.CurrentMap.CurrentStageIndex = 5;
        Assert.Equal(1, DataMap.CurrentMap.CurrentStage.index);
        // The stage index is still 5 although CurrentStage reads stage 1, and an index past the
        // end does not count as the last stage.
        Assert.False(DataMap.isLastStage);
    }
}
