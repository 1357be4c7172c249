using System.Globalization;
using System.Numerics;
using LocalServer.Content.Tables;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>Account-level actions: hot time, sharing, plain rewards, adverts, nickname, check-in, quests, old experience.</summary>
public static class AccountEndpoints
{
    /// <summary>Quest ladders 0 to 4, each stored as "quest_level" plus the ladder.</summary>
    public const int QuestLadderCount = 5;

    private static readonly OwnFieldList None = new();

    public static IEnumerable<IOwnFieldsEndpoint> Create(ServerTables tables) =>
    [
        new SaveEndpoint("event/check.hot.time.php", None, CheckHotTime),
        new SaveEndpoint("user/sns.share.count.php", new OwnFieldList(OwnField.Int("rewardCash")), PayShare),
        new SaveEndpoint("user/good.save.php",
            new OwnFieldList(OwnField.Int("rewardCash"), OwnField.Long("rewardCoin"), OwnField.Int("rewardToken")), (save, _) => TakeGrant(save)),
        new SaveEndpoint("ad/show.php", new OwnFieldList(OwnField.Int("rewardCash"), OwnField.Int(AdvertRules.CountField)), PayDiamondAdvert),
        new SaveEndpoint("ad/show.boost.php", None,
            (save, _) => save.Set("boost_ads_show_time", save.DeadlineIn(AdvertRules.BoostDurationSeconds))),
        new SaveEndpoint("user/nickname.php", new OwnFieldList(OwnField.Text("nickname"), OwnField.Int("needCash")), (save, _) =>
        {
            var nickname = save.Values.Text("nickname");
            NicknameRule.Check(save.Request, nickname);
            save.Wallet.SpendCash(ServerPrice.Checked(save.Values.Int("needCash"), NicknameRule.PriceFor(save.Member), "nickname change"));
            save.Set("nickname", nickname);
        }),
        new ProfileEndpoint(),
        new SaveEndpoint("user/daily_reward.php", CheckInClaim.Fields, (save, _) => CheckInClaim.Claim(save, tables)),
        new SaveEndpoint("quest/complete.php", QuestFields, (save, _) => CompleteQuest(save, tables)),
        // The client sends the conversion from the load itself, before it reads the ban code; a refusal would take a
        // banned member to the network error instead of the ban. It grants nothing the record does not already hold.
        new SaveEndpoint("legacy/exp_to_float.php", None, (save, _) => ConvertOldExperience(save)) { OpenToBanned = true },
    ];

    private static OwnFieldList QuestFields { get; } = new(
        OwnField.Int("questType"),
        OwnField.Int("questLevel"),
        OwnField.Int("rewardCash"),
        OwnField.Long("rewardCoin"),
        OwnField.BigNumber("rewardExp"),
        OwnField.Int("rewardToken"));

    /// <summary>Counts a share; the first one of a member pays the server's share reward, later ones nothing.</summary>
    private static void PayShare(MemberSave save, GameReply reply)
    {
        ServerPrice.Checked(save.Values.Int("rewardCash"), ShareRules.SentRewardCash, "share reward the client names");
        var shares = save.Member.GetInt("sns_share_count");
        save.Set("sns_share_count", shares + 1);
        if (shares > 0) return;
        save.Wallet.AddCash(ShareRules.RewardCash);
        reply.Add("hotRewardCash", ShareRules.RewardCash);
    }

    /// <summary>
    /// Pays the day's reward for the server's own count of adverts watched today; the count the client sends and
    /// any other amount are not trusted (another amount is refused, nothing stored).
    /// </summary>
    private static void PayDiamondAdvert(MemberSave save, GameReply reply)
    {
        var watched = AdvertRules.WatchedOn(save.Member, save.Today);
        save.Wallet.AddCash(ServerPrice.Checked(save.Values.Int("rewardCash"), AdvertRules.DiamondRewardAfter(watched), "advert's reward"));
        save.Set(AdvertRules.CountField, watched + 1);
        save.Set(AdvertRules.CountDayField, save.Today);
        save.Set("show_ads_date", save.DeadlineIn(AdvertRules.DiamondAdvertCooldownSeconds));
        reply.Add("REMAIN_SECONDS", AdvertRules.DiamondAdvertCooldownSeconds);
    }

    private static void CheckHotTime(MemberSave save, GameReply reply)
    {
        var open = HotTimeTable.Open(save.Request.Clock.GetLocalNow());
        var paid = open is { } hot && save.Member.GetText("hot_time") != hot.Key ? hot.Window.RewardCash : 0;
        if (paid > 0)
        {
            save.Wallet.AddCash(paid);
            save.Set("hot_time", open!.Value.Key);
        }
        reply.Add("hotRewardCash", paid);
    }

    /// <summary>
    /// Pays a grant the server issued, for exactly its amounts (the client names which by its amounts), and closes the
    /// received goods mail that issued it.
    /// </summary>
    private static void TakeGrant(MemberSave save)
    {
        var (coin, cash, token) = (save.Values.Long("rewardCoin"), save.Values.Int("rewardCash"), save.Values.Int("rewardToken"));
        var transaction = save.Request.Members.Transaction;
        if (!new GrantStore(transaction).Take(save.Member.MemberNo, coin, cash, token))
        {
            throw new SaveRefusedException("The server has issued no reward of these amounts.");
        }
        new MailStore(transaction).CloseGoodsClaim(save.Member.MemberNo, coin, cash, token);
        save.Wallet.Add(new Reward(coin, cash, token, 0));
    }

    /// <summary>
    /// A quest pays once, what the quest table says: the level sent must be the ladder's current level, which then
    /// moves on.
    /// </summary>
    private static void CompleteQuest(MemberSave save, ServerTables tables)
    {
        var values = save.Values;
        var ladder = values.Int("questType");
        if (ladder is < 0 or >= QuestLadderCount)
        {
            throw new FormRejectedException(ResultCodes.Malformed, "no such quest ladder");
        }
        var field = "quest_level" + ladder.ToString(CultureInfo.InvariantCulture);
        var level = values.Int("questLevel");
        if (level != save.Member.GetInt(field))
        {
            throw new SaveRefusedException("That quest is already complete.");
        }
        var owed = tables.Quests.For(ladder, level) ?? throw new SaveRefusedException("The server has no such quest.");
        var sent = values.SentReward();
        save.Set(field, level + 1);
        save.Wallet.Add(ServerPrice.Checked(sent, owed, "quest's reward"));
    }

    /// <summary>Moves experience kept in the old float form into the decimal text, once: the old value is cleared.</summary>
    private static void ConvertOldExperience(MemberSave save)
    {
        if (double.TryParse(save.Member.GetText("exp"), NumberStyles.Float, CultureInfo.InvariantCulture, out var old)
            && double.IsFinite(old) && old > (double)save.Wallet.Exp)
        {
            save.Wallet.AddExp(BigInteger.Min(new BigInteger(Math.Floor(old)), BigNumberText.Highest) - save.Wallet.Exp);
        }
        save.Set("exp", "0");
    }
}
