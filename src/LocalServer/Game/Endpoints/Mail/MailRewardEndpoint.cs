using System.Globalization;
using System.Numerics;
using LocalServer.Game.Endpoints.Billing;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Mail;

/// <summary>
/// "mail/reward.php": saves the reward of the box or package mail received last and closes its claim. Without an open
/// claim, or with a package that is not the mail's, nothing is granted. A package's timer is the server's own.
/// </summary>
public sealed class MailRewardEndpoint : IOwnFieldsEndpoint
{
    public string Path => "mail/reward.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(
        OwnField.Long("rewardCoin"),
        OwnField.Int("rewardToken"),
        OwnField.Int("rewardCash"),
        OwnField.BigNumber("rewardExp"),
        OwnField.Int("PACKAGE_INDEX"),
        OwnField.Int("PACKAGE_START_AT_INDEX"),
        OwnField.Text("obtain_rune_data"),
        OwnField.Text("PET_DATA"),
        OwnField.Text("OBTAIN_MASK"));

    public GameReply Handle(GameRequest request)
    {
        var sent = Fields.Read(request.Form);
        var mails = new MailStore(request.Members.Transaction);
        var claim = mails.OldestOpenClaim(request.Member.MemberNo);
        var packageIndex = sent.Int("PACKAGE_INDEX");
        if (claim is null || packageIndex != (claim.Content.Type == MailType.Package ? claim.Content.Inapp : -1))
        {
            return GameReply.Refused("There is no received mail with this reward.");
        }
        var (coin, cash, tokens, exp) = (sent.Long("rewardCoin"), sent.Int("rewardCash"), sent.Int("rewardToken"), sent.BigNumber("rewardExp"));
        if (coin < 0 || cash < 0 || tokens < 0)
        {
            return GameReply.Refused("The reward amounts are not valid.");
        }
        var member = request.Member;
        var values = new Dictionary<string, object>
        {
            ["coin"] = (long.Parse(member.GetText("coin"), CultureInfo.InvariantCulture) + coin).ToString(CultureInfo.InvariantCulture),
            ["cash"] = checked(member.GetInt("cash") + cash),
            ["maskToken"] = checked(member.GetInt("maskToken") + tokens),
            ["exp"] = (BigInteger.Parse(member.GetText("exp"), CultureInfo.InvariantCulture) + exp).ToString(CultureInfo.InvariantCulture),
            ["obtain_rune_data"] = sent.Text("obtain_rune_data"),
            ["obtain_pet_data"] = sent.Text("PET_DATA"),
            ["obtain_mask_data"] = sent.Text("OBTAIN_MASK"),
        };
        if (PackageTable.ByIndex(packageIndex) is { StartAtId: > 0 } package)
        {
            values[$"package_buy_at_{package.StartAtId}"] = request.Clock.GetUtcNow().ToUnixTimeSeconds() + package.Seconds;
        }
        request.Members.Update(member.MemberNo, values);
        mails.Advance(claim.MailId, MailState.RewardOpen, MailState.Done);
        return MemberBalances.Reply(request);
    }
}
