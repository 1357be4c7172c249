/*
 * Presses back in a LobbyStage and checks, after each press, the page shown and what is still open
 * over it. The constructor hangs a "mask information" layer on the Mask page's row, backed by a
 * plain object's active flag. The Steps cases go through one theory, which opens the wanted
 * layers, presses by key or by button and reads the outcome with State; the two facts call the
 * back controller directly. xunit builds a new instance, and so a new stage, for each case, and
 * disposes it afterwards.
 */
using Engine.Core;
using Game.Lobby.UI;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class BackStepTests : IDisposable
{
    private readonly LobbyStage _lobby = new();
    private readonly GameObject _maskInfo;

    public BackStepTests()
    {
        _lobby.Host.RunFrames(2);
        _maskInfo = _lobby.World.CreateObject("MaskInfo");
        _maskInfo.SetActive(false);
        // The first delegate reports whether the layer is open and the second closes it. It
        // belongs to the Mask row alone, so the Skill case with "info" open goes straight to Home
        // and leaves the object active.
        _lobby.Back.Row("Mask").Layers.Add(new BackLayer("mask information", () => _maskInfo.ActiveSelf, () => _maskInfo.SetActive(false)));
    }

    public void Dispose() => _lobby.Dispose();

    public enum Way
    {
        BackKey,
        BackButton,
    }

    /// <summary>
    /// A page, what is open over it ("alert", "info" for the mask information, "quit"), then after each back press:
    /// the page shown and what is still open. Another page's layer is not this page's to close.
    /// </summary>
    public static TheoryData<Way, string, string, string[]> Steps => new()
    {
        { Way.BackKey, "Home", "", ["Home quit", "Home"] },
        { Way.BackButton, "Home", "", ["Home quit", "Home"] },
        { Way.BackKey, "Mask", "alert info", ["Mask info", "Mask", "Home"] },
        { Way.BackButton, "Mask", "quit alert info", ["Mask alert info", "Mask info", "Mask", "Home", "Home quit"] },
        { Way.BackKey, "Stage", "", ["Story", "Home"] },
        { Way.BackKey, "Coupon", "", ["Setting", "Home"] },
        { Way.BackButton, "Nickname", "", ["Setting", "Home"] },
        { Way.BackKey, "RankClan", "", ["Home"] },
        { Way.BackKey, "Skill", "info", ["Home info"] },
        { Way.BackKey, "Home", "alert", ["Home", "Home quit"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_press_closes_exactly_one_layer_top_most_first_then_leaves_the_page(Way way, string page, string open, string[] after)
    {
        _lobby.Pages.Select(page);
        // The words are looked up as substrings, so their order in the case does not matter; the
        // closing order comes from the back controller.
        if (open.Contains("info")) _maskInfo.SetActive(true);
        if (open.Contains("alert")) _lobby.Alert.Show("refused");
        if (open.Contains("quit")) _lobby.QuitPanel.SetActive(true);
        // No frame runs between here and the first press, so the component must have its button as
        // soon as it is added.
        var button = _lobby.World.CreateObject("Back").AddComponent<BackPanel>();

        var seen = new List<string>();
        // Here the expected array only sets the number of presses. With "quit alert info" on Mask
        // there are five: three close the quit panel, the alert and the information, the fourth
        // goes Home and the fifth opens the quit confirmation.
        foreach (var _ in after)
        {
            if (way == Way.BackKey) _lobby.Host.PressBack();
            else button.button!.OnClick.Invoke();
            _lobby.Host.RunFrames(1);
            seen.Add(State());
        }

        Assert.Equal(after, seen);
    }

    [Fact]
    public void Yes_on_the_quit_confirmation_asks_the_device_to_quit()
    {
        // The cast to the host's device gives access to IsQuitRequested, which records the request
        // so the test can read it.
        var device = (Engine.Device.HostDevice)_lobby.World.Services.Get<Engine.Device.IDevice>();
        _lobby.Back.QuitPanel();

        _lobby.Back.Exit();

        Assert.True(device.IsQuitRequested);
    }

    [Fact]
    public void A_layer_added_at_its_place_goes_before_the_page_rows_and_after_the_alert()
    {
        // Both delegates below capture this variable, so closing the layer is what makes its open
        // check turn false.
        var mailOpen = true;
        _lobby.Back.AddOverlay(BackStepOrder.Mailbox, new BackLayer("mailbox", () => mailOpen, () => mailOpen = false));
        _lobby.Pages.Select("Mask");
        _maskInfo.SetActive(true);
        _lobby.Alert.Show("refused");

        _lobby.Back.QuitPanel();
        // The first step took the alert only. The second takes the mailbox although the mask
        // information is open too, which shows that overlays are tried before the page's rows.
        Assert.Equal((false, true, true), (_lobby.Alert.IsShowing, mailOpen, _maskInfo.ActiveSelf));
        _lobby.Back.QuitPanel();
        Assert.Equal((false, true), (mailOpen, _maskInfo.ActiveSelf));
        // The mailbox was added last; its place in the list comes from the order value it was
        // given.
        Assert.Equal(["quit confirmation", "alert", "mailbox"], _lobby.Back.Overlays.Select(o => o.Name));
    }

    private string State()
    {
        // The page comes first, then the open layers in a fixed order, so the expected strings
        // must list them as alert, info, quit.
        var open = new List<string> { _lobby.Current };
        if (_lobby.Alert.IsShowing) open.Add("alert");
        if (_maskInfo.ActiveSelf) open.Add("info");
        if (_lobby.QuitPanel.ActiveSelf) open.Add("quit");
        return string.Join(' ', open);
    }
}
