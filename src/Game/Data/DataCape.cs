namespace Game.Data;

/// <summary>One cape kind; the statics hold the cape table.</summary>
public sealed class DataCape : EquipmentKind<DataCape>
{
    public const string FileKind = "cape";
    public const int AttributeCount = 10;

    /// <summary>0 damage, 1 crit damage, 2 crit rate, 3 coin, 4 exp, 5 move speed, 6 mask skill, 7 glove skill, 8 crit rate and damage, 9 crit damage and damage.</summary>
    public readonly int capeAttributeIndex;

    private DataCape(ContentRow row) : base(row, BaseCellCount + 1)
    {
        capeAttributeIndex = row.Int(BaseCellCount);
        if (capeAttributeIndex is < 0 or >= AttributeCount)
            throw row.Fault($"cape attribute {capeAttributeIndex} is outside 0..{AttributeCount - 1}");
    }

    /// <summary>Entry of the cape sprite pack; its last picture is the no-cape picture.</summary>
    public int spriteIndex => index;

    public static void Load(string text) => Fill(text, FileKind, row => new DataCape(row));

    public int GetCapeLevel(float distinctValue, int level) => LevelOf(distinctValue, level);
}
