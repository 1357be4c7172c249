/*
 * Boots three clients in turn against one server. The first creates the member, whose stored mask
 * text is then overwritten directly in the database. The second loads that text, corrects it and
 * saves it, and the third shows that the saved version loads unchanged.
 */
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Net;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>The lobby's own request: masks corrected while loading are saved once, on the next lobby entry.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class LobbyEntryTests
{
    [Fact]
    public async Task Masks_corrected_at_load_are_stored_on_the_next_lobby_entry_with_the_balances_unchanged()
    {
        await using var server = await LocalServerFixture.StartAsync();
        int memberNo;
        using (var joining = new BootedClient(server))
        {
            await EnterLobby(joining);
            memberNo = GameManager.Instance!.MemberNo;
        }
        // A value that stands for level 150 on a mask rolled at level 0: the load check rolls it again.
        const string Drifted = "0\t2\t1\t400000\t3\t2\t1\t1\t1\t1\t1\t0\t-1\t\n";
        // Done after the first client is disposed, so nothing it still holds can overwrite the
        // edited row.
        await server.InStoreAsync(transaction =>
        {
            new MemberStore(transaction, new ManualClock(LocalServerFixture.Start)).Update(memberNo, new Dictionary<string, object> { ["obtain_mask_data"] = Drifted });
            // The store helper leaves committing to the work it is given; without this the edit
            // would be lost.
            transaction.Commit();
            return memberNo;
        });
        string masks;
        PlayerBalances balances;
        using (var client = new BootedClient(server))
        {
            await EnterLobby(client);
            // Both conditions are needed: the count can be zero before the save has been queued,
            // while the flag still marks the masks as changed.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && !DataObtainMask.isChangedMaskOption);
            masks = DataObtainMask.SaveData;
            balances = PlayerBalances.Of(GameManager.Instance!);
            Assert.Equal((1, 400000L), (DataObtainMask.Get(0)!.Level, DataObtainMask.Get(0)!.NeedCoin));
        }
        // Proves the masks were really rolled again; otherwise the untouched text would also match
        // the stored one below.
        Assert.NotEqual(Drifted, masks);
        var stored = await server.InStoreAsync(transaction =>
            new MemberStore(transaction, new ManualClock(LocalServerFixture.Start)).FindByNumber(memberNo)!.GetText("obtain_mask_data"));
        Assert.Equal(masks, stored);

        using var again = new BootedClient(server);
        await EnterLobby(again);
        Assert.Equal(masks, DataObtainMask.SaveData);
        Assert.Equal(balances, PlayerBalances.Of(GameManager.Instance!));
    }

    private static async Task EnterLobby(BootedClient client)
    {
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
    }
}
