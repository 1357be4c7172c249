/*
 * Plays a stage with a deck of object-making skills, clears it, and then fills the scene with one
 * object of each skill kind plus iron bullets before taking the next stage. The next stage must
 * start without any of them, judged by the world's active objects, the bullet pool and a new
 * census. The objects are made directly through the battle links, because those left by the skills
 * might have expired by the time the stage clears.
 */
using System.Numerics;
using Engine.Core;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.SkillObjects;
using Game.Core;
using Game.Data;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>A stage where the deck's object-making skills are used and every skill object is standing when the next stage is taken: none of them follows.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class SkillObjectStageTests
{
    private const int PlayFramesAtMost = 60 * 60;
    /// <summary>
    /// Order does not matter to the check, which sorts both the deck and the set of used skills.
    /// </summary>
    private static readonly int[] Deck = [SkillRows.Tornado, SkillRows.Blackhole, SkillRows.Boom, SkillRows.PoisonCloud, SkillRows.HellHound];

    [Fact]
    public async Task The_next_stage_starts_with_none_of_the_first_stages_skill_objects()
    {
        await using var server = await LocalServerFixture.StartAsync(starterDeck: Deck);
        using var client = await BootedClient.InLobbyAsync(server);
        var hands = new StageHands(client);
        var mode = await hands.StartCurrentStageAsync<TimeattackManager>();
        var firstStage = DataMap.CurrentMap.CurrentStageIndex;
        var used = new HashSet<int>();
        // Attached before the start is pressed so that no use is missed; the set counts a skill
        // used twice once.
        MainManager.Instance!.SkillUsed += skill => used.Add(skill.index);
        hands.PressStart(mode);

        Assert.True(hands.UseEverySkillOnce(mode, PlayFramesAtMost), $"skills used: {string.Join(", ", used)}");
        Assert.Equal(Deck.Order(), used.Order());
        Assert.True(hands.BreakEveryBox(mode, PlayFramesAtMost), $"boxes left with {mode.timeCount} s on the clock");
        Assert.True(mode.clearCanvas!.IsOpen, $"not cleared: fail screen {mode.failCanvas!.IsOpen}");
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);

        // Every kind stands while the clear card shows, bullets in flight among them.
        var world = client.World;
        var maker = BattleLinks.Of(world).SkillObjects!;
        var at = MainManager.Instance!.charactor.Position + new Vector2(0f, 2f);
        // Fails at the first kind the maker cannot build, so an empty next stage cannot pass
        // merely because nothing was there before.
        foreach (var kind in Enum.GetValues<SkillObjectKind>()) Assert.NotNull(maker.Make(kind, at));
        for (var kind = 0; kind < 3; kind++) maker.ShootIronBullet(kind, at, 1f, 1f, 1f);
        client.Host.RunFrames(2);
        var census = SkillObjectCensus.Of(world)!;
        Assert.True(census.TornadoNumber > 0 && census.FirewalkNumber > 0 && census.isFlagIn);
        Assert.NotEmpty(IronBulletPool.Instance!.Shown);

        hands.Tap(mode.clearCanvas.GameObject.FindChild("Card/Next")!);
        // The old mode can remain current for some frames after the tap, so a different instance
        // with its ready screen open is required.
        await client.RunUntil(() => IngameManagerBase.NowInstance is { } next && next != mode && next.readyCanvas!.IsOpen);

        Assert.Equal(firstStage + 1, DataMap.CurrentMap.CurrentStageIndex);
        var names = Enum.GetValues<SkillObjectKind>().Select(k => k.ToString()).ToHashSet();
        // Objects are matched by name against the kind names. Inactive ones are allowed, so only
        // those still standing in the scene count.
        Assert.DoesNotContain(world.Objects, o => o.IsAlive && o.ActiveInHierarchy && names.Contains(o.Name));
        Assert.Empty(IronBulletPool.Instance!.Shown);
        var nextCensus = SkillObjectCensus.Of(world)!;
        // A census carried over and merely reset to zero would fail here: the next stage needs its
        // own.
        Assert.NotSame(census, nextCensus);
        Assert.Equal((0, 0, false), (nextCensus.TornadoNumber, nextCensus.FirewalkNumber, nextCensus.isFlagIn));
    }
}
