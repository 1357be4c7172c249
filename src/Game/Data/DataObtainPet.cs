using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;

namespace Game.Data;

/// <summary>An owned pet (a kind of the pet table at grade 0 to 3); the statics hold the player's pets.</summary>
public sealed class DataObtainPet
{
    public const string ListName = "obtain_pet_data";

    private static readonly string[] _gradeText = { "B", "A", "S", "S+" };
    private static readonly int[] _gradePrice = { 6, 20, 60, 200 };
    private static readonly OwnedList<DataObtainPet> Owned = new();

    /// <summary>Reads "kind TAB grade"; further parts are ignored.</summary>
    public DataObtainPet(string row) : this(new ContentRow(ListName, 1, row))
    {
    }

    public DataObtainPet(int grade, int kind)
    {
        Grade = grade is >= 0 and < DataPet.GradeCount ? grade : throw new ArgumentOutOfRangeException(nameof(grade));
        Index = kind >= 0 && kind < DataPet.Count ? kind : throw new ArgumentOutOfRangeException(nameof(kind));
    }

    private DataObtainPet(ContentRow row)
    {
        row.RequireCells(2);
        Index = row.Int(0);
        Grade = row.Int(1);
        if (Index < 0 || Index >= DataPet.Count) throw row.Fault($"pet kind {Index} is outside the table of {DataPet.Count}");
        if (Grade is < 0 or >= DataPet.GradeCount) throw row.Fault($"pet grade {Grade} is outside 0..{DataPet.GradeCount - 1}");
    }

    public int Index { get; }
    public int Grade { get; }
    public DataPet Data => DataPet.GetAt(Index);
    public int SellToken => _gradePrice[Grade];
    public int Value => Data.gradeAbility[Grade];
    public string Info => Data.info.Replace("{0}", Value.ToString(CultureInfo.InvariantCulture));
    public string GradeText => _gradeText[Grade];
    public Color GradeColor => ItemGrade.ColorOf(Grade);

    public static int Count => Owned.Count;
    public static int MaxCount => OwnedList<DataObtainPet>.MaxCount;

    /// <summary>The list text; before any load it logs "pet null" and gives "".</summary>
    public static string SaveData
    {
        get
        {
            if (!Owned.IsLoaded) Log.Info("pet null");
            return Owned.Join(pet => pet.ToString());
        }
    }

    /// <summary>None outside the list, so an equipped index from the member record that names no pet means no pet.</summary>
    public static DataObtainPet? Get(int index) => Owned.Get(index);

    public static int UseIndexByDeckIndex(int deck) => Owned.UseIndexArray[deck];

    public static DataObtainPet? UsedPet(int deck) => Owned.Used(deck);

    public static void Use(int index, int deck) => Owned.Use(index, deck);

    public static void Release(int deck) => Owned.Release(deck);

    public static bool isMoutingAnyDeck(int index) => Owned.isMoutingAnyDeck(index);

    public static void RemoveAt(int index) => Owned.RemoveAt(index);

    /// <summary>Takes out a pet a box opening had just added, when the opening was refused.</summary>
    public static void TakeBack(DataObtainPet pet, Notices notices)
    {
        if (Owned.Remove(pet)) notices.Raise(new ItemTakenBack<DataObtainPet>(pet));
    }

    public static DataObtainPet AddByPetGrade(int grade, Random random, Notices notices)
    {
        var pet = new DataObtainPet(grade, random.Next(0, DataPet.Count));
        Owned.Add(pet);
        notices.Raise(new PetAdded(pet));
        return pet;
    }

    /// <summary>
    /// Replaces the list from the member record. The equipped indexes are taken even when the text lists no pet.
    /// </summary>
    public static void Load(string text, IReadOnlyList<int> usedIndex)
    {
        Owned.SetUseIndexes(usedIndex);
        Owned.Replace(OwnedList<DataObtainPet>.ReadRows(text, ListName, row => new DataObtainPet(row)));
    }

    /// <summary>The row "kind TAB grade", without a TAB at the end.</summary>
    public override string ToString() => RowNumbers.Int(Data.index) + "\t" + RowNumbers.Int(Grade);

    internal static void Unload() => Owned.Unload();
}
