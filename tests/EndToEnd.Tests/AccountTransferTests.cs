/*
 * Boots one client to ask for a transfer password, then a second with another device id that types
 * the member number and password into the load panel. GameManager.Instance and the other managers
 * are shared statics, so a client is disposed before the next is booted, and whatever must outlive
 * it is copied into locals first. LoadAsync opens the panel through OpenTransferAsync and drives
 * it with Press and Type. The outcome is checked both in the running client and in the member row
 * the server stores.
 */
using Engine.Core;
using Engine.Device;
using Engine.Preferences;
using Game.Core;
using Game.Lobby.Settings;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>
/// The account transfer through the settings page: a password asked for on one device, the account loaded with it on
/// a second, which plays that account from its next start.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class AccountTransferTests
{
    /// <summary>
    /// Must differ from BootedClient.DeviceId, which the first client uses by default: the device
    /// id is what makes the server see another member.
    /// </summary>
    private const string SecondDevice = "fedcba9876543210fedcba9876543210";

    [Fact]
    public async Task An_account_backed_up_on_one_device_is_the_one_a_second_device_plays_after_loading_it()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // Each balance has its own value, so a mixed-up column shows in the comparison. Coin and
        // experience are stored as text, cash and maskToken as whole numbers.
        var memberNo = await StoredMember.JoinAsync(server, new()
        {
            ["coin"] = "123456", ["cash"] = 77, ["maskToken"] = 42, ["exp_string"] = "600", ["nickname"] = "Alpha",
        });

        // Declared outside the using block because both are needed after the first client is gone.
        string password;
        Account first;
        using (var old = await BootedClient.InLobbyAsync(server))
        {
            // Copies the values now; later GameManager.Instance belongs to the second device's
            // player.
            first = Account.Of(GameManager.Instance!);
            var page = await OpenTransferAsync(old);
            Press(old, "GetPassword");
            // The label is read only once the button has hidden, which marks the answer's arrival.
            await old.RunUntil(() => page.getPwBtn is { ActiveSelf: false });
            // The label holds a caption and the password around " : ", so "Caption : AB12" gives
            // "AB12". Without that separator index 1 throws and the test fails here.
            password = page.pwText!.Text.Split(" : ")[1];
        }

        // Shared by the second client and its restart, so the restart finds the preferences the
        // load left behind.
        var storage = new MemoryPreferenceStorage();
        using (var second = new BootedClient(server, storage, deviceId: SecondDevice))
        {
            await second.PressStart();
            await second.RunUntil(() => second.Scene == SceneNames.NewMenu);
            // The same three settling frames as BootedClient.InLobbyAsync, which cannot serve here
            // because it takes neither storage nor a device id.
            second.Host.RunFrames(3);
            // Without this the final comparison would prove nothing: the second device has to
            // begin as a different member.
            Assert.NotEqual(memberNo, GameManager.Instance!.MemberNo);
            // Set to 1 so that the 0 read after the load shows the preference was reset, not
            // merely never written.
            second.World.Services.Get<PreferenceStore>().SetInt(Const.TUTORIAL_GET_SKILL, 1);
            await LoadAsync(second, memberNo, password);
            await second.RunUntil(() => second.Scene == SceneNames.MigrationLoad);
            second.Host.RunFrames(2);

            Assert.Equal(0, second.World.Services.Get<PreferenceStore>().GetInt(Const.TUTORIAL_GET_SKILL));
            // Exit only has to request a quit from the device; the client itself ends when the
            // using block disposes it.
            new StageHands(second).Tap(second.World.FindByName("Exit")!);
            Assert.True(second.World.Services.Get<IDevice>().IsQuitRequested);
        }

        // Same storage and device id as before, so this is the next start of the second device,
        // where the loaded account should appear.
        using var restarted = new BootedClient(server, storage, deviceId: SecondDevice);
        await restarted.PressStart();
        await restarted.RunUntil(() => restarted.Scene == SceneNames.NewMenu);
        var stored = await StoredMember.ReadAsync(server, memberNo);

        Assert.Equal(first, Account.Of(GameManager.Instance!));
        // Rebuilds the snapshot from the server's row, parsing the text columns with the invariant
        // culture. Record equality then compares number, nickname and balances by value in one
        // step.
        Assert.Equal(first, new Account(stored.MemberNo, stored.GetText("nickname"),
            new PlayerBalances(long.Parse(stored.GetText("coin"), System.Globalization.CultureInfo.InvariantCulture), stored.GetInt("cash"),
                stored.GetInt("maskToken"), System.Numerics.BigInteger.Parse(stored.GetText("exp_string"), System.Globalization.CultureInfo.InvariantCulture))));
        // The member's row now carries the second device's id, so the account was moved to it
        // under the same member number.
        Assert.Equal(SecondDevice, stored.DeviceId);
    }

    [Fact]
    public async Task A_wrong_password_is_refused_empties_both_fields_and_leaves_both_accounts_where_they_were()
    {
        await using var server = await LocalServerFixture.StartAsync();
        int memberNo;
        using (var old = await BootedClient.InLobbyAsync(server))
        {
            memberNo = GameManager.Instance!.MemberNo;
            var page = await OpenTransferAsync(old);
            Press(old, "GetPassword");
            await old.RunUntil(() => page.getPwBtn is { ActiveSelf: false });
        }

        using var second = new BootedClient(server, deviceId: SecondDevice);
        await second.PressStart();
        await second.RunUntil(() => second.Scene == SceneNames.NewMenu);
        second.Host.RunFrames(3);
        // Taken before the attempt, to show at the end that the refused load did not switch the
        // player.
        var own = GameManager.Instance!.MemberNo;
        await LoadAsync(second, memberNo, "WRONGPASS1");
        var network = NetworkingManager.Instance!;
        // The alert is part of the condition because a request count of zero does not by itself
        // show that a refusal has come back.
        await second.RunUntil(() => network.requestCount == 0 && GameManager.Instance!.isAlertOn);

        var page2 = second.World.FindObjectOfType<SettingManager>()!;
        Assert.Equal((SceneNames.NewMenu, "", ""), (second.Scene, page2.input_load_id, page2.input_load_pw));
        Assert.Equal(LocalizeManager.GetString(TextId.TransferPasswordWrong), GameManager.Instance!._alert!.Message);
        var stored = await StoredMember.ReadAsync(server, memberNo);
        // The first account still belongs to the first device, so the refused attempt did not
        // rebind it.
        Assert.Equal(BootedClient.DeviceId, stored.DeviceId);
        Assert.Equal(own, GameManager.Instance.MemberNo);
    }

    /// <summary>
    /// Needs a client already in the lobby, since it goes through PageManager.Instance. Returns
    /// only once the backup panel reports itself open, so callers can press its buttons at once.
    /// </summary>
    private static async Task<SettingManager> OpenTransferAsync(BootedClient client)
    {
        PageManager.Instance!.Select("Setting");
        client.Host.RunFrames(2);
        Press(client, "AccountTransfer");
        var page = client.World.FindObjectOfType<SettingManager>()!;
        await client.RunUntil(() => page.IsBackUpOpen);
        return page;
    }

    /// <summary>Types the number and the password into the load panel as a player does, then presses load.</summary>
    private static async Task LoadAsync(BootedClient client, int memberNo, string password)
    {
        var page = await OpenTransferAsync(client);
        Press(client, "OpenLoad");
        Type(client, "LoadId", memberNo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Type(client, "LoadPw", password);
        // The field shows one asterisk for each character: "WRONGPASS1" must appear as ten. This
        // also proves that the typed text reached the password field before load is pressed.
        Assert.Equal(new string('*', password.Length), page.loadPw!.TextLabel!.Text);
        Press(client, "LoadOk");
    }

    private static void Press(BootedClient client, string button) => new StageHands(client).Tap(client.World.FindByName(button)!);

    /// <summary>
    /// Text is typed into the host, not into a named field, so the tap must come first to choose
    /// where it lands. The two frames let the field take it in before the caller reads it or
    /// presses on.
    /// </summary>
    private static void Type(BootedClient client, string field, string text)
    {
        Press(client, field);
        client.Host.TypeText(text);
        client.Host.RunFrames(2);
    }

    /// <summary>Who the player is and what they hold.</summary>
    private sealed record Account(long MemberNo, string? Nickname, PlayerBalances Balances)
    {
        public static Account Of(GameManager player) => new(player.MemberNo, player.nickname, PlayerBalances.Of(player));
    }
}
