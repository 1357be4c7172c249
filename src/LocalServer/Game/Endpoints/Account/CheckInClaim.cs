using LocalServer.Content.Tables;
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>
/// "user/daily_reward.php": takes today's check-in and pays the day's reward from the server's own week in the same
/// step, so no second request can lose it. A box day's claim carries the owned lists with the box's item in them,
/// which are stored with it; other days carry nothing. The reply's balances include the reward.
/// </summary>
public static class CheckInClaim
{
    /// <summary>The check-in week: the member's day count picks its day modulo this.</summary>
    public const int WeekDays = 7;

    private static readonly string[] ListFields = ["obtain_rune_data", "PET_DATA", "OBTAIN_MASK", "OBTAIN_GLOVE", "OBTAIN_CAPE"];

    public static OwnFieldList Fields { get; } = new(
        new OwnField("obtain_rune_data", OwnFieldKind.Text, "obtain_rune_data", Optional: true),
        new OwnField("PET_DATA", OwnFieldKind.Text, "obtain_pet_data", Optional: true),
        new OwnField("OBTAIN_MASK", OwnFieldKind.Text, "obtain_mask_data", Optional: true),
        new OwnField("OBTAIN_GLOVE", OwnFieldKind.Text, "obtain_glove_data", Optional: true),
        new OwnField("OBTAIN_CAPE", OwnFieldKind.Text, "obtain_cape_data", Optional: true));

    public static void Claim(MemberSave save, ServerTables tables)
    {
        if (save.Member.DailyRewardDate == save.Today)
        {
            throw new SaveRefusedException("Today's check-in reward is already taken.");
        }
        var day = save.Member.GetInt("daily_reward_index");
        var reward = tables.CheckIn.ElementAtOrDefault(day % WeekDays)
            ?? throw new SaveRefusedException("The server's check-in week has no such day.");
        var opensBox = reward.OpensBox;
        var sentLists = ListFields.Count(save.Values.Has);
        if (sentLists != 0 && sentLists != ListFields.Length)
        {
            throw new FormRejectedException(ResultCodes.Malformed, "a check-in carries every item list or none");
        }
        if (opensBox != (sentLists != 0))
        {
            throw new SaveRefusedException(opensBox
                ? "Today's check-in is a box: the claim must carry the lists its item goes into."
                : "Only a box day's check-in carries item lists.");
        }
        save.Wallet.Add(reward.Pay(tables.Boxes, save.Member.GetInt("challenge_best_level"))
            ?? throw new SaveRefusedException("The server has no such box for today's check-in."));
        save.Set("daily_reward_index", day + 1);
        save.Request.Members.SetDailyRewardDate(save.Member.MemberNo, save.Today);
    }
}
