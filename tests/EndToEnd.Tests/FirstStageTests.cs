/*
 * Plays the first story stage through the whole client and checks what a win, a loss and a pause
 * do. Each test starts its own server, boots a client, enters the lobby, starts the stage and then
 * drives frames by hand. The win and the loss dispose that client and boot a second one on the
 * same server, so the second set of balances can only come from what was stored. Player and map
 * state is read through statics of the running game, so values needed later are copied into locals
 * while their client is alive.
 */
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>
/// The first story stage on the real boot against the in-process local server: started from the lobby, played with
/// scripted touches, cleared or lost; what the server keeps is read back by starting the client again.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class FirstStageTests
{
    /// <summary>
    /// Cap of 3600 frames for one fight. It must outlast the stage clock, or the time-out test
    /// fails before the stage ends.
    /// </summary>
    private const int PlayFramesAtMost = 60 * 60;

    public enum PauseWay
    {
        Button,
        BackKey,
    }

    [Fact]
    public async Task Breaking_every_box_clears_and_the_server_keeps_the_rewards()
    {
        // One of the few flows kept on real sockets.
        await using var server = await LocalServerFixture.StartAsync(overSockets: true);
        PlayerBalances before, after;
        int frontierBefore;
        DataStage stage;
        using (var client = new BootedClient(server))
        {
            await EnterLobby(client);
            var player = GameManager.Instance!;
            before = PlayerBalances.Of(player);
            frontierBefore = DataMap.ChallengeableMap.ChallengeStageIndex;
            // Read before the fight, so the expected rewards come from the stage being played even
            // if clearing it changes the current one.
            stage = DataMap.CurrentMap.CurrentStage;
            var mode = await StartStoryAsync(client);
            var hands = new StageHands(client);
            hands.PressStart(mode);
            Assert.Equal(IngameState.Play, mode.ingameState);

            Assert.True(hands.BreakEveryBox(mode, PlayFramesAtMost), $"boxes left with {mode.timeCount} s on the clock");
            Assert.Equal(IngameState.End, mode.ingameState);
            Assert.True(mode.clearCanvas!.IsOpen, $"not cleared: fail screen {mode.failCanvas!.IsOpen}, {mode.timeCount} s left");
            // The clear's requests must be answered before the balances are read and the client is
            // disposed. Over sockets an answer can take several frames.
            await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
            after = PlayerBalances.Of(player);
        }
        // A fresh member wears nothing and has no boost, so the first clear pays the stage's own amounts.
        Assert.Equal(before with { Coin = before.Coin + stage.coin, Cash = before.Cash + stage.cash, Exp = before.Exp + stage.exp }, after);

        using var again = new BootedClient(server);
        await EnterLobby(again);
        Assert.Equal(after, PlayerBalances.Of(GameManager.Instance!));
        Assert.Equal(frontierBefore + 1, DataMap.ChallengeableMap.ChallengeStageIndex);
    }

    [Fact]
    public async Task Running_out_of_time_fails_the_stage_and_saves_nothing()
    {
        await using var server = await LocalServerFixture.StartAsync();
        PlayerBalances before;
        int frontierBefore;
        using (var client = new BootedClient(server))
        {
            await EnterLobby(client);
            before = PlayerBalances.Of(GameManager.Instance!);
            frontierBefore = DataMap.ChallengeableMap.ChallengeStageIndex;
            var mode = await StartStoryAsync(client);
            new StageHands(client).PressStart(mode);

            // No touch follows the start press, so only the clock can end the stage.
            Assert.True(client.Host.RunUntil(() => mode.ingameState == IngameState.End, PlayFramesAtMost), "the clock never ran out");
            Assert.Equal(0, mode.timeCount);
            Assert.True(mode.failCanvas!.IsOpen);
            Assert.False(mode.clearCanvas!.IsOpen);
            // Leaves time for a late save to show up before the request count and the balances are
            // checked.
            client.Host.RunFrames(120);
            Assert.Equal(0, NetworkingManager.Instance!.requestCount);
            Assert.Equal(before, PlayerBalances.Of(GameManager.Instance!));
        }

        using var again = new BootedClient(server);
        await EnterLobby(again);
        Assert.Equal(before, PlayerBalances.Of(GameManager.Instance!));
        Assert.Equal(frontierBefore, DataMap.ChallengeableMap.ChallengeStageIndex);
    }

    [Theory]
    [InlineData(PauseWay.Button)]
    [InlineData(PauseWay.BackKey)]
    public async Task Pause_stops_the_clock_until_play_resumes(PauseWay way)
    {
        await using var server = await LocalServerFixture.StartAsync();
        using var client = new BootedClient(server);
        await EnterLobby(client);
        var mode = await StartStoryAsync(client);
        var hands = new StageHands(client);
        hands.PressStart(mode);
        client.Host.RunSeconds(2);
        var left = mode.timeCount;
        // At least 1, so the stage is still running, and at most one below the full time, so the
        // clock has visibly ticked. A 30 s stage would have to show 1 to 29.
        Assert.InRange(left, 1, DataMap.CurrentMap.CurrentStage.time - 1);

        if (way == PauseWay.Button) hands.Tap(client.World.FindByName("Pause")!);
        else PressBack(client);
        Assert.Equal(IngameState.Stop, mode.ingameState);
        // Waits longer than the time left: with 28 s left it runs 33 s, so a clock that kept going
        // would reach zero and open the fail screen.
        client.Host.RunSeconds(left + 5);
        Assert.Equal((IngameState.Stop, left), (mode.ingameState, mode.timeCount));
        Assert.False(mode.failCanvas!.IsOpen);

        if (way == PauseWay.Button) hands.Tap(client.World.FindByName("Resume")!);
        else PressBack(client);
        Assert.Equal(IngameState.Play, mode.ingameState);
        client.Host.RunSeconds(2);
        // Play must have taken at least one second off the paused value.
        Assert.InRange(mode.timeCount, 0, left - 1);
    }

    private static void PressBack(BootedClient client)
    {
        client.Host.PressBack();
        // The key press is only seen once a frame runs, so callers can assert the new state
        // straight away.
        client.Host.RunFrames(1);
    }

    private static async Task EnterLobby(BootedClient client)
    {
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
    }

    /// <summary>Starts the current story stage through the lobby's pickers and waits for its ready screen.</summary>
    private static Task<TimeattackManager> StartStoryAsync(BootedClient client) =>
        new StageHands(client).StartCurrentStageAsync<TimeattackManager>();
}
