/*
 * Lets the master drop a member, through the same Leave that a voluntary exit uses, which also
 * resets that member's clan stats.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/fire.php": the master removes another member of the clan.</summary>
public sealed class ClanFireEndpoint : ClanEndpoint
{
    public override string Path => "clan/fire.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("mb_no"));

    protected override ClanNeed Need => ClanNeed.Master;

    protected override GameReply Answer(ClanCall call)
    {
        var target = call.Values.Int("mb_no");
        // Leave does not check membership, so this must: it keeps the master from leaving the clan
        // without one, and players of other clans out of reach.
        if (target == call.Request.Member.MemberNo || call.Clans.Members(call.Clan.ClanId).All(member => member.MemberNo != target))
        {
            return GameReply.Refused("That player is not a member you can remove.");
        }
        ClanMembership.Leave(call.Request, call.Clans, target);
        return MemberBalances.Reply(call.Request);
    }
}
