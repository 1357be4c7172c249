using Engine.Core;
using Engine.UI;

namespace Game.Social.Coupons;

/// <summary>The hint in the keypad's display, shown exactly while nothing is typed.</summary>
public sealed class CouponPlaceHolder : Component
{
    public Label? text { get; set; }
    public CouponInputField? inputField { get; set; }

    protected override void OnLateUpdate()
    {
        if (text is not null && inputField is not null) text.Enabled = inputField.Text.Length == 0;
    }
}
