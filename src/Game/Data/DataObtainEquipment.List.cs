using Game.Core;

namespace Game.Data;

public abstract partial class DataObtainEquipment<TSelf, TKind>
{
    private static readonly OwnedList<TSelf> Owned = new();

    /// <summary>Set when a load re-rolled at least one row; the list then needs sending with the next save.</summary>
    protected static bool changedOption;

    public static int Count => Owned.Count;
    public static int MaxCount => OwnedList<TSelf>.MaxCount;
    public static IReadOnlyList<int> UseIndexArray => Owned.UseIndexArray;

    /// <summary>The list text: every row followed by a line feed; "" for an empty list or before the first load.</summary>
    public static string SaveData => Owned.Join(item => item.ToString());

    public static TSelf? Get(int index) => Owned.Get(index);

    public static int UseIndexByDeckIndex(int deck) => Owned.UseIndexArray[deck];

    /// <summary>The item worn in the deck, or none.</summary>
    public static TSelf? Used(int deck) => Owned.Used(deck);

    public static void Use(int index, int deck, Notices notices)
    {
        Owned.Use(index, deck);
        notices.Raise(new EquipmentChanged());
    }

    public static void Release(int deck, Notices notices)
    {
        Owned.Release(deck);
        notices.Raise(new EquipmentChanged());
    }

    public static bool isMoutingAnyDeck(int index) => Owned.isMoutingAnyDeck(index);

    public static void RemoveAt(int index, Notices notices)
    {
        Owned.RemoveAt(index);
        notices.Raise(new EquipmentChanged());
    }

    /// <summary>Takes out an item a box opening had just added, when the opening was refused.</summary>
    public static void TakeBack(TSelf item, Notices notices)
    {
        if (!Owned.Remove(item)) return;
        notices.Raise(new EquipmentChanged());
        notices.Raise(new ItemTakenBack<TSelf>(item));
    }

    public static void UpgradeAt(int index) => Owned.Get(index)?.Upgrade();

    public static void ChangeOptionAt(int index, Random random) => Owned.Get(index)?.Reset(random);

    /// <summary>
    /// Replaces the list from the member record, each row through the load check. An empty text keeps the deck
    /// indexes as they were.
    /// </summary>
    public static void Load(string text, IReadOnlyList<int> usedIndex, Random random)
    {
        Owned.Replace(new List<TSelf>());
        if (text.Length == 0) return;
        Owned.Replace(OwnedList<TSelf>.ReadRows(text, TSelf.ListName, row => CheckAbility(TSelf.FromRow(row), random)));
        Owned.SetUseIndexes(usedIndex);
    }

    /// <summary>The load check: a row whose distinct value no longer fits its challenge level is re-rolled at that level.</summary>
    protected static TSelf CheckAbility(TSelf record, Random random)
    {
        if (record.ChallengeLevel == -1 || Math.Abs(record.ValueLevel - record.ChallengeLevel) < 3) return record;
        changedOption = true;
        return ResetAtLevel(record, record.ChallengeLevel, random);
    }

    protected static TSelf ResetAtLevel(TSelf record, int challengeLevel, Random random)
    {
        record.RerollKeepingUpgrades(challengeLevel, random);
        return record;
    }

    /// <summary>A new item of a random kind with min(grade, 3) options, and for grade 4 a second kind.</summary>
    protected static TSelf AddRolled(int grade, int level, Random random, Notices notices)
    {
        var kind = random.Next(0, EquipmentKind<TKind>.Count);
        var kindForZ = grade == ItemGrade.Z ? EquipmentKind<TKind>.GetRandomOptionForZ(kind, random) : -1;
        var kept = OptionRoll.PickKept(OptionRoll.RollAll(level, random), grade, random);
        return Append(TSelf.FromValues(grade, kind, level, DistinctValueAt(EquipmentKind<TKind>.GetAt(kind), level), kindForZ, kept), notices);
    }

    protected static TSelf Append(TSelf record, Notices notices)
    {
        Owned.Add(record);
        notices.Raise(new ItemAdded<TSelf>(record));
        return record;
    }

    internal static void Unload()
    {
        Owned.Unload();
        changedOption = false;
    }
}
