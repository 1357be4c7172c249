using System.Text.Json.Nodes;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Mail;

/// <summary>"mail/check.php": one page of the caller's unread mail. The token names the mailbox; the sent user id is not used.</summary>
public sealed class MailCheckEndpoint : IOwnFieldsEndpoint
{
    public const int MaxPageSize = 100;

    public string Path => "mail/check.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Text("userId"), OwnField.Int("listCount"), OwnField.Int("page"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var count = Math.Clamp(values.Int("listCount"), 1, MaxPageSize);
        var page = Math.Max(1, values.Int("page"));
        var mails = new MailStore(request.Members.Transaction).Listed(request.Member.MemberNo, count, (page - 1L) * count);
        return MemberBalances.Reply(request).Add("result", new JsonArray([.. mails.Select(MailJson.Of)]));
    }
}
