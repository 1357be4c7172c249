/*
 * Takes the fixed donation from the caller's own balance first, and only then credits the clan's
 * diamonds and points, the caller's own points and the chat. A refused payment therefore returns
 * before any clan data has changed.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/donate.php": moves the donation price from the caller to the clan, counts a contribution point and posts a donation line.</summary>
public sealed class ClanDonateEndpoint : ClanEndpoint
{
    public override string Path => "clan/donate.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("needCash"));

    protected override GameReply Answer(ClanCall call)
    {
        if (call.Values.Int("needCash") != ClanRules.DonateCash)
        {
            return ClanRefusals.PriceChanged;
        }
        if (MemberBalances.TryTake(call.Request, ClanRules.DonateCash) is { } refusal)
        {
            return refusal;
        }
        var (clans, member) = (call.Clans, call.Request.Member);
        clans.Change(call.Clan.ClanId, diaDelta: ClanRules.DonateCash, pointsDelta: 1);
        var stats = clans.Stats(member.MemberNo);
        // The copy changes the points alone, so the member's raid damage and next raid time are
        // written back as they were read.
        clans.SetStats(member.MemberNo, stats with { ContributePoints = stats.ContributePoints + 1 });
        // An empty message with a donated amount of 200 marks a donation line; plain chat stores 0
        // there.
        clans.AddChat(call.Clan.ClanId, member.MemberNo, member.GetText("nickname"), "", ClanChatEndpoint.PlainLine, ClanRules.DonateCash);
        return MemberBalances.Reply(call.Request);
    }
}
