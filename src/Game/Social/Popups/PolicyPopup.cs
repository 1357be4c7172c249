using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Preferences;

namespace Game.Social.Popups;

/// <summary>
/// The privacy-policy pop-up that players whose device speaks one of the policy languages accept once on this
/// device: it shows at every start until the consent box is ticked and accepted.
/// </summary>
public sealed class PolicyPopup : Component
{
    public const string AcceptedPref = "GDPRPopUpKey";

    /// <summary>The page the policy is read on.</summary>
    public const string PolicyUrl = "https://fistbreaker.example/privacy";

    // By the two-letter code of the system language.
    private static readonly HashSet<string> PolicyLanguages = new(StringComparer.Ordinal)
    {
        "bg", "da", "nl", "et", "fi", "fr", "de", "el", "hu", "it", "lv", "lt", "pl", "pt", "ro", "sk", "sl", "es", "sv",
    };

    public CultureInfo language { get; private set; } = CultureInfo.InvariantCulture;
    public GameObject? checkObj { get; set; }
    public GameObject? PopupObj { get; set; }
    public bool isNeedToShow { get; private set; } = true;

    public bool IsShowing => PopupObj is { ActiveSelf: true };

    public static bool IsPolicyLanguage(CultureInfo culture) => PolicyLanguages.Contains(culture.TwoLetterISOLanguageName);

    /// <summary>The consent box: ticks and unticks.</summary>
    public void OnClick() => checkObj?.SetActive(!checkObj.ActiveSelf);

    /// <summary>Accepted only with the box ticked; then never shown again on this device.</summary>
    public void AcceptBtn()
    {
        if (checkObj is not { ActiveSelf: true }) return;
        if (World.Services.TryGet<PreferenceStore>(out var preferences)) preferences.SetInt(AcceptedPref, 1);
        PopupObj?.SetActive(false);
    }

    public void OpenPolicy() => World.Services.Get<IDevice>().OpenUrl(PolicyUrl);

    protected override void OnCreated()
    {
        if (World.Services.TryGet<IDevice>(out var device)) language = device.SystemLanguage;
        isNeedToShow = IsPolicyLanguage(language);
    }

    protected override void OnStart()
    {
        var accepted = World.Services.TryGet<PreferenceStore>(out var preferences) && preferences.GetInt(AcceptedPref) != 0;
        PopupObj?.SetActive(isNeedToShow && !accepted);
    }
}
