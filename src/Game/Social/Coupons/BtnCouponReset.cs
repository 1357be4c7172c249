using Engine.Core;
using Engine.UI;

namespace Game.Social.Coupons;

/// <summary>The keypad's submit key: pressable exactly while the display holds a whole code.</summary>
public sealed class BtnCouponReset : Component
{
    public Button? btn { get; set; }
    public CouponInputField? display { get; set; }

    protected override void OnStart() => btn?.OnClick.AddListener(() => display?.PushCouponCode());

    protected override void OnUpdate()
    {
        if (btn is not null && display is not null) btn.Interactable = display.Text.Length > CouponInputField.CodeLength - 1;
    }
}
