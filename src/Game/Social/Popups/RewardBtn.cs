using Engine.Core;
using Engine.Preferences;
using Game.Core;

namespace Game.Social.Popups;

/// <summary>The early members' reward button: shown to member numbers up to 94999 until the reward was given.</summary>
public sealed class RewardBtn : Component
{
    public const string RewardedPref = "alreadyRewarded";
    public const int LastEarlyMemberNo = 94999;

    public static bool IsShownTo(int memberNo, int alreadyRewarded) => memberNo <= LastEarlyMemberNo && alreadyRewarded == 0;

    protected override void OnCreated()
    {
        var rewarded = World.Services.TryGet<PreferenceStore>(out var preferences) ? preferences.GetInt(RewardedPref) : 0;
        if (!IsShownTo(GameManager.Instance?.MemberNo ?? -1, rewarded)) GameObject.SetActive(false);
    }
}
