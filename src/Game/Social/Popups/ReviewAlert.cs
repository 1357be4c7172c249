using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Preferences;
using Game.Core;

namespace Game.Social.Popups;

/// <summary>
/// The store-review prompt: its confirm remembers that the player went to the store and opens the game's store page;
/// later closes it for this run. Enter confirms and the back key closes it, wherever it shows.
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

    protected override void OnUpdate()
    {
        if (!World.Services.TryGet<InputState>(out var input)) return;
        if (input.WasKeyPressed(Key.Enter)) GoReview();
        else if (input.BackPressedThisFrame) Close();
    }
}
