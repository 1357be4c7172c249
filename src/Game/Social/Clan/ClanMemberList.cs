using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Net;

namespace Game.Social.Clan;

/// <summary>
/// A member row: nickname, contribution level, crown for the master, the online marker and the master's fire button
/// (only for members of the player's own clan). A click on the row (its button, so the keyboard reaches it too) opens
/// the member's profile.
/// </summary>
public class ClanMemberList : Component
{
    public Label? textName { get; set; }
    public Label? textContributeLevel { get; set; }
    public GameObject? isOnline { get; set; }
    public GameObject? btnFire { get; set; }
    public GameObject? crown { get; set; }

    public int mb_no { get; private set; } = -1;

    /// <summary>The member's damage, read by the clan page for the contribution rows.</summary>
    public BigInteger damage { get; private set; }

    public string nickname { get; private set; } = "";

    public virtual void OnClick() => Profile.UserProfile.Instance?.Get(mb_no);

    public virtual void Init(JsonClanMember json)
    {
        nickname = json.nickname;
        ClanTexts.Plain(textName, nickname);
        crown?.SetActive(json.clan_position == ClanManager.MasterPosition);
        var ownClan = ClanManager.clanId != -1 && json.clan_id == ClanManager.clanId;
        var me = GameManager.Instance?.MemberNo ?? -1;
        btnFire?.SetActive(ClanManager.clanPosition == ClanManager.MasterPosition && ownClan && json.mb_no != me);
        damage = json._clan_damage;
        if (textContributeLevel is not null)
            textContributeLevel.Text = LocalizeManager.GetString(TextId.Contribution) + " : " + json.clan_contribute_level;
        mb_no = json.mb_no;
        isOnline?.SetActive(json.is_online && ownClan);
    }

    public void OnClickFire() => ClanManager.Instance?.ConfirmFire(mb_no, nickname);
}
