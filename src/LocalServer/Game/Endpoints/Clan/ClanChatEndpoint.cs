using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/chat.submit.php": a plain chat line. Its damage is always stored as "-1": raid lines come only from the raid's end.</summary>
public sealed class ClanChatEndpoint : IGameEndpoint
{
    public const string PlainLine = "-1";

    public string Path => "clan/chat.submit.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public GameReply Handle(GameRequest request)
    {
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not { } clan)
        {
            return ClanRefusals.NoClan;
        }
        if (!ClanText.TryClean(request.Form.Find("message"), ClanRules.MessageMaxLength, allowEmpty: false, out var message))
        {
            return ClanRefusals.BadText;
        }
        var member = request.Member;
        clans.AddChat(clan.ClanId, member.MemberNo, member.GetText("nickname"), message, PlainLine, 0);
        return Wallet.Balances(request);
    }
}
