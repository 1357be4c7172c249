using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Preferences;
using Game.Core;

namespace Game.Social.Popups;

/// <summary>
/// The store-review prompt: its confirm remembers that the player went to the store and opens the game's store page;
/// later closes it for this run. Enter confirms; the back key closes it through the back step of the scene it shows
/// over, so one press never also acts on the screen beneath.
/// </summary>
public sealed class ReviewAlert : Component
{
    public bool IsShowing => GameObject.ActiveInHierarchy;

    public void GoReview()
    {
        if (World.Services.TryGet<PreferenceStore>(out var preferences)) preferences.SetInt(GameManager.ReviewPref, 1);
        var package = World.Services.TryGet<GameSettings>(out var settings) ? settings.StorePackageId : "";
        World.Services.Get<IDevice>().OpenUrl(Const.REVIEW_URL(package));
        Close();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The prompt shows over <paramref name="player"/>'s scene.</summary>
    public static bool IsShown(GameManager? player) => Shown(player) is not null;

    /// <summary>Closes the prompt when it shows over <paramref name="player"/>'s scene; false when there was none.</summary>
    public static bool CloseShown(GameManager? player)
    {
        if (Shown(player) is not { } prompt) return false;
        prompt.SetActive(false);
        return true;
    }

    private static GameObject? Shown(GameManager? player) =>
        player?.reviewAlert is { IsAlive: true, ActiveSelf: true } prompt ? prompt : null;

    protected override void OnUpdate()
    {
        if (!World.Services.TryGet<InputState>(out var input)) return;
        if (input.WasKeyPressed(Key.Enter)) GoReview();
    }
}
