using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Platform.GamesService;
using Engine.Preferences;
using Engine.Routines;

namespace Game.Core;

/// <summary>
/// The run-long client of the games service: signs in when the player agrees (remembered in a preference), reports
/// the 22 achievements and two leaderboard scores, and opens the service's screens. Without a service every report
/// goes nowhere. A later copy destroys itself.
/// </summary>
public sealed class GooglePlayManager : SingletonComponent<GooglePlayManager>
{
    public const string GPGS_LOGIN_AGREE = "GPGS_LOGIN_AGREE";
    public const int AchievementCount = 22;
    public const int StoryLeaderboard = 0;
    public const int ChallengeLeaderboard = 1;
    public const float LoadingCompleteSeconds = 3f;

    /// <summary>The service ids of the achievements, by index.</summary>
    public static readonly IReadOnlyList<string> AchievementIds =
        Enumerable.Range(0, AchievementCount).Select(i => "fistbreaker.achievement." + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The leaderboard ids: the story total, then the challenge level.</summary>
    public static readonly IReadOnlyList<string> LeaderboardIds = ["fistbreaker.board.story", "fistbreaker.board.challenge"];

    private GameObject? _gpgsLoginBtnObj;

    /// <summary>The signed-in player's service id, or the device's id after a failed sign-in or a sign-out.</summary>
    public string googlePlayId { get; private set; } = "";

    public string GooglePlayId => googlePlayId.Length > 0 ? googlePlayId : DeviceId;

    public bool hasSocialId { get; private set; }

    public bool loadingComplete { get; private set; }

    /// <summary>Shown while the player has not agreed to sign in.</summary>
    public GameObject? gpgsLoginBtnObj
    {
        get => _gpgsLoginBtnObj;
        set
        {
            _gpgsLoginBtnObj = value;
            value?.SetActive(!IsUserAgreeGpgsLogin);
        }
    }

    public bool IsUserAgreeGpgsLogin
    {
        get => Preferences?.GetInt(GPGS_LOGIN_AGREE, 1) == 1;
        set
        {
            Preferences?.SetInt(GPGS_LOGIN_AGREE, value ? 1 : 0);
            if (_gpgsLoginBtnObj is { IsAlive: true } button) button.SetActive(!value);
        }
    }

    public bool IsLogin => Service?.IsAuthenticated == true;

    /// <summary>Raised when the service asks the game to draw one of its screens.</summary>
    public event Action<GamesScreen>? ScreenRequested;

    /// <summary>Raised after a sign-in or sign-out from the settings, for the label that shows the state.</summary>
    public event Action? LoginStateChanged;

    public IGamesService? Service => World.Services.TryGet<IGamesService>(out var service) ? service : null;

    private PreferenceStore? Preferences => World.Services.TryGet<PreferenceStore>(out var store) ? store : null;

    private string DeviceId => World.Services.TryGet<IDevice>(out var device) ? device.UniqueId : "";

    public void GpgsLoginWithUserAgreement()
    {
        // Written back, so a missing preference is stored as agreed and the sign-in button follows it.
        var agreed = IsUserAgreeGpgsLogin;
        IsUserAgreeGpgsLogin = agreed;
        if (agreed) TryLogin();
    }

    public void TryLogin()
    {
        if (Service is not { } service || service.IsAuthenticated) return;
        Log.Info("Try Google Login");
        service.Authenticate((success, message) =>
        {
            TakeAnswer(success);
            Log.Info((success ? "True" : "False") + ", " + message);
            loadingComplete = true;
        });
    }

    public void TryLoginFromSetting()
    {
        if (Service is not { } service || service.IsAuthenticated) return;
        service.Authenticate((success, _) =>
        {
            TakeAnswer(success);
            LoginStateChanged?.Invoke();
        });
    }

    public void GpgsLogOut()
    {
        Service?.SignOut();
        googlePlayId = DeviceId;
        IsUserAgreeGpgsLogin = false;
        LoginStateChanged?.Invoke();
    }

    /// <summary>Reports achievement <paramref name="index"/> (0 to 21) as complete; any other index does nothing.</summary>
    public void PostLevelAchievement(int index)
    {
        if (index < 0 || index >= AchievementIds.Count) return;
        Service?.ReportProgress(AchievementIds[index], 100, null);
    }

    /// <summary>Reports a score to leaderboard <paramref name="index"/> (0 story, 1 challenge); any other index does nothing.</summary>
    public void PostLeaderboard(int index, int level)
    {
        if (index < 0 || index >= LeaderboardIds.Count) return;
        Service?.ReportScore(level, LeaderboardIds[index], null);
    }

    public void ShowAchievements() => Service?.ShowAchievementsUI();

    public void ShowLeaderboard() => Service?.ShowLeaderboardUI();

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        if (Service is { } service) service.ScreenRequested += OnScreenRequested;
        if (World.Services.TryGet<IDevice>(out var device)) device.Resumed += OnResumed;
        StartRoutine(IeSetUp());
    }

    protected override void OnDestroyed()
    {
        if (Service is { } service) service.ScreenRequested -= OnScreenRequested;
        if (World.Services.TryGet<IDevice>(out var device)) device.Resumed -= OnResumed;
    }

    private IEnumerator IeSetUp()
    {
        yield return Wait.Until(static () => LocalizeManager.languageSettingComplete);
        Service?.Activate();
        GpgsLoginWithUserAgreement();
        yield return Wait.Seconds(LoadingCompleteSeconds);
        loadingComplete = true;
    }

    private void TakeAnswer(bool success)
    {
        if (success)
        {
            googlePlayId = Service?.LocalPlayerId ?? "";
            hasSocialId = true;
        }
        else googlePlayId = DeviceId;
        IsUserAgreeGpgsLogin = success;
    }

    private void OnResumed()
    {
        if (GameManager.Instance is not null) IsUserAgreeGpgsLogin = IsLogin;
    }

    private void OnScreenRequested(GamesScreen screen) => ScreenRequested?.Invoke(screen);
}
