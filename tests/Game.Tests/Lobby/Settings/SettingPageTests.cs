/*
 * Runs the settings page inside the real lobby and watches its effects from outside: saved
 * preferences, the audio output, requested games screens, opened web pages and sent requests.
 * Buttons are reached either by index through OnClick or by object name through Tap. The
 * constructor puts the recorders in place before it opens the page, so nothing the page does is
 * missed. Panels open over the page, and the reset and load tests open them first because their
 * fields belong to them.
 */
using Engine.Audio;
using Engine.Device;
using Engine.Platform.GamesService;
using Engine.Preferences;
using Game.Core;
using Game.Lobby.Settings;
using Game.Lobby.UI;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Lobby.Settings;

/// <summary>The "Setting" page in the real lobby: its dispatch, the switches, the data reset and the transfer panels.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SettingPageTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();
    private readonly RecordingAudioOutput _audio = new();
    private readonly List<GamesScreen> _screens = [];

    public SettingPageTests()
    {
        _lobby.World.Services.Set<IAudioOutput>(_audio);
        _lobby.Games.ScreenRequested += _screens.Add;
        _lobby.Open("Setting");
    }

    public void Dispose() => _lobby.Dispose();

    private SettingManager Page => PageManager.Instance!.pageDic["Setting"].GetComponent<SettingManager>()!;
    private PreferenceStore Preferences => _lobby.World.Services.Get<PreferenceStore>();

    /// <summary>
    /// Flattens everything a button could touch into one string, so an index that changes a second
    /// thing fails too. Sound counts as on when nothing is saved, vibration as off.
    /// </summary>
    private string State() => string.Join(' ',
        "sound=" + Preferences.GetInt(Const.SOUND_ON, 1), "volume=" + _audio.MasterVolume, "vibrate=" + Preferences.GetInt(Const.VIBRATE_ON),
        "reset=" + Page.IsResetOpen, "backup=" + Page.IsBackUpOpen, "signed=" + _lobby.Account.IsSignedIn, "screens=" + string.Join(',', _screens));

    public static TheoryData<int, string> Dispatch => new()
    {
        // index, what it changes from: sound=1 volume=1 vibrate=0 reset=False backup=False signed=True screens=
        { 0, "sound=0 volume=0 vibrate=0 reset=False backup=False signed=True screens=" },
        { 1, "sound=1 volume=1 vibrate=0 reset=False backup=False signed=True screens=Leaderboards" },
        { 2, "sound=1 volume=1 vibrate=0 reset=False backup=False signed=True screens=Achievements" },
        { 6, "sound=1 volume=1 vibrate=1 reset=False backup=False signed=True screens=" },
        { 7, "sound=1 volume=1 vibrate=0 reset=True backup=False signed=True screens=" },
        { 8, "sound=1 volume=1 vibrate=0 reset=False backup=True signed=True screens=" },
        { 10, "sound=1 volume=1 vibrate=0 reset=False backup=False signed=False screens=" },
        { 99, "sound=1 volume=1 vibrate=0 reset=False backup=False signed=True screens=" },
    };

    [Theory]
    [MemberData(nameof(Dispatch))]
    public void Each_button_index_does_its_one_thing_with_a_click_sound(int index, string after)
    {
        GooglePlayManager.Instance!.IsUserAgreeGpgsLogin = true;
        // Sets the volume that the expected rows start from; index 0 must bring it down to 0.
        _audio.MasterVolume = 1f;

        Page.OnClick(index);

        Assert.Equal(after, State());
        // The click is expected for index 99 as well, which changes nothing, and for index 0,
        // which has just turned the sound off.
        Assert.Equal(GameSound.audioClick, _audio.SoundsPlayed[^1]);
    }

    [Theory]
    [InlineData("SettingSocial", "https://fistbreaker.example/social")]
    [InlineData("SettingForum", "http://127.0.0.1:9/ver21/link/cafe.php?clientLanguage=English")]
    [InlineData("SettingMoreGames", "https://fistbreaker.example/games")]
    public void The_link_buttons_open_their_web_page_with_a_click_sound(string button, string url)
    {
        _lobby.Tap(button);

        Assert.Equal([url], _lobby.Client.UrlOpener.Opened);
        Assert.Equal(GameSound.audioClick, _audio.SoundsPlayed[^1]);
    }

    [Fact]
    public void The_store_page_goes_to_the_device_which_opens_only_web_addresses()
    {
        var lines = new WarningLines();
        // The sink listens during the tap alone, so warnings from the lobby's start do not reach
        // it.
        using (Engine.Diagnostics.Log.BeginFlowScope(lines)) _lobby.Tap("SettingStorePage");

        // The store address has no web scheme, so it never reaches the opener and shows up in a
        // warning instead.
        Assert.Empty(_lobby.Client.UrlOpener.Opened);
        Assert.Contains(lines.Lines, line => line.EndsWith("market://details?id=com.fistbreaker.game", StringComparison.Ordinal));
    }

    private sealed class WarningLines : Engine.Diagnostics.ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(Engine.Diagnostics.LogLevel level, string message)
        {
            if (level == Engine.Diagnostics.LogLevel.Warning) Lines.Add(message);
        }
    }

    [Fact]
    public void The_switches_read_their_state_and_flip_the_battles_settings()
    {
        // The label is looked up once and read again after the tap, so the caption must change on
        // the same object.
        var shake = _lobby.World.FindByName("CameraShake")!.FindChild("Caption")!.GetComponent<Engine.UI.Label>()!;
        var on = LocalizeManager.GetString(TextId.CameraShake) + " : " + LocalizeManager.GetString(TextId.SwitchOn);
        Assert.Equal(on, shake.Text);

        _lobby.Tap("CameraShake");
        _lobby.Tap("DamageNumbers");

        Assert.Equal(LocalizeManager.GetString(TextId.CameraShake) + " : " + LocalizeManager.GetString(TextId.SwitchOff), shake.Text);
        // Both reads fall back to 1, so a 0 proves that the tap really saved the off state.
        Assert.Equal((0, 0), (Preferences.GetInt(Game.Battle.Hero.MainManager.cameraShakePref, 1), Preferences.GetInt(Game.Battle.Effects.DamageNumberSetting.PrefKey, 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_data_reset_wipes_the_preferences_only_with_the_shown_number_typed_back(bool typedRight)
    {
        // A marker for the wipe: once the preferences are gone, reading it gives 0 instead of 1.
        Preferences.SetInt("TUTORIAL_GET_SKILL", 1);
        var device = _lobby.World.Services.Get<IDevice>().UniqueId;
        Page.OnClick(7);
        var shown = int.Parse(Page.leftText!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 10000, 99999);

        // The wrong number is the shown one plus one, 41230 giving 41231, and 99999 goes back to
        // 10000. It stays a five-digit number that differs from the shown one.
        Page.rightText!.Text = typedRight ? Page.leftText.Text : (shown == 99999 ? 10000 : shown + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Page.DataInitializeOkBtn();

        // The right number wipes the marker, asks the app to quit and leaves the panel open. A
        // wrong one closes the panel and keeps both the marker and the app.
        Assert.Equal((typedRight ? 0 : 1, typedRight, typedRight), (Preferences.GetInt("TUTORIAL_GET_SKILL"), _lobby.World.Services.Get<IDevice>().IsQuitRequested, Page.IsResetOpen));
        // The device id must outlive the wipe, whichever number was typed.
        Assert.Equal(device, _lobby.World.Services.Get<IDevice>().UniqueId);
    }

    [Fact]
    public void A_new_reset_draws_a_new_number_and_empties_the_typed_one()
    {
        var drawn = new HashSet<string>();
        for (var i = 0; i < 5; i++)
        {
            Page.OnClick(7);
            Assert.Equal("", Page.rightText!.Text);
            drawn.Add(Page.leftText!.Text);
            Page.CloseReset();
        }
        // Random draws may repeat, so the test asks for two different numbers among the five and
        // not for five.
        Assert.True(drawn.Count > 1);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("12", "")]
    [InlineData("", "secret")]
    public void Load_with_a_field_left_empty_sends_nothing_and_keeps_the_panel(string id, string password)
    {
        Page.OnClick(8);
        Page.OpenLoad();
        Page.loadId!.Text = id;
        Page.loadPw!.Text = password;

        // One empty field is enough to stop the request, whichever of the two it is.
        Page.LoadBtn();
        _lobby.Host.RunFrames(2);

        Assert.True(Page.IsLoadOpen);
        Assert.Empty(_lobby.Sent);
    }

    [Fact]
    public void The_typed_transfer_password_is_masked_and_sent_as_typed()
    {
        Page.OnClick(8);
        Page.OpenLoad();
        Page.loadId!.Text = "12";
        Page.loadPw!.Text = "K7Q2";
        _lobby.Host.RunFrames(1);

        Page.LoadBtn();
        _lobby.Host.RunFrames(2);

        // The label shows a star for each of the four characters, while the field keeps the typed
        // text that the request below carries.
        Assert.Equal("****", Page.loadPw.TextLabel!.Text);
        Assert.Contains("password=K7Q2", System.Text.Encoding.UTF8.GetString(_lobby.Sent[^1]));
    }

    [Fact]
    public void The_password_from_the_server_is_shown_and_its_button_goes()
    {
        Page.OnClick(8);
        _lobby.Tap("GetPassword");
        // The reply is written out here so that the password is known; it has to appear after the
        // caption, and the button that asked for it is hidden.
        _lobby.AnswerAll("""{"resultCode":200,"password":"K7Q2"}""");

        Assert.EndsWith(" : K7Q2", Page.pwText!.Text);
        Assert.False(Page.getPwBtn!.ActiveSelf);
    }

    [Fact]
    public void The_back_step_closes_the_load_panel_then_leaves_the_page()
    {
        Page.OnClick(8);
        Page.OpenLoad();

        // The first step closes the load panel alone, and the second finds no panel left and goes
        // to the home page.
        AllPanelController.Instance!.OnEscKeyDown();
        Assert.False(Page.IsLoadOpen);
        AllPanelController.Instance!.OnEscKeyDown();
        _lobby.Host.RunFrames(2);

        Assert.Equal(PageManager.Home, PageManager.Instance!.currentPage!.pageName);
    }
}
