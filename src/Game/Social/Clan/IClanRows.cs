using Engine.Core;

namespace Game.Social.Clan;

/// <summary>The clan page's row templates: each call makes one row under the given parent.</summary>
public interface IClanRows
{
    ClanList ClanRow(Transform parent);

    /// <summary>A member row; the owner-change kind for the owner-change dialog.</summary>
    ClanMemberList MemberRow(Transform parent, bool forChangeOwner);

    ClanContributeList ContributeRow(Transform parent);

    ChatList ChatRow(Transform parent);
}
