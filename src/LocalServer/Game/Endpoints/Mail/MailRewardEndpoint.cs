using LocalServer.Content.Tables;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Mail;

/// <summary>
/// "mail/reward.php": saves the reward of a received box or package mail and closes its claim: the oldest open claim
/// of the named package (or, for -1, of a box mail). The reward is the server's: what the mail's box or package pays by
/// the server's tables. Without such an open claim, or with amounts other than the server's, nothing is granted. A package's timer is the
/// server's own.
/// </summary>
public sealed class MailRewardEndpoint(ServerTables tables) : IOwnFieldsEndpoint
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
        var packageIndex = sent.Int("PACKAGE_INDEX");
        var claim = mails.OpenClaimFor(request.Member.MemberNo, packageIndex);
        if (claim is null)
        {
            return GameReply.Refused("There is no received mail with this reward.");
        }
        var package = claim.Content.Type == MailType.Package ? tables.Package(packageIndex) : null;
        var owed = OwedFor(claim.Content, package, save.Member.GetInt("challenge_best_level"));
        var sentReward = sent.SentReward();
        if (owed is null)
        {
            return GameReply.Refused("The server has no price for this mail's reward.");
        }
        if (sentReward != owed || sent.Int("PACKAGE_START_AT_INDEX") != (package?.StartAtId ?? -1))
        {
            return GameReply.Refused($"This mail pays {owed}.");
        }
        save.Wallet.Add(owed.Value);
        save.Set("obtain_rune_data", sent.Text("obtain_rune_data"));
        save.Set("obtain_pet_data", sent.Text("PET_DATA"));
        save.Set("obtain_mask_data", sent.Text("OBTAIN_MASK"));
        if (package is { StartAtId: > 0 })
        {
            save.Set($"package_buy_at_{package.StartAtId}", save.DeadlineIn(package.Seconds));
        }
        save.Commit();
        mails.Advance(claim.MailId, MailState.RewardOpen, MailState.Done);
        return MemberBalances.Reply(request);
    }

    /// <summary>A box mail pays its box at the mail's level (the best level when it names none); a package its goods and box.</summary>
    private Reward? OwedFor(MailContent mail, MailPackageRow? package, int bestLevel)
    {
        var boxLevel = Math.Min(bestLevel, BoxRewardTable.HighestLevel);
        if (mail.Type == MailType.Box)
        {
            return tables.Boxes.For(mail.BoxId, mail.BoxLevel == -1 ? boxLevel : mail.BoxLevel);
        }
        if (package is null)
        {
            return null;
        }
        return package.BoxId == -1 ? package.Goods : tables.Boxes.For(package.BoxId, boxLevel)?.Plus(package.Goods);
    }
}
