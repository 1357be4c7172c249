/*
 * Works the equipment and supporter pages like a player, then compares a Snapshot of the client
 * with the stored member or with a fresh start. Each runs upgrade, re-roll and break-down on any
 * equipment page; Open brings up a page and Settle waits until no request is left. The first test
 * settles after every save, while the second sends its actions in a row and settles once at the
 * end. Snapshots read static game state, so they are taken while a client is running.
 */
using System.Globalization;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>
/// The mask, glove, cape and supporter pages through the local server at its own prices: what the pages change is
/// what the server keeps and what the next start loads.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class EquipmentRoundTripTests
{
    /// <summary>
    /// Two item rows, each ended by a line break, which is why the test counts items by counting
    /// '\n'. The first row is the one upgraded and re-rolled, the second the one broken down.
    /// </summary>
    private const string Two = "0\t2\t0\t200000\t1\t2\t1\t1\t1\t1\t1\t-1\t-1\t\n1\t0\t0\t10000\t1\t1.05\t1\t1\t1\t1\t1\t-1\t-1\t\n";

    [Fact]
    public async Task An_upgrade_a_re_roll_and_a_break_down_of_each_kind_are_the_same_on_the_server_and_after_a_restart()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // The member is stored before any client boots, with enough coins, diamonds and tokens for
        // the whole run of actions.
        var memberNo = await StoredMember.JoinAsync(server, new()
        {
            ["coin"] = "10000000", ["cash"] = 1000, ["maskToken"] = 5000,
            ["obtain_mask_data"] = Two, ["obtain_glove_data"] = Two, ["obtain_cape_data"] = Two, ["obtain_pet_data"] = "0\t0\n1\t2\n2\t1\n",
        });

        Snapshot expected;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            await Each(client, "Mask", MaskManager.Instance!, byTokens: true, clean: true);
            await Each(client, "Glove", GloveManager.Instance!, byTokens: false, clean: false);
            await Each(client, "Cape", CapeManager.Instance!, byTokens: true, clean: false);
            var pets = PetManager.instance!;
            await Open(client, "Supporter");
            // The equip is saved and settled before the break-down, so the two saves do not
            // overlap.
            pets.Use();
            await Settle(client);
            pets.ToggleClean(true);
            // Going to an entry of the clean list picks it for the break-down that follows; the
            // other two pets stay.
            pets.listForClean[1].Go();
            pets.DisassembleByClean();
            await Settle(client);
            expected = Snapshot.OfClient();
        }
        // One item is left of each pair and two of the three pets, so each page really removed
        // exactly one.
        Assert.Equal((1, 1, 1, 2), (expected.Masks.Count(c => c == '\n'), expected.Gloves.Count(c => c == '\n'), expected.Capes.Count(c => c == '\n'),
            expected.Pets.Count(c => c == '\n')));

        var stored = await StoredMember.ReadAsync(server, memberNo);
        // Built in the same field order as OfClient. Coins are stored as text and parsed, while
        // diamonds and tokens are read as numbers.
        Assert.Equal(expected, new Snapshot(long.Parse(stored.GetText("coin"), CultureInfo.InvariantCulture), stored.GetInt("cash"), stored.GetInt("maskToken"),
            stored.GetText("obtain_mask_data"), stored.GetText("obtain_glove_data"), stored.GetText("obtain_cape_data"), stored.GetText("obtain_pet_data")));

        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(expected, Snapshot.OfClient());
    }

    [Fact]
    public async Task Quick_actions_behind_an_equip_are_each_priced_by_their_own_change()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var memberNo = await StoredMember.JoinAsync(server, new() { ["coin"] = "10000000", ["obtain_glove_data"] = Two });

        Snapshot expected;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            await Open(client, "Glove");
            var gloves = GloveManager.Instance!;
            // From here to the break-down nothing waits for a reply, so the equip, two upgrades
            // and the removal follow each other at once. Adding a Settle in between would take
            // away what the test is about.
            gloves.Use();
            gloves.ButAndUpgrade();
            gloves.ButAndUpgrade();
            gloves.CloseInfo();
            gloves.ToggleClean(true);
            gloves.listForClean[1].Go();
            gloves.DisassembleByClean();
            await Settle(client);
            expected = Snapshot.OfClient();
        }

        // Both upgrades must have counted: the third field goes from 0 to 2 and the fourth from
        // 200000 to 800000, doubling twice.
        Assert.StartsWith("0\t2\t2\t800000\t", expected.Gloves);
        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(expected, Snapshot.OfClient());
    }

    /// <summary>Upgrade the first item, roll its options again, then break the second one down; each save waits for the last.</summary>
    private static async Task Each<TItem, TKind>(BootedClient client, string page, EquipmentPage<TItem, TKind> manager, bool byTokens, bool clean)
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        await Open(client, page);
        manager.ButAndUpgrade();
        await Settle(client);
        // The re-roll can be paid in tokens or in diamonds; the flag lets the pages cover both
        // ways between them. Either button still needs the confirmation below.
        if (byTokens) manager.ChangeOptionBtn();
        else manager.ChangeOptionBtn_Dia();
        manager.OnClickChangeOptionConfirm();
        await Settle(client);
        manager.CloseInfo();
        // Two routes to the same result: picking the second item in the clean list, or opening it
        // and confirming its removal.
        if (clean)
        {
            manager.ToggleClean(true);
            manager.listForClean[1].Go();
            manager.DisassembleByClean();
        }
        else
        {
            manager.Go(1);
            // Gives the page 60 frames with the second item selected before its remove button is
            // pressed.
            client.Host.RunFrames(60);
            manager.OnClickRemove();
            manager.OnClickDisassembleConfirm();
        }
        await Settle(client);
    }

    /// <summary>
    /// Selecting does not wait for the page to be current, so this runs until its name matches; the
    /// null check keeps it waiting while no page is shown.
    /// </summary>
    private static async Task Open(BootedClient client, string page)
    {
        PageManager.Instance!.Select(page);
        await client.RunUntil(() => PageManager.Instance.currentPage?.pageName == page);
        client.Host.RunFrames(3);
    }

    /// <summary>
    /// The request count covers all open requests, so this also waits for ones that the page
    /// started by itself.
    /// </summary>
    private static async Task Settle(BootedClient client) => await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);

    /// <summary>
    /// Being a record, it compares by value, so a single Assert.Equal covers balances and item
    /// lists together.
    /// </summary>
    private sealed record Snapshot(long Coin, int Cash, int Tokens, string Masks, string Gloves, string Capes, string Pets)
    {
        public static Snapshot OfClient()
        {
            var player = GameManager.Instance!;
            return new(player.Coin, player.Cash, player.TrollToken, DataObtainMask.SaveData, DataObtainGlove.SaveData, DataObtainCape.SaveData,
                DataObtainPet.SaveData);
        }
    }
}
