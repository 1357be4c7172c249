/*
 * Admits a caller without a clan as an ordinary member, once the clan is found, has room and
 * either an invitation or the caller's level opens it.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/join.php": joins a clan with a free slot, by its minimum level or by an invitation, which is used up.</summary>
public sealed class ClanJoinEndpoint : ClanEndpoint
{
    public override string Path => "clan/join.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("clan_id"), OwnField.Int("is_invite"));

    protected override ClanNeed Need => ClanNeed.NoClan;

    protected override GameReply Answer(ClanCall call)
    {
        var (request, values, clans) = (call.Request, call.Values, call.Clans);
        if (clans.Find(values.Int("clan_id")) is not { } clan)
        {
            return GameReply.Refused("That clan no longer exists.");
        }
        // Checked before the invitation is taken, so a full clan does not use it up.
        if (clans.CountMembers(clan.ClanId) >= clan.MemberMaxCount)
        {
            return GameReply.Refused("That clan is full.");
        }
        var invited = values.Int("is_invite") == 1;
        // An invited caller skips the level check altogether, and TakeInvite both tests and
        // consumes the invitation. Any is_invite other than 1 takes the level path, where a level
        // equal to the minimum is enough.
        if (invited ? !clans.TakeInvite(clan.ClanId, request.Member.MemberNo) : request.Member.GetInt("level") < clan.MinLevel)
        {
            return GameReply.Refused(invited ? "That invitation is no longer valid." : "Your level is below the clan's minimum.");
        }
        ClanMembership.Enter(request, request.Member.MemberNo, clan, ClanRules.MemberPosition);
        return MemberBalances.Reply(request);
    }
}
