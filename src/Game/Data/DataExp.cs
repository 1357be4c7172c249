using System.Numerics;
using Game.Core;

namespace Game.Data;

/// <summary>The cumulative-experience table: entry i is the experience at which level i starts.</summary>
public static class DataExp
{
    public const string FileKind = Const.URL_DATA_EXP;

    /// <summary>
    /// Count table of big numbers. Entry 0 must be 0 and the entries must rise, or a level read from it is wrong.
    /// </summary>
    public static BigInteger[] Parse(string text)
    {
        var rows = ContentText.CountRows(text, FileKind);
        var table = rows.Select(r => r.Big(0)).ToArray();
        if (table.Length == 0 || !table[0].IsZero) throw new ContentFormatException(FileKind, 2, "level 0 must start at 0 experience");
        for (var i = 1; i < table.Length; i++)
        {
            if (table[i] <= table[i - 1]) throw rows[i].Fault("experience must rise from level to level");
        }
        return table;
    }
}
