using System.Numerics;

namespace Game.Data;

/// <summary>One story stage of a map.</summary>
public sealed class DataStage
{
    /// <summary>Box kinds in the order of <see cref="boxNum"/> (entry k is box pool k).</summary>
    public const int BoxKindCount = 10;

    public const int CellCount = 8 + BoxKindCount;

    public readonly int id;
    public readonly int index;
    public readonly BigInteger boxHp;

    /// <summary>Timed stages place this many boxes per kind; the door stage drops one every that many seconds (0 = none).</summary>
    public readonly int[] boxNum;

    public readonly long coin;

    /// <summary>Scene that plays the stage: "Timeattack" or "BreakDoorBox".</summary>
    public readonly string type;

    public readonly int cash;

    /// <summary>Countdown seconds of a timed stage, or the box limit of the door stage.</summary>
    public readonly int time;

    public readonly BigInteger exp;

    public DataStage(ContentRow row)
    {
        row.RequireCells(CellCount);
        id = row.Int(0);
        index = row.Int(1);
        boxHp = row.Big(2);
        boxNum = row.Ints(3, BoxKindCount);
        coin = row.Long(13);
        type = row.Text(14);
        cash = row.Int(15);
        time = row.Int(16);
        exp = row.Big(17);
    }
}
