namespace Game.Data;

/// <summary>One pet kind; the statics hold the pet table.</summary>
public sealed class DataPet
{
    public const string FileKind = "pet";
    public const int GradeCount = 4;
    public const int CellCount = 3 + GradeCount;

    private static List<DataPet> _list = new();

    public readonly int index;
    public readonly string name;

    /// <summary>Format text whose {0} receives the ability at the owned pet's grade.</summary>
    public readonly string info;

    public readonly int[] gradeAbility;

    private DataPet(ContentRow row)
    {
        row.RequireCells(CellCount);
        index = row.Int(0);
        name = row.Text(1);
        info = row.Text(2);
        gradeAbility = row.Ints(3, GradeCount);
    }

    public static int Count => _list.Count;

    /// <summary>Entry of the pet sprite pack; picture 0 is the no-pet picture.</summary>
    public int spriteIndex => index + 1;

    public static DataPet GetAt(int index) => _list[index];

    public static void Load(string text)
    {
        _list = ContentText.IndexedRows(ContentText.RowsUntilEmpty(text, FileKind), row => new DataPet(row));
    }

    internal static void Unload() => _list = new List<DataPet>();
}
