/*
 * Handles the presses on the settings page and keeps its captions in step with the state behind
 * them. OnSelectPage redraws everything from the player and the switches; after that each press
 * changes the state first and then redraws only its own caption, since the captions are read from
 * the state. The reset and transfer dialogs are panels switched on and off here, and their text
 * fields hold the typed input until a button reads it. Transfer requests go out through
 * NetworkingManager, while a password or a refusal comes back through ReceivePassword and the
 * TransferInputsRefused notice, which is why the page registers itself when created.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Device;
using Engine.Preferences;
using Engine.Randomness;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;

namespace Game.Lobby.Settings;

/// <summary>
/// The "Setting" page: sound, vibration, camera-shake and damage-number switches, the games service, the data reset
/// guarded by a typed number, and the account transfer (a password for this account, or another account loaded).
/// </summary>
public sealed class SettingManager : Component, ITransferPage
{

    public SettingSwitch? btnSound { get; set; }
    public SettingSwitch? btnVibrate { get; set; }
    public SettingSwitch? CameraShakeButton { get; set; }
    public SettingSwitch? DamageNumEffectButton { get; set; }
    public Label? GooglePlaySignButton { get; set; }

    /// <summary>Flip the battle's own settings; set by the layout (the battle's code comes after the lobby's).</summary>
    public Action toggleCameraShake { get; set; } = static () => { };
    /// <summary>
    /// Does nothing until the layout sets it, so a press before that only plays the click and
    /// redraws the same caption.
    /// </summary>
    public Action toggleDamageNumbers { get; set; } = static () => { };

    /// <summary>Shows the check-in panel, which belongs to a later folder than this page.</summary>
    public Action openDailyCheck { get; set; } = static () => { };

    public GameObject? alertObj { get; set; }
    public Label? leftText { get; set; }
    public TextField? rightText { get; set; }
    public int randomNumberToInitialize { get; private set; }

    public GameObject? alertObjBackUp { get; set; }
    public Label? idText { get; set; }
    public Label? pwText { get; set; }
    public Label? nickNameText { get; set; }
    public GameObject? getPwBtn { get; set; }
    public GameObject? loadAlertObj { get; set; }
    public TextField? loadId { get; set; }
    public TextField? loadPw { get; set; }

    /// <summary>
    /// A missing field reads as empty text, which LoadBtn turns away.
    /// </summary>
    public string input_load_id => loadId?.Text ?? "";
    public string input_load_pw => loadPw?.Text ?? "";

    /// <summary>
    /// A panel that was never set counts as closed.
    /// </summary>
    public bool IsResetOpen => alertObj is { ActiveSelf: true };
    public bool IsBackUpOpen => alertObjBackUp is { ActiveSelf: true };
    public bool IsLoadOpen => loadAlertObj is { ActiveSelf: true };

    private static GameManager? Player => GameManager.Instance;

    protected override void OnCreated()
    {
        OpenPages.Of(World).TransferPage = this;
        Notices.Of(World).Add<TransferInputsRefused>(EmptyLoadInputs);
    }

    protected override void OnDestroyed()
    {
        Notices.Of(World).Remove<TransferInputsRefused>(EmptyLoadInputs);
        var pages = OpenPages.Of(World);
        // The entry is cleared only while it still points here, so a page that registered later
        // keeps its place.
        if (ReferenceEquals(pages.TransferPage, this)) pages.TransferPage = null;
    }

    private void EmptyLoadInputs(TransferInputsRefused _)
    {
        if (loadId is not null) loadId.Text = "";
        if (loadPw is not null) loadPw.Text = "";
    }

    protected override void OnStart() => OnSelectPage();

    public void OnSelectPage()
    {
        ToggleSoundUi();
        ToggleVibrateUi();
        CameraShakeButton?.Show();
        DamageNumEffectButton?.Show();
        ShowSignState();
        // Without a player the number reads 0 and the nickname below stays empty.
        if (idText is not null) idText.Text = Number(TextId.MemberNumberCaption, (Player?.MemberNo ?? 0).ToString(CultureInfo.InvariantCulture));
        // The mask is written on each call, so a password put here by ReceivePassword is covered
        // again the next time the page is drawn.
        if (pwText is not null) pwText.Text = Number(TextId.TransferPasswordCaption, "******");
        if (nickNameText is not null) nickNameText.Text = Player?.nickname ?? "";
    }

    /// <summary>
    /// Flips nothing itself: it applies the player's current flag to the master volume, 1 or 0, and
    /// redraws the switch. OnClick must therefore change the flag before calling it, and
    /// OnSelectPage can call it freely.
    /// </summary>
    public void ToggleSoundUi()
    {
        if (Player is { } player && World.Services.TryGet<IAudioOutput>(out var audio)) audio.MasterVolume = player.isSoundOn ? 1f : 0f;
        btnSound?.Show();
    }

    public void ToggleVibrateUi() => btnVibrate?.Show();

    /// <summary>
    /// The index comes from the pressed button and must match the cases below. A number without a
    /// case, such as 9, plays the click and does nothing more; without a player even the click is
    /// left out.
    /// </summary>
    public void OnClick(int index)
    {
        if (Player is not { } player) return;
        player.PlaySound(GameSound.audioClick);
        switch (index)
        {
            case 0:
                player.isSoundOn = !player.isSoundOn;
                ToggleSoundUi();
                break;
            case 1:
                GooglePlayManager.Instance?.ShowLeaderboard();
                break;
            case 2:
                GooglePlayManager.Instance?.ShowAchievements();
                break;
            case 3:
                OpenUrl(Const.REVIEW_URL(Settings.StorePackageId));
                break;
            case 4:
                OpenUrl(Settings.SocialPageUrl);
                break;
            case 5:
                OpenUrl(Const.CafeURL(Const.URL_BASE(World), LocalizeManager.currentLanguage));
                break;
            case 6:
                player.isVibrateOn = !player.isVibrateOn;
                ToggleVibrateUi();
                break;
            case 7:
                DataInitialize();
                break;
            case 8:
                alertObjBackUp?.SetActive(true);
                break;
            case 10:
                OnClickGpgsBtn();
                break;
            case 11:
                OnClickDailyCheck();
                break;
        }
    }

    public void MoreGamesBtn()
    {
        Player?.PlaySound(GameSound.audioClick);
        OpenUrl(Settings.DeveloperPageUrl);
    }

    private GameSettings Settings => World.Services.Get<GameSettings>();

    private void OpenUrl(string url)
    {
        if (World.Services.TryGet<IDevice>(out var device)) device.OpenUrl(url);
    }

    /// <summary>
    /// The flip has to come before Show, which reads the setting again to word the caption.
    /// </summary>
    public void ToggleCameraShake()
    {
        Player?.PlaySound(GameSound.audioClick);
        toggleCameraShake();
        CameraShakeButton?.Show();
    }

    public void ToggleDamageNumEffect()
    {
        Player?.PlaySound(GameSound.audioClick);
        toggleDamageNumbers();
        DamageNumEffectButton?.Show();
    }

    /// <summary>
    /// Each opening draws a new number and empties the typed text, so an answer left from an
    /// earlier opening can't confirm this one.
    /// </summary>
    public void DataInitialize()
    {
        randomNumberToInitialize = World.Services.Get<RandomSource>().Range(10000, 100000);
        if (leftText is not null) leftText.Text = randomNumberToInitialize.ToString(CultureInfo.InvariantCulture);
        if (rightText is not null) rightText.Text = "";
        alertObj?.SetActive(true);
    }

    /// <summary>With the shown number typed back every preference goes and the game quits; otherwise the panel just closes.</summary>
    public void DataInitializeOkBtn()
    {
        // The two texts are compared exactly, character by character: with 48213 shown, only 48213
        // passes. The empty check is needed because two missing labels would both be null and
        // count as equal, and the wipe would go ahead.
        if (leftText?.Text != rightText?.Text || string.IsNullOrEmpty(rightText?.Text))
        {
            alertObj?.SetActive(false);
            return;
        }
        var preferences = World.Services.Get<PreferenceStore>();
        preferences.DeleteAll();
        // Saving follows the wipe so that the emptied preferences are what gets written, and the
        // quit request comes last.
        preferences.Save();
        if (World.Services.TryGet<IDevice>(out var device)) device.RequestQuit();
    }

    public void CloseReset() => alertObj?.SetActive(false);

    public void OnClickDailyCheck() => openDailyCheck();

    public void OnClickGpgsBtn()
    {
        if (GooglePlayManager.Instance is not { } games) return;
        if (IsGpgsLogined) games.GpgsLogOut();
        else games.TryLoginFromSetting();
        ShowSignState();
    }

    /// <summary>
    /// Comparing with true makes a missing games manager count as signed out, so the caption then
    /// offers signing in.
    /// </summary>
    public bool IsGpgsLogined => GooglePlayManager.Instance?.IsUserAgreeGpgsLogin == true;

    public void ReceivePasswordBtn()
    {
        if (Player is { } player) NetworkingManager.Instance?.MigrationSave(player);
    }

    /// <summary>Shown once on the page; never stored or logged.</summary>
    public void ReceivePassword(string password)
    {
        if (pwText is not null) pwText.Text = Number(TextId.TransferPasswordCaption, password);
        getPwBtn?.SetActive(false);
    }

    public void OpenLoad()
    {
        Player?.PlaySound(GameSound.audioClick);
        alertObjBackUp?.SetActive(false);
        loadAlertObj?.SetActive(true);
    }

    /// <summary>
    /// Needs both fields filled and a player; otherwise the panel stays open and nothing is sent.
    /// The request is handed only the player, while the typed values stay in the fields, readable
    /// through input_load_id and input_load_pw, until EmptyLoadInputs clears them on a refusal.
    /// </summary>
    public void LoadBtn()
    {
        if (input_load_id.Length == 0 || input_load_pw.Length == 0 || Player is not { } player) return;
        loadAlertObj?.SetActive(false);
        NetworkingManager.Instance?.MigrationLoad(player);
    }

    public void CloseBackUp() => alertObjBackUp?.SetActive(false);

    public void CloseLoad() => loadAlertObj?.SetActive(false);

    private void ShowSignState()
    {
        if (GooglePlaySignButton is not null) GooglePlaySignButton.Text = LocalizeManager.GetString(IsGpgsLogined ? TextId.SignOut : TextId.SignIn);
    }

    /// <summary>
    /// Joins a localized caption and a value, so member 1234 gives the caption followed by " :
    /// 1234".
    /// </summary>
    private static string Number(int captionId, string value) => LocalizeManager.GetString(captionId) + " : " + value;
}
