using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/chat.submit.php": a plain chat line. Its damage is always stored as "-1": raid lines come only from the raid's end.</summary>
public sealed class ClanChatEndpoint : ClanEndpoint
{
    public const string PlainLine = "-1";

    public override string Path => "clan/chat.submit.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Text("message"), OwnField.Text("damage"));

    protected override GameReply Answer(ClanCall call)
    {
        if (!ClanText.TryClean(call.Values.Text("message"), ClanRules.MessageMaxLength, allowEmpty: false, out var message))
        {
            return ClanRefusals.BadText;
        }
        var member = call.Request.Member;
        call.Clans.AddChat(call.Clan.ClanId, member.MemberNo, member.GetText("nickname"), message, PlainLine, 0);
        return MemberBalances.Reply(call.Request);
    }
}
