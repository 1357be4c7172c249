/*
 * Feeds the log console both directly through HandleLog and through the engine's Log, and reads
 * back its entries, colours and open state. The console is built over a running lobby, so the
 * tests can also reach it from the settings page and close it with the back step. Direct calls
 * show their entry at once, while a line sent through Log needs a frame.
 */
using Engine.Diagnostics;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Support;

namespace Game.Tests.Lobby.Settings;

/// <summary>The log console over the lobby: what opens it, what each entry shows, and how many it keeps.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class LogConsoleTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();
    private readonly ErrorHandlePopUp _console;

    public LogConsoleTests()
    {
        // This salt is the very text the masking test logs, so the two must stay the same.
        _console = LogConsoleLayout.Build(_lobby.World, new GameSettings { ChecksumSalt = "salt-of-this-install1" });
        _lobby.Host.RunFrames(1);
    }

    public void Dispose() => _lobby.Dispose();

    private Label Entry(int index) => _console.contentLists[index].GetComponent<Label>()!;

    [Theory]
    [InlineData(LogLevel.Info, false, false, false, false)]
    [InlineData(LogLevel.Error, false, false, false, true)]
    [InlineData(LogLevel.Error, false, true, true, true)]
    [InlineData(LogLevel.Warning, false, true, false, false)]
    [InlineData(LogLevel.Warning, true, false, true, false)]
    [InlineData(LogLevel.Error, true, false, true, true)]
    public void A_line_opens_the_console_only_when_asked_to_and_only_errors_are_red(LogLevel level, bool showOnLog, bool opensOnError, bool opens, bool red)
    {
        _console.SetShowOnLog(showOnLog);
        _console.opensOnError = opensOnError;

        _console.HandleLog("stage saved", "at Save()", level);

        // Two switches open the console: showOnLog for a line of any level, opensOnError for
        // errors, so a warning with just the second leaves it closed. Red follows the level and
        // neither switch.
        Assert.Equal((opens, red, "stage saved\nat Save()"), (_console.IsOpen, Entry(0).Color == _console.errorColour, Entry(0).Text));
    }

    [Fact]
    public void A_logged_line_becomes_an_entry_on_the_next_frame()
    {
        // The random part keeps the search below from matching a line that something else in the
        // lobby logged.
        var line = "console line " + Guid.NewGuid();

        Log.Warning(line);
        _lobby.Host.RunFrames(1);

        // An entry is the message, a line break and the trace; with no trace the text ends in the
        // break.
        Assert.Contains(_console.contentLists, entry => entry.GetComponent<Label>()!.Text == line + "\n");
        Assert.False(_console.IsOpen);
    }

    [Fact]
    public void Only_the_newest_entries_are_kept_and_clearing_twice_leaves_none()
    {
        for (var i = 0; i <= ErrorHandlePopUp.MaxEntries; i++) _console.HandleLog("line " + i, "", LogLevel.Info);

        Assert.Equal((ErrorHandlePopUp.MaxEntries, "line 1\n"), (_console.contentLists.Count, Entry(0).Text));

        _console.OnCickClearLog();
        // The second clear meets an empty list and must not fail.
        _console.OnCickClearLog();
        _lobby.Host.RunFrames(1);

        Assert.Empty(_console.contentLists);
        Assert.Empty(_console.foldTarget!.FindChild("Content")!.Transform.Children);
    }

    [Fact]
    public void The_token_the_salt_and_the_device_id_never_show()
    {
        // Puts all three secrets in one message, so masking one of them must not stop the others
        // from being masked.
        _console.HandleLog($"sent TOKEN={_lobby.Player.Token} for {ClientWorld.DeviceId} salted salt-of-this-install1", "", LogLevel.Info);

        Assert.Equal("sent TOKEN=*** for *** salted ***\n", Entry(0).Text);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    public void The_opacity_stays_between_a_tenth_and_full(float asked, float alpha)
    {
        // Values are clamped to 0.1 to 1: 0 becomes 0.1, so the console cannot vanish entirely,
        // and 3 becomes 1.
        _console.OnChangeAlpha(asked);

        Assert.Equal(alpha, _console.alpahControlCg!.Alpha);
    }

    [Fact]
    public void The_settings_page_opens_it_the_back_step_closes_it_first_and_fold_hides_the_entries()
    {
        _lobby.Open("Setting");
        _lobby.PressByKeyboard("SettingLog");
        Assert.True(_console.IsOpen);

        _lobby.Tap("LogFold");
        // Folding hides the entries while the console stays open, so the back step still has it to
        // close before the page.
        Assert.False(_console.foldTarget!.ActiveSelf);
        _lobby.Back();

        Assert.False(_console.IsOpen);
        Assert.Equal("Setting", PageManager.Instance!.currentPage!.pageName);
    }
}
