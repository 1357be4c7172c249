using System.Globalization;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Mail;

/// <summary>
/// "mail/receive.php": takes the named mail out of the caller's mailbox, once. A box or package mail leaves a reward
/// claim open for the reward save that follows; a goods mail issues the plain grant its goods save will take, and
/// stays open until then.
/// </summary>
public sealed class MailReceiveEndpoint : IOwnFieldsEndpoint
{
    public string Path => "mail/receive.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Text("userId"), OwnField.Text("mail_id"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var mails = new MailStore(request.Members.Transaction);
        var named = long.TryParse(values.Text("mail_id"), NumberStyles.None, CultureInfo.InvariantCulture, out var mailId)
            ? mails.Find(mailId)
            : null;
        if (named is null || named.MemberNo != request.Member.MemberNo)
        {
            return GameReply.Refused("There is no such mail in your mailbox.");
        }
        // Received before, its reward never saved: the claim is still open and is made again; nothing changes here.
        if (named.State == MailState.RewardOpen)
        {
            return MemberBalances.Reply(request);
        }
        var next = MailType.OpensRewardClaim(named.Content.Type) ? MailState.RewardOpen : MailState.Done;
        if (!mails.Advance(named.MailId, MailState.Unread, next))
        {
            return GameReply.Refused("This mail has already been received.");
        }
        if (named.Content.Type == MailType.Goods)
        {
            var coin = long.Parse(named.Content.Coin, NumberStyles.None, CultureInfo.InvariantCulture);
            new GrantStore(request.Members.Transaction).Issue(request.Member.MemberNo, coin, named.Content.Dia, named.Content.MaskToken);
        }
        return MemberBalances.Reply(request);
    }
}
