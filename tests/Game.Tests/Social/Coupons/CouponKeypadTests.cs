/*
 * Drives the coupon page of a real lobby through its named keys and the keyboard, then reads the
 * display, the submit button and the recorded requests. The constructor swaps in a recording audio
 * output and opens the page, so each test starts with an empty display. Taps and typed text take
 * effect over host frames, which is why the tests run frames before they assert. The reply texts
 * are checked apart from the page, by a direct call to CouponRequests.Message.
 */
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Net.Endpoints;
using Game.Social.Coupons;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Coupons;

/// <summary>The "Coupon" page in the real lobby: typing, deleting, the submit key's state and the request it sends.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class CouponKeypadTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();
    private readonly RecordingAudioOutput _audio = new();

    public CouponKeypadTests()
    {
        // The recorder is registered before the page opens, so whatever the page plays from then
        // on lands in it.
        _lobby.World.Services.Set<IAudioOutput>(_audio);
        _lobby.Open("Coupon");
    }

    public void Dispose() => _lobby.Dispose();

    private CouponInputField Display => _lobby.World.FindByName("CouponDisplay")!.GetComponent<CouponInputField>()!;

    private Button Submit => _lobby.World.FindByName("CouponSubmit")!.GetComponent<Button>()!;

    private bool HintShown => _lobby.World.FindByName("CouponDisplay")!.FindChild("Placeholder")!.GetComponent<Label>()!.Enabled;

    private int CouponsSent => _lobby.Client.Http.SentTo(Const.URL_COUPON).Count;

    /// <summary>
    /// Taps one on-screen key for each character, so the characters must match the key objects'
    /// names, such as KeyA or Key1.
    /// </summary>
    private void Press(string keys)
    {
        foreach (var key in keys) _lobby.Tap("Key" + key);
        _lobby.Host.RunFrames(1);
    }

    /// <summary>
    /// The two sides of the length rule are nine keys, which leave submit closed, and ten, which
    /// open it; deleting one from ten closes it again. The hint follows an empty display, so it
    /// returns after deleting all but not after deleting one of two.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Typing => new()
    {
        // keys pressed, delete ("" none, "one", "all"), submit pressable, hint shown
        { "", "", false, true },
        { "", "one", false, true },
        { "A1", "one", false, false },
        { "A1", "all", false, true },
        { "ABCDE12345"[..9], "", false, false },
        { "ABCDE12345", "", true, false },
        { "ABCDE12345", "one", false, false },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void Keys_append_deletes_take_one_or_all_and_submit_opens_at_ten(string keys, string delete, bool pressable, bool hint)
    {
        Press(keys);
        if (delete.Length > 0) _lobby.Tap(delete == "one" ? "CouponDeleteOne" : "CouponDeleteAll");
        _lobby.Host.RunFrames(2);

        // Deleting one from an empty display must leave it empty, so the slice is taken only when
        // there is a key to drop.
        var expected = delete == "all" ? "" : delete == "one" && keys.Length > 0 ? keys[..^1] : keys;
        Assert.Equal((expected, pressable, hint), (Display.Text, Submit.Interactable, HintShown));
    }

    [Fact]
    public void The_eleventh_key_changes_nothing_and_makes_no_sound()
    {
        Press("ABCDE12345");
        // Counted after the ten accepted keys, so that only a sound from the eleventh would change
        // the number.
        var sounds = _audio.SoundsPlayed.Count;

        Press("Z");

        Assert.Equal(("ABCDE12345", sounds), (Display.Text, _audio.SoundsPlayed.Count));
    }

    [Fact]
    public void Submitting_sends_the_code_once_and_empties_the_display()
    {
        Press("ABCDE12345");
        _lobby.Tap("CouponSubmit");
        _lobby.Host.RunFrames(2);

        // No reply has been given yet: the code must be in the last request sent, and the display
        // must already be empty.
        Assert.Equal((1, "ABCDE12345"), (CouponsSent, Game.Tests.Net.Endpoints.ContractBodies.Value(_lobby.Sent[^1], Const.COUPON)));
        Assert.Equal(("", false), (Display.Text, Submit.Interactable));
    }

    [Fact]
    public void Letters_and_digits_typed_on_the_keyboard_go_in_upper_case_and_backspace_takes_one()
    {
        // The dash and the space are dropped and the letters raised, giving AB1CD; one frame of
        // Backspace then leaves AB1C.
        _lobby.Host.Input.TypedText.Append("ab-1 cd");
        _lobby.Host.RunFrames(1);
        _lobby.Host.Input.KeysDown.Add(Engine.Input.Key.Backspace);
        _lobby.Host.RunFrames(1);
        _lobby.Host.Input.KeysDown.Remove(Engine.Input.Key.Backspace);
        _lobby.Host.RunFrames(1);

        Assert.Equal("AB1C", Display.Text);
    }

    /// <summary>
    /// An amount of zero gets no line. When nothing was granted, or the amounts are missing, text
    /// 110 stands alone, and the server's own error message is not shown.
    /// </summary>
    public static TheoryData<string, string> Replies => new()
    {
        // the reply, the alert with {N} for text N
        { """{"resultCode":200,"error_msg":"","coin":500,"cash":20,"point":3}""", "{38} + 500\n{39} + 20\n{9} + 3\n" },
        { """{"resultCode":200,"error_msg":"","coin":0,"cash":20,"point":0}""", "{39} + 20\n" },
        { """{"resultCode":200,"error_msg":"coupon already used","coin":0,"cash":0,"point":0}""", "{110}" },
        { """{"resultCode":200}""", "{110}" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_alert_lists_what_the_server_granted_or_says_the_coupon_cannot_be_used(string reply, string message)
    {
        // Swaps each {N} for the localised text N while the test runs, so the table holds ids
        // instead of wording.
        var expected = System.Text.RegularExpressions.Regex.Replace(message, @"\{(\d+)\}",
            match => LocalizeManager.GetString(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(expected, CouponRequests.Message(reply));
    }
}
