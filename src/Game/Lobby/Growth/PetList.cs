using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>A card of the "Supporter" page: the supporter's picture, its name and its grade letter in colour.</summary>
public sealed class PetList : OwnedItemCard
{
    public DataObtainPet? data { get; private set; }

    protected override void Show(int index)
    {
        data = DataObtainPet.Get(index);
        if (data is null) return;
        if (skillIcon is not null && page is PetManager owner) skillIcon.Sprite = owner.PetPicture(data);
        SetText(levelText, data.Data.name);
        if (grade is null) return;
        grade.Text = data.GradeText;
        grade.Color = data.GradeColor;
    }
}
