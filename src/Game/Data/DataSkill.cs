namespace Game.Data;

/// <summary>
/// One skill row with the player's level and deck slots of it; the statics hold the table,
/// the deck grid and the unlocked-slot count (see the Decks part of this type).
/// </summary>
public sealed partial class DataSkill
{
    public const string FileKind = "skill";

    /// <summary>Battle dispatches on rows 0 to 21.</summary>
    public const int SkillCount = 22;

    private static List<DataSkill> _list = new();
    private static Dictionary<string, DataSkill> _dictionary = new();

    public readonly int index;
    public readonly string id;
    public readonly string name;
    public readonly string info;
    public readonly long[] needCoin;
    public readonly float[] cooldown;
    public readonly float[] damage;

    /// <summary>For each deck, the slot this skill occupies, -1 when not in that deck.</summary>
    public readonly int[] usedIndex = { -1, -1, -1 };

    private DataSkill(ContentRow row)
    {
        row.RequireCells(5);
        index = row.Int(0);
        id = row.Text(1);
        name = row.Text(2);
        info = row.Text(3);
        var levels = row.Int(4);
        if (levels < 1) throw row.Fault($"a skill needs at least one level, found {levels}");
        row.RequireCells(5 + 3 * levels);
        needCoin = row.Longs(5, levels);
        cooldown = row.Floats(5 + levels, levels);
        damage = row.Floats(5 + 2 * levels, levels);
    }

    /// <summary>Number of levels.</summary>
    public int Length => needCoin.Length;

    /// <summary>-1 = not owned, else 0 to Length - 1.</summary>
    public int CurrentLevel { get; set; } = -1;

    /// <summary>Above 0 the reinforced form is used.</summary>
    public int ReinforceLevel { get; set; }

    /// <summary>Price of the next level; the purchase price when not owned; 0 when maxed.</summary>
    public long CurrentNeedCoin => CurrentLevel + 1 < Length ? needCoin[CurrentLevel + 1] : 0;

    /// <summary>A skill not owned reads its first level's values rather than failing the hit or the button.</summary>
    public float CurrentCooldown => cooldown[OwnedLevel];

    public float CurrentDamage => damage[OwnedLevel];

    private int OwnedLevel => Math.Max(CurrentLevel, 0);

    public static int Count => _list.Count;

    public static DataSkill GetAt(int index) => _list[index];

    public static bool CheckById(string id) => _dictionary.ContainsKey(id);

    public static DataSkill GetById(string id) => _dictionary[id];

    /// <summary>Replaces the table; the deck grid starts empty again since the rows it named are gone.</summary>
    public static void Load(string text)
    {
        var list = new List<DataSkill>();
        var byId = new Dictionary<string, DataSkill>(StringComparer.Ordinal);
        foreach (var row in ContentText.RowsUntilEmpty(text, FileKind))
        {
            var skill = new DataSkill(row);
            ContentText.RequireIndex(row, 0, list.Count);
            if (!byId.TryAdd(skill.id, skill)) throw row.Fault($"skill id \"{skill.id}\" is repeated");
            list.Add(skill);
        }
        _list = list;
        _dictionary = byId;
        ClearDecks();
    }

    /// <summary>Back to the start of a run: no table, no equipped skills, one slot open.</summary>
    internal static void Unload()
    {
        _list = new List<DataSkill>();
        _dictionary = new Dictionary<string, DataSkill>();
        Array.Clear(usedArray);
        _unlockLevel = 1;
    }
}
