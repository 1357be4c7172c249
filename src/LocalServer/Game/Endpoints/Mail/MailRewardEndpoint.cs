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
        var save = new MemberSave(request, Fields.Read(request.Form));
        var sent = save.Values;
        var mails = new MailStore(request.Members.Transaction);
        var claim = mails.OldestOpenClaim(request.Member.MemberNo);
        var packageIndex = sent.Int("PACKAGE_INDEX");
        if (claim is null || packageIndex != (claim.Content.Type == MailType.Package ? claim.Content.Inapp : -1))
        {
            return GameReply.Refused("There is no received mail with this reward.");
        }
        var (coin, cash, tokens) = (sent.Long("rewardCoin"), sent.Int("rewardCash"), sent.Int("rewardToken"));
        if (coin < 0 || cash < 0 || tokens < 0)
        {
            return GameReply.Refused("The reward amounts are not valid.");
        }
        save.Wallet.AddCoin(coin);
        save.Wallet.AddCash(cash);
        save.Wallet.AddToken(tokens);
        save.Wallet.AddExp(sent.BigNumber("rewardExp"));
        save.Set("obtain_rune_data", sent.Text("obtain_rune_data"));
        save.Set("obtain_pet_data", sent.Text("PET_DATA"));
        save.Set("obtain_mask_data", sent.Text("OBTAIN_MASK"));
        if (PackageTable.ByIndex(packageIndex) is { StartAtId: > 0 } package)
        {
            save.Set($"package_buy_at_{package.StartAtId}", save.DeadlineIn(package.Seconds));
        }
        save.Commit();
        mails.Advance(claim.MailId, MailState.RewardOpen, MailState.Done);
        return MemberBalances.Reply(request);
    }
}
