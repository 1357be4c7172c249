/*
 * Ties the shared equipment base to the glove table: the base keeps the owned list and does the
 * loading, rolling and upgrading, and builds each glove through FromRow for stored rows and
 * FromValues for new items.
 */
using Game.Core;

namespace Game.Data;

/// <summary>An owned glove; the statics hold the player's gloves.</summary>
public sealed class DataObtainGlove : DataObtainEquipment<DataObtainGlove, DataGlove>, IEquipmentRecord<DataObtainGlove>
{
    public DataObtainGlove(string row) : this(new ContentRow(ListName, 1, row))
    {
    }

    public DataObtainGlove(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept)
        : base(grade, kind, challengeLevel, distinctValue, kindForZ, kept)
    {
    }

    private DataObtainGlove(ContentRow row) : base(row)
    {
    }

    public static string ListName => "obtain_glove_data";

    /// <summary>Set by a load re-roll; the re-rolled list goes with the next glove save.</summary>
    public static bool isChangedGloveOption
    {
        // The field is static in a generic base, so gloves have a flag of their own, apart from
        // masks and capes.
        get => changedOption;
        set => changedOption = value;
    }

    public bool isZGlove => isZ;

    public static DataObtainGlove FromRow(ContentRow row) => new(row);

    public static DataObtainGlove FromValues(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept) =>
        new(grade, kind, challengeLevel, distinctValue, kindForZ, kept);

    public static DataObtainGlove? UsedGlove(int deck) => Used(deck);

    public static DataObtainGlove AddByGloveGrade(int grade, int level, Random random, Notices notices) =>
        AddRolled(grade, level, random, notices);

    /// <summary>
    /// A glove with challenge level 10 comes back untouched while its value level is 8 to 12; at 13
    /// it is re-rolled in place and the flag is set. Challenge level -1 skips the check.
    /// </summary>
    public static DataObtainGlove CheckGloveAbility(DataObtainGlove record, Random random) => CheckAbility(record, random);

    public static DataObtainGlove ResetGlove(DataObtainGlove record, int challengeLevel, Random random) =>
        ResetAtLevel(record, challengeLevel, random);
}
