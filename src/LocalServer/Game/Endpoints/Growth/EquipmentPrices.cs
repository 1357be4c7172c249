using LocalServer.Content.Tables;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>
/// The equipment pages' prices by grade B, A, S, S+, Z: upgrades for coins (the grade's start price, doubled per
/// level), option re-rolls for diamonds or troll tokens, and the troll tokens a break-down pays back.
/// </summary>
public static class EquipmentPrices
{
    public static readonly long[] StartUpgradeCoins = [10000, 50000, 200000, 1000000, 1000000];
    public static readonly int[] MaxLevel = [20, 20, 20, 40, 40];
    public static readonly int[] ReRollCash = [20, 40, 80, 150, 150];
    public static readonly int[] ReRollTokenBase = [5, 10, 25, 50, 50];
    public static readonly int[] BreakDownTokenBase = [1, 2, 5, 25, 100];

    /// <summary>Cape kinds whose capped option decides when they are full: crit rate for row 3, move speed for row 2.</summary>
    public const int CriRateCapeKind = 3, MoveSpeedCapeKind = 2;

    private const int TokenCap = 10000;

    /// <summary>The start price doubled once per level, held at the largest number instead of wrapping.</summary>
    public static long UpgradeCoins(int grade, int level)
    {
        var price = StartUpgradeCoins[grade];
        for (var i = 0; i < level; i++)
        {
            if (price > long.MaxValue / 2) return long.MaxValue;
            price *= 2;
        }
        return price;
    }

    public static long Doubled(long price) => price > long.MaxValue / 2 ? long.MaxValue : price * 2;

    /// <summary>Whether the page offers no more upgrades; capes of rows 2 and 3 are full by their capped option.</summary>
    public static bool IsFull(EquipmentRow row, bool isCape) => (isCape, row.Kind) switch
    {
        (true, CriRateCapeKind) => row.CriRate >= 0.5f && row.CriRate != EquipmentRow.Absent,
        (true, MoveSpeedCapeKind) => row.MoveSpeed >= 4f,
        _ => row.Level >= MaxLevel[row.Grade],
    };

    public static int? ReRollTokens(EquipmentRow row, EquipmentKindTable kinds) => Scaled(row, kinds, ReRollTokenBase);

    public static int? BreakDownTokens(EquipmentRow row, EquipmentKindTable kinds) => Scaled(row, kinds, BreakDownTokenBase);

    // (value level × 0.1 + 1) × the grade's base, in single precision, truncated, held to 0..10000.
    private static int? Scaled(EquipmentRow row, EquipmentKindTable kinds, int[] bases) =>
        kinds.ValueLevel(row.Kind, row.Distinct, row.Level) is { } v
            ? Math.Clamp((int)(((float)v * 0.1f + 1f) * bases[row.Grade]), 0, TokenCap)
            : null;
}
