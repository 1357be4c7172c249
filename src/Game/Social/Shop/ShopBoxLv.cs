using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Social.Shop;

/// <summary>The label of the challenge level the shop's boxes are priced and filled at.</summary>
public sealed class ShopBoxLv : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Label>() is { } label) label.Text = "Lv." + DataChallenge.BuyBoxLevel.ToString(DisplayNumbers.Format);
    }
}
