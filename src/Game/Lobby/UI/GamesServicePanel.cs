/*
 * Opens and closes the games-service menu and fills the service's screen. The menu's achievement
 * and leaderboard actions only forward to GooglePlayManager; drawing happens in Show, which runs
 * when the manager raises ScreenRequested, subscribed from creation to destruction. Show resets
 * the columns, sets a title and hands the service callbacks that write the text.
 */
using System.Globalization;
using Engine.Core;
using Engine.Platform.GamesService;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Lobby.UI;

/// <summary>
/// The games service in the lobby: a small menu (sign in or out, achievements, leaderboards) and the screen the
/// service asks the game to draw, listing the 22 achievements or the two leaderboards.
/// </summary>
public sealed class GamesServicePanel : Component
{
    public GameObject? menu { get; set; }
    public Label? signButtonText { get; set; }
    public GameObject? screen { get; set; }
    public Label? screenTitle { get; set; }

    /// <summary>The screen's text columns, filled left to right.</summary>
    public Label[] columns { get; set; } = [];

    /// <summary>
    /// A missing menu object counts as closed, since the pattern fails on null.
    /// </summary>
    public bool IsMenuOpen => menu is { ActiveSelf: true };
    public bool IsScreenOpen => screen is { ActiveSelf: true };

    public void OpenMenu()
    {
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        ShowSignState();
        menu?.SetActive(true);
    }

    public void CloseMenu() => menu?.SetActive(false);

    public void CloseScreen() => screen?.SetActive(false);

    /// <summary>Signs in while signed out, out while signed in, as the settings' games-service button does.</summary>
    public void SignInOrOut()
    {
        if (GooglePlayManager.Instance is not { } games) return;
        if (games.IsLogin) games.GpgsLogOut();
        else games.TryLoginFromSetting();
        // Reads IsLogin as it stands right after the call; OpenMenu reads it again each time the
        // menu opens.
        ShowSignState();
    }

    public void ShowAchievements() => GooglePlayManager.Instance?.ShowAchievements();

    public void ShowLeaderboards() => GooglePlayManager.Instance?.ShowLeaderboard();

    /// <summary>The shown name of achievement <paramref name="index"/>.</summary>
    public static string AchievementName(int index) => index switch
    {
        0 => LocalizeManager.GetString(TextId.AchievementFirstStage),
        <= 10 => Format(TextId.AchievementMap, index.ToString(CultureInfo.InvariantCulture)),
        <= 15 => Format(TextId.AchievementStatTop, LocalizeManager.GetString(StatLabels[index - 11])),
        16 => LocalizeManager.GetString(TextId.AchievementMask),
        17 or 18 => Format(TextId.AchievementGradeMask, DataBox.GradeText(index - 15)),
        19 => LocalizeManager.GetString(TextId.AchievementPet),
        _ => Format(TextId.AchievementGradePet, DataBox.GradeText(index - 18)),
    };

    protected override void OnCreated()
    {
        if (GooglePlayManager.Instance is { } games) games.ScreenRequested += Show;
    }

    protected override void OnDestroyed()
    {
        // Without this the manager's event would still hold the panel and call Show on it after
        // its destruction.
        if (GooglePlayManager.Instance is { } games) games.ScreenRequested -= Show;
    }

    /// <summary>
    /// Order matters: achievements 11 to 15 read entry index - 11, so 13 takes entry 2, the
    /// critical rate.
    /// </summary>
    private static readonly int[] StatLabels = [TextId.Damage, TextId.AttackSpeed, TextId.CriticalRate, TextId.CriticalDamage, TextId.CoinBonus];

    private void Show(GamesScreen which)
    {
        if (GooglePlayManager.Instance?.Service is not { } service) return;
        // Cleared first so that no earlier text stays in columns the new content leaves unfilled,
        // or while a load is pending.
        foreach (var column in columns) column.Text = "";
        if (!service.IsAuthenticated)
        {
            SetTitle(LocalizeManager.GetString(TextId.GamesService));
            if (columns.Length > 0) columns[0].Text = LocalizeManager.GetString(TextId.NotSignedIn);
        }
        else if (which == GamesScreen.Achievements)
        {
            SetTitle(LocalizeManager.GetString(TextId.Achievements));
            service.LoadAchievements(FillAchievements);
        }
        else
        {
            SetTitle(LocalizeManager.GetString(TextId.Leaderboards));
            FillBoards(service);
        }
        // The screen opens without waiting for the load callbacks, which write into the columns
        // whenever they run.
        CloseMenu();
        screen?.SetActive(true);
    }

    private void FillAchievements(IReadOnlyList<GamesAchievement> achievements)
    {
        if (columns.Length == 0) return;
        // Rounds up so no achievement is dropped: 22 over 3 columns gives 24 / 3 = 8, filled as 8,
        // 8 and 6. The check above keeps the divisor from being zero.
        var perColumn = (achievements.Count + columns.Length - 1) / columns.Length;
        for (var c = 0; c < columns.Length; c++)
        {
            var lines = achievements.Skip(c * perColumn).Take(perColumn).Select(a =>
                AchievementName(IndexOf(a.Id)) + " : " + LocalizeManager.GetString(a.Unlocked ? TextId.Unlocked : TextId.Locked));
            columns[c].Text = string.Join("\n", lines);
        }
    }

    private void FillBoards(IGamesService service)
    {
        var titles = new[] { TextId.StoryTotal, TextId.ChallengeLevel };
        // Stops at the shorter of columns and board ids; titles must have an entry for each board
        // reached here, in the order of the ids.
        for (var b = 0; b < Math.Min(columns.Length, GooglePlayManager.LeaderboardIds.Count); b++)
        {
            // Column and title are locals of the loop body because the callback captures them;
            // capturing b instead would read its later value if the scores arrive after the loop
            // has moved on.
            var column = columns[b];
            var title = LocalizeManager.GetString(titles[b]);
            service.LoadScores(GooglePlayManager.LeaderboardIds[b], scores =>
                column.Text = title + "\n" + string.Join("\n",
                    scores.Select(s => s.Rank.ToString(CultureInfo.InvariantCulture) + ". " + (s.Name.Length > 0 ? s.Name : "-") + "  " + DisplayNumbers.N0(s.Score))));
        }
    }

    /// <summary>
    /// Turns a service id into the position that AchievementName switches on, so AchievementIds
    /// must keep that order. An unlisted id gives 0, the first-stage name.
    /// </summary>
    private static int IndexOf(string id)
    {
        for (var i = 0; i < GooglePlayManager.AchievementIds.Count; i++)
        {
            if (GooglePlayManager.AchievementIds[i] == id) return i;
        }
        return 0;
    }

    private void ShowSignState()
    {
        // Without a manager the comparison with true fails, so the button offers signing in.
        if (signButtonText is not null)
            signButtonText.Text = LocalizeManager.GetString(GooglePlayManager.Instance?.IsLogin == true ? TextId.SignOut : TextId.SignIn);
    }

    private void SetTitle(string text)
    {
        if (screenTitle is not null) screenTitle.Text = text;
    }

    /// <summary>
    /// The localized text needs a {0} placeholder for the value to appear.
    /// </summary>
    private static string Format(int textId, string value) =>
        string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(textId), value);
}
