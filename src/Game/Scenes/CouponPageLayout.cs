/*
 * Builds the coupon page on a lobby page root and returns its Page. One CouponInputField is the
 * hub: the hint, the character keys and the submit button each hold a reference to it, and the two
 * delete buttons call it directly. It is therefore created before the others.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Coupons;

namespace Game.Scenes;

/// <summary>The "Coupon" page: the code display with its hint, three rows of letter and digit keys, delete and submit.</summary>
public static class CouponPageLayout
{
    public const string PageName = "Coupon";
    /// <summary>
    /// The 36 characters fill exactly three rows of 12, at heights 240, 170 and 100. One more would
    /// start a row at 30, on top of the submit button.
    /// </summary>
    private const string Keys = "1234567890ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int KeysPerRow = 12;
    private const float KeyWidth = 80f;
    private const float KeyHeight = 62f;
    private const float KeyGap = 8f;

    public static Page Build(World world)
    {
        var root = LobbyPages.Create(world, PageName);
        var page = root.GetComponent<Page>()!;
        var plate = Ui.Panel(root, "Plate", 60, GrowthLayout.Bottom + 6, Ui.Width - 120, 470);
        Ui.Text(plate, "Title", 20, 410, Ui.Width - 160, 52, LocalizeManager.GetString(TextId.CouponTitle), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);

        var strip = Ui.Panel(plate, "CouponDisplay", 230, 330, 560, 70, UiFace.Bar);
        var display = strip.GameObject.AddComponent<CouponInputField>();
        display.page = page;
        display.inputField = Ui.Text(strip, "Text", 16, 0, 528, 70, "", 40, TextAnchor.MiddleCenter, ArtPalette.White);
        // Typed characters are shown as they are, not read as markup.
        display.inputField.RichText = false;
        var hint = strip.GameObject.AddComponent<CouponPlaceHolder>();
        hint.inputField = display;
        hint.text = Ui.Text(strip, "Placeholder", 16, 0, 528, 70, LocalizeManager.GetString(TextId.CouponHint), 24, TextAnchor.MiddleCenter, ArtPalette.Steel);
        Ui.Button(plate, "CouponDeleteOne", 810, 330, 100, 70, "<", () => display.DeleteBtn(isOne: true), size: 34);
        Ui.Button(plate, "CouponDeleteAll", 920, 330, 140, 70, LocalizeManager.GetString(TextId.Clear), () => display.DeleteBtn(isOne: false), size: 28);

        // Centres the keys on the plate. Twelve steps of 88 count one gap too many after the last
        // key, so KeyGap is added back, leaving a block 1048 wide.
        var left = (Ui.Width - 120 - KeysPerRow * (KeyWidth + KeyGap) + KeyGap) / 2;
        for (var i = 0; i < Keys.Length; i++)
        {
            // Index 10, the "A", lands in row 0, column 10; index 12, the "C", starts row 1.
            var (row, column) = Math.DivRem(i, KeysPerRow);
            // The click handler is empty because BtnCoupon, added below, is given the button and
            // the display to work with.
            var key = Ui.Button(plate, "Key" + Keys[i], left + column * (KeyWidth + KeyGap), 240 - row * (KeyHeight + KeyGap),
                KeyWidth, KeyHeight, Keys[i].ToString(), static () => { }, size: 32);
            var typing = key.GameObject.AddComponent<BtnCoupon>();
            typing.btn = key;
            // Depends on Ui.Button naming its label child "Caption"; under another name the lookup
            // would fail here.
            typing.text = key.GameObject.FindChild("Caption")!.GetComponent<Label>();
            typing.display = display;
        }

        var submit = Ui.Button(plate, "CouponSubmit", (Ui.Width - 120 - 300) / 2, 14, 300, 76, LocalizeManager.GetString(TextId.Redeem), static () => { }, size: 32);
        var reset = submit.GameObject.AddComponent<BtnCouponReset>();
        reset.btn = submit;
        reset.display = display;
        return page;
    }
}
