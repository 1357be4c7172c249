/*
 * Takes the daily check-in on two consecutive days, with restarts between, and checks that each
 * day pays once. One ManualClock is handed to the server and moved by the test, so no real time
 * passes. Every boot uses the same device id and is therefore the same member, but gets fresh
 * preferences, so what it shows must come from the server. TakeToday does the claiming; the
 * balances after each claim are carried forward to the next boot.
 */
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Scenes;
using Game.Social.DailyCheck;

namespace EndToEnd.Tests;

/// <summary>The check-in taken on two days of the server's clock, by touch on the panel that opens by itself.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class CheckInTests
{
    [Fact]
    public async Task Two_days_of_check_in_pay_their_rewards_once_each_and_a_restart_shows_the_servers_balances()
    {
        // Nine hours past the fixture's start, so that adding one day later lands at the same hour
        // of the next day.
        var clock = new ManualClock(LocalServerFixture.Start.AddHours(9));
        // The member must not count as checked in already, or the panel would not open by itself.
        await using var server = await LocalServerFixture.StartAsync(clock: clock, checkedInToday: false);
        long memberNo;
        (long Coin, int Cash) firstDay;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            memberNo = GameManager.Instance!.MemberNo;
            var before = (GameManager.Instance.Coin, GameManager.Instance.Cash);
            await TakeToday(client, 0);
            firstDay = (GameManager.Instance.Coin, GameManager.Instance.Cash);
            // Day 0 pays in coins, so cash has to stay the same; day 1 below is the other way
            // round.
            Assert.Equal((before.Coin + DataDailyCheck.GetAt(0).rewardValue, before.Cash), firstDay);
        }

        // A restart on the same day must neither open the panel nor pay again.
        using (var sameDay = await BootedClient.InLobbyAsync(server))
        {
            Assert.False(DailyRewardManager.Instance!.IsDailyRewardPanelOn);
            // Only the day claimed shows as taken: today's cell is still day 0, the next day waits.
            Assert.Equal((0, false, EDailyRewardState.Yet), (DataDailyCheck.currentJoinCount, DataDailyCheck.IsAbleToGetTodayReward(),
                DataDailyCheck.StateOfDay(1)));
            Assert.Equal(firstDay, (GameManager.Instance!.Coin, GameManager.Instance.Cash));
        }

        // Moved while no client is running, so the new day is met at the next boot.
        clock.Advance(TimeSpan.FromDays(1));
        (long Coin, int Cash) secondDay;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            await TakeToday(client, 1);
            secondDay = (GameManager.Instance!.Coin, GameManager.Instance.Cash);
            Assert.Equal((firstDay.Coin, firstDay.Cash + DataDailyCheck.GetAt(1).rewardValue), secondDay);
        }

        var stored = await StoredMember.ReadAsync(server, memberNo);
        // The stored index is 2 after two claims: it counts the days taken, while the cells are
        // numbered from 0.
        Assert.Equal((secondDay.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), secondDay.Cash, 2),
            (stored.GetText("coin"), stored.GetInt("cash"), stored.GetInt("daily_reward_index")));
        using var again = await BootedClient.InLobbyAsync(server);
        Assert.False(DailyRewardManager.Instance!.IsDailyRewardPanelOn);
        Assert.Equal(secondDay, (GameManager.Instance!.Coin, GameManager.Instance.Cash));
        // Day 1 stays taken and day 2 waits, because the clock has not moved since the second
        // claim.
        Assert.Equal((EDailyRewardState.Gotten, EDailyRewardState.Yet), (DataDailyCheck.StateOfDay(1), DataDailyCheck.StateOfDay(2)));
    }

    /// <summary>The panel has opened over the lobby with <paramref name="today"/> to take; its cell is touched.</summary>
    private static async Task TakeToday(BootedClient client, int today)
    {
        await client.RunUntil(() => DailyRewardManager.Instance is { IsDailyRewardPanelOn: true });
        var cell = DailyRewardManager.Instance!.dailyRewardPanel!.GetAt(today);
        // Shows that the cell about to be touched is the one on offer today, so the payment cannot
        // come from another day.
        Assert.Equal(EDailyRewardState.TodayButYet, cell.RewardState);
        new StageHands(client).Tap(client.World.FindByName(DailyRewardLayout.DayButtonPrefix + today)!);
        // The request count may be zero before the claim is sent, so the wait also asks that
        // today's reward is no longer available.
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && !DataDailyCheck.IsAbleToGetTodayReward());
        client.Host.RunFrames(3);
        // The panel closes by itself after the claim; nothing here presses a close button.
        Assert.False(DailyRewardManager.Instance!.IsDailyRewardPanelOn);
    }
}
