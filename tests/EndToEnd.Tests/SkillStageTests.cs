using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>A member who starts with a full deck plays the first story stage using every skill of it, and still clears.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class SkillStageTests
{
    private const int PlayFramesAtMost = 60 * 60;
    // The row taps the last slot first, so the iron boom, whose air phase holds the buttons longest, comes last.
    private static readonly int[] Deck = [SkillRows.IronBoom, SkillRows.Baldo, SkillRows.Onepun, SkillRows.Tornado, SkillRows.Dash];

    [Fact]
    public async Task Every_skill_of_the_deck_is_used_and_the_stage_clears()
    {
        await using var server = await LocalServerFixture.StartAsync(starterDeck: Deck);
        using var client = await BootedClient.InLobbyAsync(server);
        var stored = await StoredMember.ReadAsync(server, GameManager.Instance!.MemberNo);
        Assert.Equal(stored.GetText("skill_used_array"), DataSkill.UsedSaveData(0));
        Assert.Equal(stored.GetInt("skill_unlock_level"), DataSkill.UnlockLevel);
        Assert.Equal(Deck, Enumerable.Range(0, Deck.Length).Select(s => DataSkill.UsedSkillAt(0, s)!.index));

        var hands = new StageHands(client);
        var mode = await hands.StartCurrentStageAsync<TimeattackManager>();
        var used = new HashSet<int>();
        MainManager.Instance!.SkillUsed += skill => used.Add(skill.index);
        hands.PressStart(mode);

        Assert.True(hands.BreakEveryBox(mode, PlayFramesAtMost, useSkills: true), $"boxes left with {mode.timeCount} s on the clock");
        Assert.Equal(Deck.Order(), used.Order());
        Assert.True(mode.clearCanvas!.IsOpen, $"not cleared: fail screen {mode.failCanvas!.IsOpen}");
        Assert.False(MainManager.Instance!.isSKillWait);
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
    }
}
