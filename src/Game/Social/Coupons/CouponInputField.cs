using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Coupons;

/// <summary>
/// The coupon keypad's display: keys append up to ten characters, the two delete keys take one or all, and a full
/// code is handed to the server. While its page shows, letters and digits typed on the keyboard go in and Backspace
/// takes one; Enter stays the focus ring's, so the submit key is reached with Tab.
/// </summary>
public sealed class CouponInputField : Component
{
    public const int CodeLength = 10;

    public Label? inputField { get; set; }

    /// <summary>The page the keypad is on; typing reaches the display only while it shows.</summary>
    public Page? page { get; set; }

    public string Text => inputField?.Text ?? "";

    public void Insert(string key)
    {
        if (inputField is null || Text.Length >= CodeLength) return;
        inputField.Text = Text + key;
        Beep();
    }

    public void DeleteBtn(bool isOne)
    {
        if (inputField is null) return;
        Beep();
        inputField.Text = isOne && Text.Length > 0 ? Text[..^1] : "";
    }

    public void PushCouponCode()
    {
        if (inputField is null || Text.Length < CodeLength) return;
        Beep();
        if (GameManager.Instance is { } player) NetworkingManager.Instance?.CouponSubmit(player, Text);
        inputField.Text = "";
    }

    protected override void OnUpdate()
    {
        if (page is not { IsShown: true } || !World.Services.TryGet<InputState>(out var input) || IsBusy()) return;
        foreach (var typed in input.TypedText)
            if (char.IsAsciiLetterOrDigit(typed)) Insert(char.ToUpperInvariant(typed).ToString());
        if (input.WasKeyPressed(Key.Backspace)) DeleteBtn(isOne: true);
    }

    // A text field elsewhere or an open alert takes the keys first.
    private bool IsBusy() =>
        GameManager.Instance?.isAlertOn == true || (World.Services.TryGet<UiFocus>(out var focus) && focus.Focused is TextField);

    private static void Beep() => GameManager.Instance?.PlaySound(GameSound.audioBeep);
}
