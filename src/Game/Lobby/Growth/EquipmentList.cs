using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>A card of the mask, glove or cape page: the kind's picture, its name over the level, the grade letter in its colour.</summary>
public abstract class EquipmentList<TItem, TKind> : OwnedItemCard
    where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
    where TKind : EquipmentKind<TKind>
{
    public TItem? data { get; private set; }

    protected override void Show(int index)
    {
        data = DataObtainEquipment<TItem, TKind>.Get(index);
        if (data is null) return;
        if (skillIcon is not null && page is EquipmentPage<TItem, TKind> owner) skillIcon.Sprite = owner.ItemPicture(data);
        SetText(levelText, data.Data.name + "\n<size=20>Lv." + data.Level + "</size>");
        EquipmentPage<TItem, TKind>.SetGrade(grade, data.GradeText, data.GradeColor);
    }
}
