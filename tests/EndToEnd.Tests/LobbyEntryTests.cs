using Engine.Randomness;
using Game.Core;
using Game.Data;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>The lobby's own request: masks corrected while loading are saved once, on the next lobby entry.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class LobbyEntryTests
{
    [Fact]
    public async Task Masks_corrected_at_load_are_stored_on_the_next_lobby_entry_with_the_balances_unchanged()
    {
        await using var server = await LocalServerFixture.StartAsync();
        string masks;
        PlayerBalances balances;
        using (var client = new BootedClient(server))
        {
            await EnterLobby(client);
            DataObtainMask.AddByMaskGrade(1, 0, client.World.Services.Get<RandomSource>().Generator, Notices.Of(client.World));
            DataObtainMask.isChangedMaskOption = true;
            client.World.Scenes.Load(SceneNames.NewMenu);
            client.Host.RunFrames(3);
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
            Assert.False(DataObtainMask.isChangedMaskOption);
            masks = DataObtainMask.SaveData;
            balances = PlayerBalances.Of(GameManager.Instance!);
        }
        Assert.NotEmpty(masks);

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
