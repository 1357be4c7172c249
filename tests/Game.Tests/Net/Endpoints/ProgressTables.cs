using Game.Data;
using Game.Scenes;

namespace Game.Tests.Net.Endpoints;

/// <summary>
/// Small map and box tables for the progress saves: three maps of four stages; box kind 0 opens in 600 seconds,
/// kind 1 in 3600; one owned rune. Dispose puts every table back to the start of a run.
/// </summary>
internal sealed class ProgressTables : IDisposable
{
    public const int StagesPerMap = 4;
    public const string OwnedRunes = "0,2,0.5,-1,-1,-1\n";

    private const string Boxes =
        "0\tWood\tMASK\t1\t2\t1\t2\t600\t100\t300\t0\t2\t1\t0.3\t0.05\n" +
        "1\tShop\tPET\t0\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n";

    private const string RuneTable = """
        [{"type":0,"name":"Fire","rune_id":"r0","info":"{V}","b_min":0.1,"b_max":0.2,"a_min":0.1,"a_max":0.2,
          "s_min":0.1,"s_max":0.2,"sp_min":0.1,"sp_max":0.2}]
        """;

    public ProgressTables()
    {
        var lines = new List<string>();
        for (var m = 0; m < 3; m++)
        {
            lines.Add($"MAP\tMap {m}\t#FF0000");
            lines.AddRange(Enumerable.Range(0, StagesPerMap).Select(s =>
                $"{m * StagesPerMap + s}\t{s}\t100\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t50\tTimeattack\t5\t40\t20"));
        }
        DataMap.Load(string.Join("\n", lines) + "\n");
        DataBox.Load(Boxes);
        DataBox.LoadCoinAndExpArray("2\n10\t100\n20\t200\n");
        DataObtainBox.LoadMember("");
        RuneManager.LoadData(RuneTable);
        RuneManager.LoadObtainData(OwnedRunes);
    }

    public void Dispose() => RunState.Reset();
}
