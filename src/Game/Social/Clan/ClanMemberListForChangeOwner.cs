using Game.Net;

namespace Game.Social.Clan;

/// <summary>A member row of the owner-change dialog: no fire button, and a click asks to hand the clan over to the member.</summary>
public sealed class ClanMemberListForChangeOwner : ClanMemberList
{
    public override void Init(JsonClanMember json)
    {
        base.Init(json);
        btnFire?.SetActive(false);
    }

    public override void OnClick() => ClanManager.Instance?.OpenChangeOwnerConfirm(nickname, mb_no);
}
