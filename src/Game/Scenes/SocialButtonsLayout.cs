using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Profile;

namespace Game.Scenes;

/// <summary>The home page's row under the map cards: the rankings and the player's own profile (the mailbox joins it).</summary>
public static class SocialButtonsLayout
{
    public const string RankGroup = "Rank";
    public const float RowY = LobbyBottomBar.Height + 6f, ButtonHeight = 50f, ButtonWidth = 180f;

    public static void BuildHomeButtons(RectTransform homePage)
    {
        Ui.Button(homePage, "Rankings", Ui.Width - 2 * (ButtonWidth + 16), RowY, ButtonWidth, ButtonHeight,
            LocalizeManager.GetString(TextId.Rankings), OpenRankings, size: 24);
        Ui.Button(homePage, "MyProfile", Ui.Width - (ButtonWidth + 16), RowY, ButtonWidth, ButtonHeight,
            LocalizeManager.GetString(TextId.Profile), OpenMyProfile, size: 24);
    }

    /// <summary>The player's own profile, as the header's level badge opens it too.</summary>
    public static void OpenMyProfile()
    {
        if (GameManager.Instance is { } player) UserProfile.Instance?.Get(player.MemberNo);
    }

    private static void OpenRankings() => PageManager.Instance?.Select(RankGroup);
}
