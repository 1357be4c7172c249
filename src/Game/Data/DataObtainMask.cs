/*
 * Gives masks their own owned list and change flag by closing the generic equipment base over the
 * mask types; the methods here mostly forward to that base, which creates masks through FromRow
 * and FromValues.
 */
using Game.Core;

namespace Game.Data;

/// <summary>An owned mask; the statics hold the player's masks.</summary>
public sealed class DataObtainMask : DataObtainEquipment<DataObtainMask, DataMask>, IEquipmentRecord<DataObtainMask>
{
    public DataObtainMask(string row) : this(new ContentRow(ListName, 1, row))
    {
    }

    public DataObtainMask(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept)
        : base(grade, kind, challengeLevel, distinctValue, kindForZ, kept)
    {
    }

    private DataObtainMask(ContentRow row) : base(row)
    {
    }

    public static string ListName => "obtain_mask_data";

    /// <summary>The lobby clears it once it has sent the re-rolled list.</summary>
    public static bool isChangedMaskOption
    {
        get => changedOption;
        set => changedOption = value;
    }

    public bool isZMask => isZ;

    public static DataObtainMask FromRow(ContentRow row) => new(row);

    public static DataObtainMask FromValues(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept) =>
        new(grade, kind, challengeLevel, distinctValue, kindForZ, kept);

    public static DataObtainMask? UsedMask(int deck) => Used(deck);

    /// <summary>
    /// Grade 2 yields two options and no second kind, grade 4 three options and a second kind; the
    /// mask is already in the owned list when ItemAdded is raised.
    /// </summary>
    public static DataObtainMask AddByMaskGrade(int grade, int level, Random random, Notices notices) =>
        AddRolled(grade, level, random, notices);

    public static DataObtainMask CheckMaskAbility(DataObtainMask record, Random random) => CheckAbility(record, random);

    /// <summary>
    /// Changes the given record itself and returns it: the upgrades are replayed after the redraw,
    /// so a mask at level 5 ends at level 5 again.
    /// </summary>
    public static DataObtainMask ResetMask(DataObtainMask record, int challengeLevel, Random random) =>
        ResetAtLevel(record, challengeLevel, random);
}
