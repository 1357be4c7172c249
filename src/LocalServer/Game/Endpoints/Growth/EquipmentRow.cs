using System.Globalization;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>
/// One owned mask, glove or cape as the member record writes it: kind, grade, upgrade level, next upgrade's price,
/// the damage, distinct, crit rate, crit damage, coin, experience and move-speed values, the challenge level it was
/// rolled at and a Z item's second kind. Rows of 9 parts have no last four (challenge level 0), rows of 11 no last
/// two (challenge level -1).
/// </summary>
public sealed record EquipmentRow(int Kind, int Grade, int Level, long NeedCoin, float[] Values, int ChallengeLevel, int SecondKind)
{
    public const int GradeCount = 5;
    public const float Absent = 1f;
    private const int ShortestRow = 9;

    public float Distinct => Values[1];

    public float CriRate => Values[2];

    public float MoveSpeed => Values[6];

    /// <summary>The same item in another state: kind, grade, challenge level and (unless re-rolled) second kind kept.</summary>
    public bool IsSameItemAs(EquipmentRow other) =>
        (Kind, Grade, ChallengeLevel) == (other.Kind, other.Grade, other.ChallengeLevel);

    public bool Equals(EquipmentRow? other) =>
        other is not null && IsSameItemAs(other) && (Level, NeedCoin, SecondKind) == (other.Level, other.NeedCoin, other.SecondKind)
        && Values.SequenceEqual(other.Values);

    public override int GetHashCode() => HashCode.Combine(Kind, Grade, Level, NeedCoin);

    /// <summary>The rows of a list text, or none when any row does not read.</summary>
    public static List<EquipmentRow>? ReadList(string text)
    {
        var rows = new List<EquipmentRow>();
        foreach (var line in text.Split('\n').Where(line => line.Length > 0))
        {
            if (Read(line) is not { } row) return null;
            rows.Add(row);
        }
        return rows;
    }

    private static EquipmentRow? Read(string line)
    {
        var cells = line.Split('\t');
        var count = cells.Length > 0 && cells[^1].Length == 0 ? cells.Length - 1 : cells.Length;
        if (count < ShortestRow || !Int(cells[0], out var kind) || !Int(cells[1], out var grade) || grade is < 0 or >= GradeCount
            || !Int(cells[2], out var level) || level < 0
            || !long.TryParse(cells[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var needCoin))
        {
            return null;
        }
        var values = new float[7];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Absent;
            if (4 + i < Math.Min(count, 11) && !float.TryParse(cells[4 + i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        }
        var challengeLevel = count <= ShortestRow ? 0 : -1;
        if (count >= 12 && !Int(cells[11], out challengeLevel)) return null;
        var second = -1;
        if (grade == GradeCount - 1 && (count < 13 || !Int(cells[12], out second))) return null;
        return new EquipmentRow(kind, grade, level, needCoin, values, challengeLevel, second);
    }

    private static bool Int(string cell, out int value) =>
        int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
