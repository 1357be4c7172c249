using Engine.Core;
using Engine.UI;

namespace Game.Social.Coupons;

/// <summary>One keypad key: types its own label into the display.</summary>
public sealed class BtnCoupon : Component
{
    public Button? btn { get; set; }
    public Label? text { get; set; }
    public CouponInputField? display { get; set; }

    protected override void OnStart() => btn?.OnClick.AddListener(InsertText);

    public void InsertText()
    {
        if (text is not null) display?.Insert(text.Text);
    }
}
