using System.Globalization;

namespace Game.Data;

/// <summary>Number texts of the owned-item rows: invariant, floats with at most seven significant digits.</summary>
public static class RowNumbers
{
    public static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
