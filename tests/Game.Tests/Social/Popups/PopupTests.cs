/*
 * Covers three small pop-ups whose showing depends on stored preferences: the policy consent, the
 * early members' button and the review prompt. Each test writes the preferences, device language
 * or member number first and creates the component afterwards, because the component decides from
 * them when it starts. The tests then press its buttons by calling the methods directly, and read
 * both the visible state and the preference left behind.
 */
using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Preferences;
using Game.Core;
using Game.Social.Popups;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Social.Popups;

/// <summary>The policy consent by device language, the early members' button and the once-a-run review prompt.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PopupTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    private PreferenceStore Preferences => _client.World.Services.Get<PreferenceStore>();

    /// <summary>
    /// The device with the wanted language is registered before the pop-up is added, and the frame
    /// at the end lets it read that language. The component sits on the canvas while PopupObj is a
    /// separate object, so hiding the pop-up does not switch off the component. The tick starts
    /// hidden, meaning not accepted.
    /// </summary>
    private (PolicyPopup Popup, GameObject Check) Policy(string culture)
    {
        _client.World.Services.Set<IDevice>(new HostDevice(new DeviceSetup
        {
            UniqueId = ClientWorld.DeviceId, ApplicationVersion = "1.0.0", UrlOpener = _client.UrlOpener, SystemLanguage = CultureInfo.GetCultureInfo(culture),
        }));
        var canvas = _client.World.CreateObject("Canvas");
        var shade = _client.World.CreateObject("Policy");
        var check = _client.World.CreateObject("Check");
        check.SetActive(false);
        var popup = canvas.AddComponent<PolicyPopup>();
        popup.PopupObj = shade;
        popup.checkObj = check;
        _client.Host.RunFrames(1);
        return (popup, check);
    }

    /// <summary>
    /// The language decides first, then the stored answer: German shows at 0 and stays hidden at 1,
    /// while Czech, English, Japanese and Croatian stay hidden even at 0.
    /// </summary>
    [Theory]
    [InlineData("de-DE", 0, true)]
    [InlineData("es-ES", 0, true)]
    [InlineData("pl-PL", 0, true)]
    [InlineData("pt-BR", 0, true)]
    [InlineData("sv-SE", 0, true)]
    [InlineData("de-DE", 1, false)]
    [InlineData("cs-CZ", 0, false)]
    [InlineData("en-GB", 0, false)]
    [InlineData("ja-JP", 0, false)]
    [InlineData("hr-HR", 0, false)]
    public void The_policy_pop_up_shows_for_the_policy_languages_until_it_was_accepted(string culture, int accepted, bool shown)
    {
        Preferences.SetInt(PolicyPopup.AcceptedPref, accepted);

        var (popup, _) = Policy(culture);

        Assert.Equal(shown, popup.IsShowing);
    }

    [Fact]
    public void Accepting_needs_the_tick_and_then_hides_the_pop_up_for_good()
    {
        var (popup, check) = Policy("fr-FR");

        // Without the tick, accepting must neither hide the pop-up nor store anything.
        popup.AcceptBtn();
        Assert.True(popup.IsShowing);
        Assert.Equal(0, Preferences.GetInt(PolicyPopup.AcceptedPref));

        // Two clicks set the tick and take it away again, so accepting still does nothing; the
        // third click below leaves it set.
        popup.OnClick();
        popup.OnClick();
        popup.AcceptBtn();
        Assert.True(popup.IsShowing);

        popup.OnClick();
        popup.AcceptBtn();
        Assert.True(check.ActiveSelf);
        Assert.False(popup.IsShowing);
        Assert.Equal(1, Preferences.GetInt(PolicyPopup.AcceptedPref));
    }

    [Theory]
    [InlineData(94999, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(95000, 0, false)]
    [InlineData(94999, 1, false)]
    public void The_early_members_button_shows_to_member_numbers_up_to_94999_until_rewarded(int memberNo, int rewarded, bool shown)
    {
        // Number and preference are set before the component is added, since no frame runs before
        // the check: the button hides itself as it is added. 94999 is the last number that still
        // sees it.
        _client.Player.MemberNo = memberNo;
        Preferences.SetInt(RewardBtn.RewardedPref, rewarded);

        var button = _client.World.CreateObject("EarlyReward");
        button.AddComponent<RewardBtn>();

        Assert.Equal(shown, button.ActiveSelf);
    }

    [Fact]
    public void The_review_prompt_shows_once_a_run_and_following_it_is_remembered()
    {
        var prompt = _client.World.CreateObject("ReviewAlert");
        var review = prompt.AddComponent<ReviewAlert>();
        // The prompt starts hidden, so that showing it can only come from the player's ReviewAlert
        // call.
        prompt.SetActive(false);
        _client.Player.reviewAlert = prompt;

        _client.Player.ReviewAlert();
        Assert.True(review.IsShowing);
        review.Close();
        // The preference is still unset here, as closing is not following; what stops this second
        // showing is that the run has already had one.
        _client.Player.ReviewAlert();
        Assert.False(review.IsShowing);

        // Shown directly, because the player's call would not show it again in this run.
        prompt.SetActive(true);
        review.GoReview();
        Assert.Equal(1, Preferences.GetInt(GameManager.ReviewPref));
        Assert.False(review.IsShowing);
    }

    [Fact]
    public void A_player_who_followed_the_review_prompt_is_never_asked_again()
    {
        // A stored 1 blocks even the first showing of a run, so this rule holds across runs,
        // unlike the once-a-run one.
        Preferences.SetInt(GameManager.ReviewPref, 1);
        var prompt = _client.World.CreateObject("ReviewAlert");
        prompt.SetActive(false);
        _client.Player.reviewAlert = prompt;

        _client.Player.ReviewAlert();

        Assert.False(prompt.ActiveSelf);
    }
}
