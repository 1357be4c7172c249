namespace Game.Data;

/// <summary>One glove kind; the statics hold the glove table.</summary>
public sealed class DataGlove : EquipmentKind<DataGlove>
{
    public const string FileKind = "glove";

    private DataGlove(ContentRow row) : base(row, BaseCellCount)
    {
    }

    /// <summary>Entry of the glove sprite pack. The glove pack's last picture is the no-glove picture.</summary>
    public int spriteIndex => index;

    public static void Load(string text) => Fill(text, FileKind, row => new DataGlove(row));

    public int GetGloveLevel(float distinctValue, int level) => LevelOf(distinctValue, level);
}
