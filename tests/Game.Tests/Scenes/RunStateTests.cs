/*
 * Guards the reset between runs: static state outlives any single world, so what one run loads
 * would leak into the next unless it is cleared. The test fills the tables, lists and counters,
 * confirms that each has left its starting value, calls the reset once and expects all of them
 * back at the start.
 */
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;
using Game.Scenes;
using Game.Tests.Battle;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

[Collection(StaticTablesCollection.Name)]
public sealed class RunStateTests : IDisposable
{
    private const string RuneTable = """
        [{"type":0,"name":"Fire","rune_id":"r0","info":"{V}","b_min":0.1,"b_max":0.2,"a_min":0.1,"a_max":0.2,
          "s_min":0.1,"s_max":0.2,"sp_min":0.1,"sp_max":0.2}]
        """;

    /// <summary>
    /// Pairs each holder with a check that it is at its starting value. State added to the reset
    /// needs a row here and a line in the test that changes it.
    /// </summary>
    private static readonly (string Name, Func<bool> AtStart)[] Holders =
    [
        ("challenge table", () => DataChallenge.Count == 0),
        ("map table", () => DataMap.Count == 0),
        ("skill table", () => DataSkill.Count == 0),
        ("mask table", () => DataMask.Count == 0),
        ("cape table", () => DataCape.Count == 0),
        ("pet table", () => DataPet.Count == 0),
        ("owned pets", () => DataObtainPet.Count == 0),
        ("damage levels", () => DataPoint.GetResetPoint == 0),
        ("rune table", () => RuneManager.dataRuneList.Count == 0),
        ("owned runes", () => RuneManager.dataObtainRuneList.Count == 0),
        ("decks", () => DeckManager.maxDeckIndex == 0),
        ("error code", () => Const.ErrorCode == "0"),
        ("level table", () => ReferenceEquals(GameManager.ExpTable, ExpTable.Empty)),
        ("check-in week", () => DataDailyCheck.Count == 0 && DataDailyCheck.currentJoinCount == 0 && !DataDailyCheck.isAlreadyGetReward),
        ("advert counters", () => AdvertCounters.Instance.showCount == 0),
        ("notch flag", () => !DeviceManager.deviceIsIphoneX),
    ];

    /// <summary>
    /// Runs even when the test fails halfway, so the loaded tables do not reach the next test.
    /// </summary>
    public void Dispose() => RunState.Reset();

    [Fact]
    public void One_reset_leaves_nothing_of_the_last_run_in_any_class_wide_table_list_or_counter()
    {
        BattleTables.Load();
        DataPoint.DamageLevel = 2;
        DataPet.Load(OwnedPetAndRuneTests.Pets);
        DataObtainPet.Load("4\t2\n", [-1, -1, -1]);
        RuneManager.LoadData(RuneTable);
        RuneManager.LoadObtainData("0,2,0.5,-1,-1,-1\n");
        DeckManager.maxDeckIndex = 2;
        Const.ErrorCode = "503";
        GameManager.ExpTable = ExpTable.LoadExp("2\n0\n100");
        DataDailyCheck.Load("0\t0\tCOIN\t100");
        DataDailyCheck.SetCurrentJoinCountWithState(3, false);
        AdvertCounters.Instance.showCount = 3;
        DeviceManager.deviceIsIphoneX = true;
        // A holder still at its start here would pass the final check without being reset, so the
        // list must be empty first. Comparing names makes a failure say which holder it was.
        Assert.Empty(Holders.Where(h => h.AtStart()).Select(h => h.Name));

        RunState.Reset();

        Assert.Empty(Holders.Where(h => !h.AtStart()).Select(h => h.Name));
    }
}
