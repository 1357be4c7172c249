using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Mail;

/// <summary>"mail/check.php": one page of the caller's unread mail. The token names the mailbox; the sent user id is not used.</summary>
public sealed class MailCheckEndpoint : IGameEndpoint
{
    public const int MaxPageSize = 100;

    public string Path => "mail/check.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public GameReply Handle(GameRequest request)
    {
        var count = Math.Clamp(request.Form.RequireInt("listCount"), 1, MaxPageSize);
        var page = Math.Max(1, request.Form.RequireInt("page"));
        var mails = new MailStore(request.Members.Transaction).Unread(request.Member.MemberNo, count, (page - 1) * count);
        return Wallet.Balances(request).Add("result", new JsonArray([.. mails.Select(MailJson.Of)]));
    }
}
