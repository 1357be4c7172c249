using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Social.Clan;
using Game.Social.Profile;

namespace Game.Social.Rankings;

/// <summary>
/// A row of the personal ranking: nickname, level and clan mark. Rows of one challenge level go into one group under
/// one rank header; the player's own row is lit; a click opens the member's profile.
/// </summary>
public sealed class Top100User : Component
{
    public Label? nickname { get; set; }
    public Label? userLevel { get; set; }
    public UiImage? maskIcon { get; set; }

    /// <summary>The row's own picture, lit white for the player's row.</summary>
    public UiImage? back { get; set; }

    public Button? button { get; set; }
    public IRankRows? rows { get; set; }

    public int challengeRank { get; private set; }
    public int mbNo { get; private set; }

    /// <param name="no">The row's 0-based place in the reply.</param>
    public void Init(int no, JsonRankUser json, Top100Grouping grouping)
    {
        mbNo = json.mb_no;
        if (nickname is not null) nickname.Text = json.nickname;
        if (userLevel is not null) userLevel.Text = "Lv." + json.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (maskIcon is not null) maskIcon.Sprite = json.clan_id == -1 ? ClanMarks.NoClan(World) : ClanMarks.Of(World, json.mark_index);
        var parent = Transform.Parent;
        if (parent is not null && rows is not null && (grouping.currentGridWrap is not { IsAlive: true } || json.challenge_best_level != grouping.prevBestLevel))
        {
            grouping.prevRank = no + 1;
            rows.RankHeader(parent).Init(no + 1, json.challenge_best_level);
            grouping.currentGridWrap = rows.GridWrap(parent);
        }
        if (grouping.currentGridWrap is { IsAlive: true } wrap) Transform.SetParent(wrap.Transform);
        challengeRank = grouping.prevRank;
        grouping.prevBestLevel = json.challenge_best_level;
        if (back is not null && json.mb_no == GameManager.Instance?.MemberNo) back.Color = Color.White;
        button?.OnClick.AddListener(ProfileInfoUpdate);
    }

    public void ProfileInfoUpdate() => UserProfile.Instance?.Get(mbNo);
}
