namespace Game.Data;

/// <summary>One mask kind; the statics hold the mask table.</summary>
public sealed class DataMask : EquipmentKind<DataMask>
{
    public const string FileKind = "mask";

    private DataMask(ContentRow row) : base(row, BaseCellCount)
    {
    }

    /// <summary>Entry of the mask sprite pack. Picture 0 of the mask pack is the no-mask picture.</summary>
    public int spriteIndex => index + 1;

    public static void Load(string text) => Fill(text, FileKind, row => new DataMask(row));

    public int GetMaskLevel(float distinctValue, int level) => LevelOf(distinctValue, level);
}
