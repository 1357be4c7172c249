/*
 * Both tests start with FirstSession, which registers a member, stores a goods mail for them and
 * returns the mail's id, the balances before the claim and the client's preferences. Later clients
 * boot with those preferences and so load the same member. The tests reach the managers through
 * static Instance properties, so each client is disposed before the next one boots.
 * ConfirmTheOnlyMail then claims through the mailbox, and TheGoodsArePaidOnce compares the
 * balances with the starting ones and with the stored record.
 */
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Mail;
using LocalServer.Storage.Mail;

namespace EndToEnd.Tests;

/// <summary>
/// A goods mail from the local server, claimed from the lobby's mailbox, paid once and kept after a restart, also when
/// the client stopped between receiving it and saving its goods; no one else reaches it.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class MailboxTests
{
    /// <summary>
    /// Given to the second client so that it joins as a different member from the one the mail was
    /// sent to.
    /// </summary>
    private const string OtherDevice = "fedcba9876543210fedcba9876543210";

    [Fact]
    public async Task A_mailed_reward_is_claimed_once_its_balances_agree_after_a_restart_and_another_member_cannot_reach_it()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var (mailId, before, preferences) = await FirstSession(server);

        using (var other = new BootedClient(server, deviceId: OtherDevice))
        {
            await other.PressStart();
            // An idle queue means the lobby's requests were answered; without that wait, the list
            // could lack the mail only because it had not loaded yet.
            await other.RunUntil(() => other.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
            Assert.DoesNotContain(MailManager.Instance!.list.result, mail => mail.mailId == mailId);
            // Asks for the mail by id, past the list that does not show it. A granted claim would
            // run the callback and throw, so the test waits for the queue to empty before it moves
            // on.
            NetworkingManager.Instance!.MailReceive(GameManager.Instance!, new JsonMailResult { mailId = mailId }, _ => throw new InvalidOperationException("claimed"));
            await other.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
        }

        using var client = new BootedClient(server, preferences);
        await client.PressStart();
        await ConfirmTheOnlyMail(client);
        // The empty list shows the mail is gone, and the idle queue shows the goods save was
        // answered, which must come before the stored record is read.
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && MailManager.Instance!.list.result.Count == 0);

        var player = await TheGoodsArePaidOnce(server, before);

        // Ends this client before the next boots. The using declaration disposes it again at the
        // end of the method, so Dispose has to tolerate a second call.
        client.Dispose();
        using var again = new BootedClient(server, preferences);
        await again.PressStart();
        await again.RunUntil(() => again.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
        // The player object comes from the disposed client, so this compares its last balances
        // with those the new client loaded from the server.
        Assert.Equal(PlayerBalances.Of(player), PlayerBalances.Of(GameManager.Instance!));
        Assert.Empty(MailManager.Instance!.list.result);
    }

    [Fact]
    public async Task A_goods_mail_whose_goods_save_was_cut_off_after_the_mail_was_received_pays_once_after_the_restart()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var (_, before, preferences) = await FirstSession(server);

        var transport = new PostCountingTransport(server.CreateTransport());
        using (var first = new BootedClient(server.Host, server.Clock, transport, preferences))
        {
            await first.PressStart();
            await ConfirmTheOnlyMail(first);
            // The transport counts a form when it is posted, not when it is answered, so the
            // client stops without waiting to save the goods.
            await first.RunUntil(() => transport.Posted(Const.URL_MAIL_RECEIVE) == 1);
        }
        // Proves the stop fell between the two requests; otherwise the rest would only test an
        // ordinary claim.
        Assert.Equal(0, transport.Posted(Const.URL_USER_GOOD_SAVE));

        using var again = new BootedClient(server, preferences);
        await again.PressStart();
        // Waits for exactly one listed mail, so it also requires that the received but unpaid mail
        // is offered again.
        await ConfirmTheOnlyMail(again);
        await again.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && MailManager.Instance!.list.result.Count == 0);

        await TheGoodsArePaidOnce(server, before);
    }

    /// <summary>The mail's goods are on the player's balances once, and the server stored the same.</summary>
    private static async Task<GameManager> TheGoodsArePaidOnce(LocalServerFixture server, PlayerBalances before)
    {
        var player = GameManager.Instance!;
        // The sums mirror the mail sent in FirstSession: 5000 coins, 40 Dia paid as Cash and 7
        // MaskToken paid as TrollToken. Exp is not in the with expression, so it must be
        // unchanged.
        Assert.Equal(before with { Coin = before.Coin + 5000, Cash = before.Cash + 40, TrollToken = before.TrollToken + 7 }, PlayerBalances.Of(player));
        var stored = await StoredMember.ReadAsync(server, player.MemberNo);
        Assert.Equal((player.Cash, player.TrollToken), (stored.GetInt("cash"), stored.GetInt("maskToken")));
        return player;
    }

    /// <summary>Waits for the lobby with one mail listed, opens the mailbox and claims that mail.</summary>
    private static async Task ConfirmTheOnlyMail(BootedClient client)
    {
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && MailManager.Instance is { list.result.Count: 1 });
        MailManager.Instance!.Open();
        // The rows appear some time after Open, so the first child can be used only once it
        // exists.
        await client.RunUntil(() => MailManager.Instance!.parentTf!.Children.Count == 1);
        MailManager.Instance.parentTf!.Children[0].GameObject.GetComponent<MailDataUI>()!.Confirm();
    }

    /// <summary>
    /// Registers the member by entering the lobby, then writes the mail straight into the server's
    /// store. The balances are read without claiming it, so they exclude its goods.
    /// </summary>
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
