using System.Globalization;
using LocalServer.Game.Endpoints.Account;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>Writes the whole member record in the client's field names and JSON types.</summary>
public static class MemberReply
{
    public static GameReply Build(MemberRecord member, string token, int memberCount, TimeProvider clock)
    {
        var now = clock.GetUtcNow();
        var reply = GameReply.WithCode(ResultCodes.Success);
        foreach (var field in MemberSchema.Fields)
        {
            _ = field.Kind switch
            {
                MemberFieldKind.Int => reply.Add(field.Name, member.GetInt(field.Name)),
                MemberFieldKind.Deadline => reply.Add(field.Name, SecondsLeft(member.GetDeadline(field.Name), now)),
                _ => reply.Add(field.Name, member.GetText(field.Name)),
            };
        }
        var day = ServerClockText.Today(clock);
        var checkedInToday = member.DailyRewardDate == day;
        return reply
            .Add(AdvertRules.CountField, AdvertRules.WatchedOn(member, day))
            .Add("update_count", member.UpdateCount)
            .Add("error_msg", "")
            .Add("token", token)
            .Add("mb_no", checked((int)member.MemberNo))
            .Add("ban_code", member.BanCode)
            .Add("member_count", memberCount)
            .Add("current_time", ServerClockText.Now(clock))
            .Add("can_daily_reward", !checkedInToday)
            .Add(DailyRewardIndex, ShownCheckInDay(member.GetInt(DailyRewardIndex), checkedInToday));
    }

    private const string DailyRewardIndex = "daily_reward_index";

    /// <summary>
    /// The client shows the reported index as today's cell; the stored one already counts today's claim, so while
    /// today is taken the day claimed is the one before it (never below the first).
    /// </summary>
    private static int ShownCheckInDay(int claimsStored, bool checkedInToday) =>
        checkedInToday ? Math.Max(0, claimsStored - 1) : claimsStored;

    /// <summary>-1 stays "none"; a passed deadline is 0 seconds left.</summary>
    private static int SecondsLeft(long deadlineUnixSeconds, DateTimeOffset now) =>
        deadlineUnixSeconds < 0 ? -1 : (int)Math.Clamp(deadlineUnixSeconds - now.ToUnixTimeSeconds(), 0, int.MaxValue);
}
