using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/chat.submit.php": a plain chat line. Its damage is always stored as "-1": raid lines come only from the raid's end.</summary>
public sealed class ClanChatEndpoint : IOwnFieldsEndpoint
{
    public const string PlainLine = "-1";

    public string Path => "clan/chat.submit.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Text("message"), OwnField.Text("damage"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not { } clan)
        {
            return ClanRefusals.NoClan;
        }
        if (!ClanText.TryClean(values.Text("message"), ClanRules.MessageMaxLength, allowEmpty: false, out var message))
        {
            return ClanRefusals.BadText;
        }
        var member = request.Member;
        clans.AddChat(clan.ClanId, member.MemberNo, member.GetText("nickname"), message, PlainLine, 0);
        return MemberBalances.Reply(request);
    }
}
