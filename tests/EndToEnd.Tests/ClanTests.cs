/*
 * Plays one long clan story through booted clients against a single local server, and reads the
 * server's store between sessions to compare it with the screens. EnterClanPage boots a device's
 * client and brings it to a settled clan page, and MemberOf takes the same path to learn a member
 * number. The managers are reached through static Instance properties, so a session is disposed
 * before the next one starts, and later sessions build on what earlier ones left in the store.
 * Actions that reach the server are followed by RunUntil on the state their reply should bring,
 * before anything is asserted.
 */
using Game.Battle.ClanRaid;
using Game.Battle.Modes;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;
using Game.Social.Clan;
using LocalServer.Storage;
using LocalServer.Storage.Social;

namespace EndToEnd.Tests;

/// <summary>
/// Two players on one local server, one after the other on this machine: one founds a clan and invites, the other
/// joins by the invitation and chats, the master raids from the clan screen and expels; each screen shows what the
/// server keeps.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class ClanTests
{
    /// <summary>
    /// The device id ties a booted client to its stored member: booting again with the same id
    /// returns to the same member, which is how the test switches between the two players.
    /// </summary>
    private const string MasterDevice = "master-device-0000000000000000000";
    private const string GuestDevice = "guest-device-00000000000000000000";

    [Fact]
    public async Task Found_invite_join_chat_raid_and_expel_show_on_both_screens_as_the_server_keeps_them()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // A first visit from each device makes its member exist on the server, so there are
        // numbers to seed by. Both clients are closed again before the seed is written.
        var masterNo = await MemberOf(server, MasterDevice);
        var guestNo = await MemberOf(server, GuestDevice);
        // Seeded while no client runs, so the next boot loads these values instead of holding
        // older ones. The writes need the explicit commit; the returned 0 is not used.
        await server.InStoreAsync(t =>
        {
            // Past level 100 on both sides: the client reads the level from the experience, the server from its record.
            new MemberStore(t, server.Clock).Update(masterNo, new Dictionary<string, object> { ["level"] = 120, ["exp_string"] = "90000000", ["cash"] = 1000, ["nickname"] = "Boss" });
            new MemberStore(t, server.Clock).Update(guestNo, new Dictionary<string, object> { ["nickname"] = "Guest" });
            t.Commit();
            return 0;
        });

        // The master founds the clan by diamonds and invites the guest by member number.
        using (var master = await EnterClanPage(server, MasterDevice))
        {
            var page = ClanManager.Instance!;
            Assert.True(page.screen.noClanView!.ActiveSelf);
            // Checks that the seeded experience puts the client above the founding level, so a
            // failure further down cannot come from the level rule.
            Assert.True(GameManager.Instance!.Level > ClanManager.FoundLevelAbove);
            page.FoundOpen();
            // The tags are part of the test: the stored name is compared below with this same
            // text, so markup must survive the trip unchanged.
            page.screen.dialogs.foundName!.Text = "<b>Fists</b>";
            page.screen.dialogs.foundMessage!.Text = "Break every box";
            page.FoundByDia();
            // Waits for the view to switch and also for the clan's data, because the checks that
            // follow read both.
            await master.RunUntil(() => page.screen.clanView!.ActiveSelf && page.clanJsonData is not null);
            Assert.False(page.screen.dialogs.found!.ActiveSelf);
            // Founding costs 800 diamonds here: the seeded 1,000 must be down to 200. The same
            // figure is read from the store once this client is closed.
            Assert.Equal((true, 200), (ClanManager.IsMaster, GameManager.Instance.Cash));

            page.InviteOpen();
            page.screen.dialogs.inviteInput!.Text = guestNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
            page.Invite();
            // The page lists invited numbers as int while the member number is a long, hence the
            // cast.
            await master.RunUntil(() => page.inviteUser.Contains((int)guestNo));
            Assert.False(page.screen.dialogs.invite!.ActiveSelf);
        }
        // The clan is found through the master's own record, so this also proves that the member
        // row points at the new clan.
        var clan = await server.InStoreAsync(t => new ClanStore(t).Find((int)new MemberStore(t, server.Clock).FindByNumber(masterNo)!.GetInt("clan_id"))!);
        Assert.Equal(("<b>Fists</b>", "Break every box", 0), (clan.Name, clan.Message, clan.Dia));
        Assert.Equal(200, (await StoredMember.ReadAsync(server, masterNo)).GetInt("cash"));

        // The guest's mail check brings the invitation; joining through it, as the mailbox does, then a line in the chat.
        using (var guest = await EnterClanPage(server, GuestDevice))
        {
            // Single fails on a missing invitation as well as on a doubled one. The mail is
            // already listed at this point because EnterClanPage waits until no request is open.
            var invitation = Game.Social.Mail.MailManager.Instance!.list.result.Single(mail => mail.item.MailType == 2);
            Assert.Equal(clan.ClanId, invitation.item.ClanId);
            NetworkingManager.Instance!.ClanJoin(GameManager.Instance!, invitation.item.ClanId, true);
            var page = ClanManager.Instance!;
            await guest.RunUntil(() => page.clanJsonData is { members.Count: 2 });
            // A member who joins holds position 1. The matching check after the expulsion expects
            // -1 for both values.
            Assert.Equal((clan.ClanId, 1), (ClanManager.clanId, ClanManager.clanPosition));
            // A plain member must see no expel button on any row; the master's session later
            // checks that the guest's row does show one.
            Assert.DoesNotContain(page.clanMemberList, row => row.btnFire!.ActiveSelf);
            page.SubmitChat("hello <size=80>boss</size>");
            await guest.RunUntil(() => page.chatList.Count == 1);
            Assert.Equal("hello <size=80>boss</size>", page.chatList[0].innerText!.Text);
        }

        // The master sees the line and both members, raids from the clan screen and comes back to it, then expels the guest.
        using (var master = await EnterClanPage(server, MasterDevice))
        {
            var page = ClanManager.Instance!;
            // Members and chat are both awaited, so the checks below do not depend on which of
            // them fills first.
            await master.RunUntil(() => page.clanJsonData is { members.Count: 2 } && page.chatList.Count == 1);
            Assert.Equal(["Boss", "Guest"], page.clanMemberList.Select(row => row.nickname).Order());
            Assert.Equal("Guest", page.chatList[0].nameText!.Text);
            // The free raid is still open here. After the raid the same button must be hidden,
            // which shows that the raid was counted.
            Assert.True(page.screen.btnRaidFree!.ActiveSelf);

            page.StartRaid();
            await master.RunUntil(() => ClanattackManager.Instance is { readyCanvas.IsOpen: true });
            var mode = ClanattackManager.Instance!;
            mode.itemObjList = [];
            mode.PlayStart();
            // Lets the started fight run 30 frames before the block takes its single hit of 700.
            master.Host.RunFrames(30);
            mode.ingameClanBlock!.OnDamaged(700);
            // The end state alone is not enough: open requests must finish too, so the result is
            // with the server before the scene is left.
            await master.RunUntil(() => mode.ingameState == IngameState.End && NetworkingManager.Instance!.requestCount == 0);
            // Kept before leaving the raid, as three places must agree with it later: the clan
            // page, the chat line and the stored clan.
            var total = mode.TotalDamage;
            mode.GoClan();
            // Two chat lines are expected now, the guest's greeting and the raid's damage message.
            await master.RunUntil(() => ClanManager.Instance is { clanJsonData: not null, chatList.Count: 2 } && PageManager.Instance!.currentPage!.pageName == "Clan");
            // Read again after the raid, so the checks do not rest on the page object held from
            // before it.
            page = ClanManager.Instance!;
            Assert.Equal(total, page.clanCurrentRaidDamage);
            Assert.False(page.screen.btnRaidFree!.ActiveSelf);
            // Line breaks are removed from the shown text only, so the expected message must
            // contain none itself.
            Assert.Equal(ClanTexts.Format(TextId.ChatRaidDamageFormat, LocalizeManager.GetNumText(total)), page.chatList[1].innerText!.Text.Replace("\n", "", StringComparison.Ordinal));

            var guestRow = page.clanMemberList.Single(row => row.nickname == "Guest");
            Assert.True(guestRow.btnFire!.ActiveSelf);
            // The row's button only opens the confirmation dialog; the expulsion is carried out by
            // Fire below.
            guestRow.OnClickFire();
            Assert.True(page.screen.dialogs.fire!.ActiveSelf);
            page.Fire();
            await master.RunUntil(() => page.clanJsonData is { members.Count: 1 });
            Assert.Equal(["Boss"], page.clanMemberList.Select(row => row.nickname));
            var stored = await server.InStoreAsync(t => new ClanStore(t).Find(clan.ClanId)!);
            Assert.Equal(BigNumberText(total), stored.RaidDamage);
        }
        // In the member record -1 in both fields means no clan. Read after the master's client has
        // closed, so only the store can supply it.
        Assert.Equal((-1, -1), ((await StoredMember.ReadAsync(server, guestNo)).GetInt("clan_id"), (await StoredMember.ReadAsync(server, guestNo)).GetInt("clan_position")));

        // The expelled guest's clan page shows no clan, and the clan's bonuses are gone.
        using (var guest = await EnterClanPage(server, GuestDevice))
        {
            var page = ClanManager.Instance!;
            await guest.RunUntil(() => page.screen.noClanView!.ActiveSelf && NetworkingManager.Instance!.requestCount == 0);
            // These are statics in the same process that just ran the master's session, so the
            // clanless page has to put them back: no clan id, flag damage 2, and coin and
            // experience factors of 1.
            Assert.Equal((-1, 2f, 1f, 1f), (ClanManager.clanId, ClanManager.flagDamage, ClanManager.coinPlus, ClanManager.expPlus));
        }
    }

    /// <summary>
    /// Boots the device only to read its member number, then disposes the client, so the number can
    /// be used for seeding.
    /// </summary>
    private static async Task<long> MemberOf(LocalServerFixture server, string device)
    {
        using var client = await EnterClanPage(server, device);
        return GameManager.Instance!.MemberNo;
    }

    /// <summary>
    /// Returns a running client that the caller must dispose before entering with another device.
    /// The order matters: the menu scene has to be up before the page can be selected, and the
    /// page's tip is closed before the test works on the screen.
    /// </summary>
    private static async Task<BootedClient> EnterClanPage(LocalServerFixture server, string device)
    {
        var client = new BootedClient(server, deviceId: device);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        client.Host.RunFrames(3);
        PageManager.Instance!.Select("Clan");
        ClanManager.Instance!.screen.tip!.Close();
        // Waits out the requests still open and then gives the page three frames, so callers start
        // from a loaded screen.
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
        client.Host.RunFrames(3);
        return client;
    }

    /// <summary>
    /// Plain invariant digits, the form in which the stored clan keeps its raid damage.
    /// </summary>
    private static string BigNumberText(System.Numerics.BigInteger value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
