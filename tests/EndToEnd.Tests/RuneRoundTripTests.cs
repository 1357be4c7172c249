/*
 * Drives the rune page of a booted client against the in-process server and compares the client's
 * rune save data and token count with the stored member. The first test mounts, mixes, makes and
 * breaks down runes, waiting for the request queue to empty after each action, then boots a second
 * client to check that the mounted rune still multiplies damage. The second test sends three
 * break-downs without waiting in between. Both start from the same eight owned runes and token
 * count, so the expected totals depend on the order of those rows.
 */
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;
using Game.Lobby.Runes;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>The rune page through the local server: a mount, a mix, a making and a break-down are what the server keeps, and play hits with the mounted rune.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class RuneRoundTripTests
{
    // An S+ rune of the content's "new contract" kind (every hit x its value + 1), three A runes, three B runes, one S rune.
    private const string Owned =
        "1,3,0.5,-1,-1,-1\n0,1,0.2,-1,-1,-1\n3,1,0.4,-1,-1,-1\n5,1,0.6,-1,-1,-1\n" +
        "11,0,0.1,-1,-1,-1\n12,0,0.3,-1,-1,-1\n15,0,0.5,-1,-1,-1\n20,2,0.5,-1,-1,-1\n";

    /// <summary>
    /// Enough for every priced action: the first test spends 200 + 1500 and ends at 8330.
    /// </summary>
    private const int Tokens = 10_000;

    [Fact]
    public async Task A_mount_a_mix_a_making_and_a_break_down_are_kept_by_the_server_and_the_stage_hits_with_the_mounted_rune()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // A high damage level, so the rune's factor shows through the whole-number damage.
        var memberNo = await StoredMember.JoinAsync(server, new() { ["obtain_rune_data"] = Owned, ["maskToken"] = Tokens, ["point_damage_level"] = 500 });

        string expected;
        using (var client = await BootedClient.InLobbyAsync(server))
        {
            PageManager.Instance!.Select(Game.Scenes.RunePageLayout.PageName);
            client.Host.RunFrames(2);
            var page = RunePanel.Instance!;
            page.runeList[0].OnClickRuneList();
            page.OnClickMounting();
            await Settle(client);

            page.ToggleMix(true);
            page.FilterForMix(1);
            // Skips the mounted S+ rune and takes the next three cards, the A runes. ToList fixes
            // the choice before the clicks, which could otherwise disturb the list while it is
            // being enumerated.
            foreach (var card in page.runeList.Skip(1).Take(3).ToList()) card.OnClickRuneList();
            page.Mix();
            page.MixRunes();
            await Settle(client);
            page.CloseResult();
            page.ToggleMix(false);

            page.ToggleMake(true);
            page.FilterForMake(0);
            page.showWindowRuneList.First(e => e.GameObject.ActiveSelf).OnClickRuneList();
            page.OnClickRuneMake();
            // After the rune to make is picked in the window, each card the filter left visible
            // goes in as material, here the three B runes.
            foreach (var card in page.runeList.Where(c => c.GameObject.ActiveSelf).ToList()) card.OnClickRuneList();
            page.MakeWithMaskToken();
            page.DoMakeRune();
            await Settle(client);
            page.CloseResult();
            page.ToggleMake(false);

            // Card 0 is the mounted rune, so the break-down takes the next one, an S rune worth 30
            // tokens.
            page.runeList[1].OnClickRuneList();
            page.Disassemble();
            await Settle(client);

            expected = RuneManager.SaveData;
            // Eight runes become six after the mix (three out, one in), four after the making and
            // three after the break-down.
            Assert.Equal([3, 2, 0], RuneManager.dataObtainRuneList.Select(r => r.grade));
            Assert.Equal(Tokens - DataObtainRune.MixNeedMaskTokenByGrade(1) - DataObtainRune.NeedMaskTokenForMakingRuneByGrade(0) + 30, GameManager.Instance!.TrollToken);
        }

        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal(expected, stored.GetText("obtain_rune_data"));
        // Repeats the sum with literal prices, 10000 - 200 - 1500 + 30 = 8330, so a changed price
        // table fails here even if client and server agree on it.
        Assert.Equal(Tokens - 200 - 1500 + 30, stored.GetInt("maskToken"));

        using var again = await BootedClient.InLobbyAsync(server);
        Assert.Equal(expected, RuneManager.SaveData);
        var mounted = RuneManager.dataObtainRuneList[0];
        Assert.Equal(Attack.RuneNameNewContract, RuneEffectManager.Instance!.GetRuneName(0));

        var hands = new StageHands(again);
        await hands.StartCurrentStageAsync<TimeattackManager>();
        // Must be replaced before the first damage read, otherwise the two reads would draw
        // different random values and their ratio would not isolate the rune.
        BattleLinks.Of(again.World).Random = new SteadyDraws();
        var probe = again.World.CreateObject("Probe").AddComponent<Attack>();
        var withRune = probe.damage;
        // Clears the mounts for the running battle only; the same probe then gives the damage
        // without the rune's factor.
        RuneEffectManager.Instance.SettingMountingData([]);
        var without = probe.damage;
        // The ratio must be the rune's value plus one, so a realValue of 0.5 would need 1.5. The
        // tolerance of 0.001 absorbs the rounding to whole damage.
        Assert.InRange((double)withRune / (double)without, mounted.realValue + 1 - 0.001, mounted.realValue + 1 + 0.001);
    }

    [Fact]
    public async Task Rune_actions_quicker_than_the_servers_replies_are_each_priced_by_their_own_change()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var memberNo = await StoredMember.JoinAsync(server, new() { ["obtain_rune_data"] = Owned, ["maskToken"] = Tokens });

        using var client = await BootedClient.InLobbyAsync(server);
        PageManager.Instance!.Select(Game.Scenes.RunePageLayout.PageName);
        client.Host.RunFrames(2);
        var page = RunePanel.Instance!;
        // No frames are run between the rounds, so three requests are started before any reply is
        // handled. The last card is looked up afresh each time because the list shrinks.
        for (var i = 0; i < 3; i++)
        {
            page.runeList[^1].OnClickRuneList();
            page.Disassemble();
        }
        await Settle(client);

        Assert.Equal(SceneNames.NewMenu, client.Scene);
        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal(RuneManager.SaveData, stored.GetText("obtain_rune_data"));
        // The last three rows are one S rune at 30 tokens and two B runes at 3 each, giving 10036.
        Assert.Equal(Tokens + 30 + 3 + 3, stored.GetInt("maskToken"));
    }

    private static async Task Settle(BootedClient client) => await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);

    // No critical hit and the middle of every spread, so two hits differ only by their factors.
    private sealed class SteadyDraws : IRandomDraws
    {
        public float Value => 1f;

        public float Range(float min, float max) => (min + max) / 2f;

        /// <summary>
        /// Returns the lower bound, which is valid for any non-empty range.
        /// </summary>
        public int Range(int min, int max) => min;
    }
}
