/*
 * Watches rewarded adverts in the lobby through LocalAdvertService and compares what the player
 * gains with what the server stores. Each test boots its own server and client, waits for
 * OvixAdsBtn.IsReady, then starts an advert from the button or the boost badge. Balances are read
 * before and after, so the checks rest on differences and not on a new member's starting amounts.
 * The boost test goes on to clear a stage through StageHands, because the boost only shows in a
 * stage's payout.
 */
using Engine.Platform.Adverts;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Adverts;

namespace EndToEnd.Tests;

/// <summary>Rewarded adverts watched in the lobby through the stand-in: the server pays its table by its own count of the day.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class AdvertRewardTests
{
    [Fact]
    public async Task Ten_adverts_in_a_day_pay_the_servers_table_and_the_eleventh_starts_it_again()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server, adverts: new LocalAdvertService());
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        var player = GameManager.Instance!;
        var button = client.World.FindObjectOfType<OvixAdsBtn>()!;

        var paid = new List<int>();
        // Ten rounds walk through the whole table and the eleventh shows where it goes next.
        for (var advert = 0; advert < 11; advert++)
        {
            await client.RunUntil(() => OvixAdsBtn.IsReady);
            var before = player.Cash;
            button.OnClickButton();
            // Waiting for the panel to open must come before waiting for it to close: a panel not
            // yet open would already satisfy the second wait.
            await client.RunUntil(() => AdvertPanel.Instance!.IsOpen);
            await client.RunUntil(() => !AdvertPanel.Instance!.IsOpen);
            // The count rises by one for each paid advert, so round 0 waits for 1 and round 10 for
            // 11. Together with the empty request queue this ensures the cash read next is the
            // paid one.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && AdvertCounters.Instance.showCount == advert + 1);
            paid.Add(player.Cash - before);
            player.CloseAlert();
        }

        // The first ten payments add up to 70 and the eleventh is 3 again, 73 in all.
        Assert.Equal([3, 3, 4, 5, 6, 7, 8, 9, 10, 15, 3], paid);
        var stored = await StoredMember.ReadAsync(server, player.MemberNo);
        // The stored count goes on to 11; the table starts again but the day's count does not.
        Assert.Equal((player.Cash, 11), (stored.GetInt("cash"), stored.GetInt("ads_today_show_count")));
    }

    [Fact]
    public async Task An_advert_closed_early_pays_nothing_and_the_server_keeps_its_count()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server, adverts: new LocalAdvertService());
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        await client.RunUntil(() => OvixAdsBtn.IsReady);
        var player = GameManager.Instance!;
        var before = player.Cash;

        client.World.FindObjectOfType<OvixAdsBtn>()!.OnClickButton();
        await client.RunUntil(() => AdvertPanel.Instance!.IsOpen);
        // Sixty frames are one second of game time, which leaves the advert unfinished when back
        // is pressed.
        client.Host.RunFrames(60);
        client.Host.PressBack();
        client.Host.RunFrames(2);

        Assert.False(AdvertPanel.Instance!.IsOpen);
        // Back closed the panel only; the lobby behind it did not react.
        Assert.Equal(SceneNames.NewMenu, client.Scene);
        // The button must become ready again, so an abandoned advert does not block the next one.
        await client.RunUntil(() => OvixAdsBtn.IsReady);
        var stored = await StoredMember.ReadAsync(server, player.MemberNo);
        Assert.Equal((before, before, 0), (player.Cash, stored.GetInt("cash"), stored.GetInt("ads_today_show_count")));
    }

    [Fact]
    public async Task A_boost_advert_shows_its_ten_minutes_on_the_badge_and_doubles_the_experience_of_a_cleared_stage()
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server, adverts: new LocalAdvertService());
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        await client.RunUntil(() => OvixAdsBtn.IsReady);
        var player = GameManager.Instance!;
        var badge = client.World.FindObjectOfType<AdsBoostIcon>()!;

        badge.ShowAds();
        await client.RunUntil(() => OvixAdsBtn.IsAdsBoost);
        // Redraws the badge at once, so it is compared with the full 600 seconds before the frames
        // of the next wait can use any up.
        badge.Refresh();
        Assert.Equal((AdsBoostIcon.GetRemainTimeStr(600), false), (badge.text!.Text, badge.btn!.Interactable));
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && !NetworkingManager.Instance.IsLoadingShown);

        // Read after the advert has settled, so the difference below comes from what follows it.
        var before = PlayerBalances.Of(player);
        // Kept from before the fight, since a win could move the current stage on.
        var stage = DataMap.CurrentMap.CurrentStage;
        var hands = new StageHands(client);
        var mode = await hands.StartCurrentStageAsync<TimeattackManager>();
        hands.PressStart(mode);
        // Allows 3600 frames, a minute of game time; a failure reports the clock so a slow run can
        // be told from a stuck one.
        Assert.True(hands.BreakEveryBox(mode, 60 * 60), $"boxes left with {mode.timeCount} s on the clock");
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);

        // The stage's experience counts twice: a stage worth 50 must raise the total by 100.
        Assert.Equal(before.Exp + stage.exp + stage.exp, PlayerBalances.Of(player).Exp);
    }
}
