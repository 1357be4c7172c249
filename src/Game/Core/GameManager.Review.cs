using Engine.Core;
using Engine.Preferences;

namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>Set once the player went to the store from the review prompt.</summary>
    public const string ReviewPref = "Review";

    /// <summary>The store-review prompt, kept across scenes with the user state; set by the loading scene.</summary>
    public GameObject? reviewAlert { get; set; }

    /// <summary>The prompt was shown in this run.</summary>
    public bool reviewAlertCheck { get; private set; }

    /// <summary>Shows the review prompt at most once a run, and never once the player has followed it.</summary>
    public void ReviewAlert()
    {
        if (reviewAlertCheck || (World.Services.TryGet<PreferenceStore>(out var preferences) && preferences.GetInt(ReviewPref) != 0)) return;
        reviewAlertCheck = true;
        reviewAlert?.SetActive(true);
    }
}
