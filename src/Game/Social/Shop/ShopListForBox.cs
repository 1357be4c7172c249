using Engine.Rendering;
using Engine.UI;
using Game.Data;

namespace Game.Social.Shop;

/// <summary>A box card: the box's name and picture, and for mask boxes the challenge level it is bought at.</summary>
public sealed class ShopListForBox : ShopList
{
    public int boxId { get; set; }
    public BoxRewardType rewardType { get; set; }
    public Label? textName { get; set; }
    public Label? textLevel { get; set; }
    public UiImage? boxIcon { get; set; }

    /// <summary>Box pictures by box kind.</summary>
    public IReadOnlyList<Sprite> boxPictures { get; set; } = [];

    public DataBox data => DataBox.GetAt(boxId);

    protected override void OnStart()
    {
        var row = data;
        if (textName is not null) textName.Text = row.name;
        if (boxIcon is not null && row.spriteIndex < boxPictures.Count) boxIcon.Sprite = boxPictures[row.spriteIndex];
        if (textLevel is not null) textLevel.Text = row.rewardType == BoxRewardType.MASK ? "Lv." + DataChallenge.BestLevel.ToString(Core.DisplayNumbers.Format) : "";
    }
}
