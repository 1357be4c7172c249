using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Mail;
using LocalServer.Storage.Mail;

namespace EndToEnd.Tests;

/// <summary>A goods mail from the local server, claimed from the lobby's mailbox, paid once and kept after a restart; no one else reaches it.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class MailboxTests
{
    private const string OtherDevice = "fedcba9876543210fedcba9876543210";

    [Fact]
    public async Task A_mailed_reward_is_claimed_once_its_balances_agree_after_a_restart_and_another_member_cannot_reach_it()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var (mailId, before, preferences) = await FirstSession(server);

        using (var other = new BootedClient(server, deviceId: OtherDevice))
        {
            await other.PressStart();
            await other.RunUntil(() => other.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
            Assert.DoesNotContain(MailManager.Instance!.list.result, mail => mail.mailId == mailId);
            NetworkingManager.Instance!.MailReceive(GameManager.Instance!, new JsonMailResult { mailId = mailId }, _ => throw new InvalidOperationException("claimed"));
            await other.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
        }

        using var client = new BootedClient(server, preferences);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && MailManager.Instance is { list.result.Count: 1 });
        MailManager.Instance!.Open();
        await client.RunUntil(() => MailManager.Instance!.parentTf!.Children.Count == 1);
        var row = MailManager.Instance.parentTf!.Children[0].GameObject.GetComponent<MailDataUI>()!;
        row.Confirm();
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && MailManager.Instance!.list.result.Count == 0);

        var player = GameManager.Instance!;
        Assert.Equal(before with { Coin = before.Coin + 5000, Cash = before.Cash + 40, TrollToken = before.TrollToken + 7 }, PlayerBalances.Of(player));
        var stored = await StoredMember.ReadAsync(server, player.MemberNo);
        Assert.Equal((player.Cash, player.TrollToken), (stored.GetInt("cash"), stored.GetInt("maskToken")));

        client.Dispose();
        using var again = new BootedClient(server, preferences);
        await again.PressStart();
        await again.RunUntil(() => again.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
        Assert.Equal(PlayerBalances.Of(player), PlayerBalances.Of(GameManager.Instance!));
        Assert.Empty(MailManager.Instance!.list.result);
    }

    private static async Task<(string MailId, PlayerBalances Before, Engine.Preferences.MemoryPreferenceStorage Preferences)> FirstSession(LocalServerFixture server)
    {
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
        var player = GameManager.Instance!;
        var mailId = await server.InStoreAsync(t =>
        {
            var id = new MailStore(t).Send(player.MemberNo, new MailContent("Admin", MailType.Goods, "gift", Coin: "5000", Dia: 40, MaskToken: 7));
            t.Commit();
            return id;
        });
        return (mailId.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerBalances.Of(player), client.Preferences);
    }
}
