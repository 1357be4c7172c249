using Game.Core;

namespace Game.Data;

/// <summary>An owned cape; the statics hold the player's capes. The kind's attribute decides a new cape's options.</summary>
public sealed class DataObtainCape : DataObtainEquipment<DataObtainCape, DataCape>, IEquipmentRecord<DataObtainCape>
{
    /// <summary>Kind rows whose capes are full once their capped option has reached its limit.</summary>
    public const int CriRateCapeKind = 3, MoveSpeedCapeKind = 2;

    public DataObtainCape(string row) : this(new ContentRow(ListName, 1, row))
    {
    }

    public DataObtainCape(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept)
        : base(grade, kind, challengeLevel, distinctValue, kindForZ, kept)
    {
    }

    private DataObtainCape(ContentRow row) : base(row)
    {
    }

    public static string ListName => "obtain_cape_data";

    /// <summary>Set by a load re-roll; the re-rolled list goes with the next cape save.</summary>
    public static bool isChangedCapeOption
    {
        get => changedOption;
        set => changedOption = value;
    }

    public bool isZCape => isZ;

    /// <summary>
    /// A crit rate at or above the limit counts as full, also one above 1.0 from a stored row: an upgrade would cap it
    /// down to the limit. Only an absent crit rate (exactly 1.0) leaves the cape to its level rule's absence.
    /// </summary>
    public override bool isMaxLevel => Index switch
    {
        CriRateCapeKind => CriRate >= OptionRoll.CriRateLimit && CriRate != OptionRoll.Absent,
        MoveSpeedCapeKind => MoveSpeed >= OptionRoll.MoveSpeedLimit,
        _ => base.isMaxLevel,
    };

    public static DataObtainCape FromRow(ContentRow row) => new(row);

    public static DataObtainCape FromValues(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept) =>
        new(grade, kind, challengeLevel, distinctValue, kindForZ, kept);

    public static DataObtainCape? UsedCape(int deck) => Used(deck);

    /// <summary>A new cape of a random kind whose attribute names the options it keeps; never a second kind.</summary>
    public static DataObtainCape AddByCapeGrade2(int grade, int level, Random random, Notices notices)
    {
        var kind = random.Next(0, DataCape.Count);
        var data = DataCape.GetAt(kind);
        var rolled = OptionRoll.RollAll(level, random);
        var kept = OptionRoll.NoOptions();
        foreach (var slot in KeptSlots(data.capeAttributeIndex)) kept[(int)slot] = rolled[(int)slot];
        return Append(new DataObtainCape(grade, kind, level, DistinctValueAt(data, level), -1, kept), notices);
    }

    public static DataObtainCape CheckCapeAbility(DataObtainCape record, Random random) => CheckAbility(record, random);

    public static DataObtainCape ResetGlove(DataObtainCape record, int challengeLevel, Random random) =>
        ResetAtLevel(record, challengeLevel, random);

    /// <summary>Attributes 0 to 5 keep their own slot, 8 crit rate and damage, 9 crit damage and damage, 6 and 7 none.</summary>
    private static OptionSlot[] KeptSlots(int attribute) => attribute switch
    {
        < OptionRoll.SlotCount => new[] { (OptionSlot)attribute },
        8 => new[] { OptionSlot.CriRate, OptionSlot.Damage },
        9 => new[] { OptionSlot.CriDamage, OptionSlot.Damage },
        _ => Array.Empty<OptionSlot>(),
    };
}
