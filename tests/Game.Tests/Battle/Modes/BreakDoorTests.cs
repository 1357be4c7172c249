/*
 * Runs the stage that is won by breaking a door and lost by letting too many boxes stand. Most
 * tests start a StageFixture on that stage, call Play when the mode has to run, and then set
 * boxCount or advance the host to reach a state. The count drives the counter text and its
 * animation state, and staying at the limit builds up DangerSeconds until the stage fails. The
 * spawner test registers DropRecorder as the counter, so it sees drops instead of the mode's
 * count.
 */
using Game.Battle.Modes;
using Game.Battle.Links;
using Game.Core;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

/// <summary>The door stage that ends a map: its counter, its spawners, its two endings and where it leads.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class BreakDoorTests
{
    private const int DoorStage = 80;

    /// <summary>
    /// Start leaves the mode in Ready; a test that needs spawners or the danger clock calls Play
    /// afterwards.
    /// </summary>
    private static StageFixture DoorStageOf(int map = 0) => new StageFixture(DoorStage, map: map).Start();

    [Fact]
    public void At_the_start_the_counter_shows_the_door_alone_against_the_limit()
    {
        using var stage = DoorStageOf();
        var limit = DataMap.CurrentMap.CurrentStage.time;
        Assert.Equal(BreakDoorBoxManager.StateNormal, stage.Door.anim!.CurrentStateName);
        Assert.Equal(" 1 / " + limit, stage.Door.counttext!.Text);
        Assert.Equal(IngameState.Ready, stage.Door.ingameState);
        Assert.True(stage.Door.door!.IsShown);
        Assert.Equal(DataMap.CurrentMap.CurrentStage.boxHp, stage.Door.door.maxhp);
    }

    /// <summary>
    /// A negative count is shown as 0, and the danger state begins at the limit itself: 39 is still
    /// normal, 40 is not.
    /// </summary>
    [Theory]
    [InlineData(-3, " 0 / 40", BreakDoorBoxManager.StateNormal)]
    [InlineData(39, " 39 / 40", BreakDoorBoxManager.StateNormal)]
    [InlineData(40, " 40 / 40", BreakDoorBoxManager.StateDanger)]
    public void The_counter_shows_the_count_and_its_state(int count, string text, string state)
    {
        using var stage = DoorStageOf();
        stage.Door.boxCount = count;
        Assert.Equal((text, state), (stage.Door.counttext!.Text, stage.Door.anim!.CurrentStateName));
    }

    [Fact]
    public void Above_the_limit_the_counter_keeps_its_state()
    {
        using var stage = DoorStageOf();
        stage.Door.boxCount = 40;
        stage.Door.boxCount = 41;
        Assert.Equal((" 41 / 40", BreakDoorBoxManager.StateDanger), (stage.Door.counttext!.Text, stage.Door.anim!.CurrentStateName));
    }

    [Fact]
    public void Spawners_drop_bursts_of_twenty_every_twelve_seconds_and_each_kind_at_its_own_delay()
    {
        using var stage = DoorStageOf();
        Assert.Equal([0, 4, 0, 0, 6, 0, 8, 8, 0, 0], DataMap.CurrentMap.CurrentStage.boxNum);
        var drops = new DropRecorder();
        // Registered before Play, because the first burst box falls at second 0 and would
        // otherwise be missed.
        BattleLinks.Of(stage.World).SetCounter(BoxCounterRank.Timeattack, drops);
        stage.Play(settleSeconds: 0);
        var start = stage.World.Time.Time;
        var seen = new List<int>();
        // The sample times fall inside the first burst (1), after it but before the first 4-second
        // drop (3), just before the second burst (11) and just before the drops due at 24 (23). At
        // 11 seconds, kind 1 has dropped at 4 and 8, kind 4 at 6, kinds 6 and 7 at 8, which gives
        // 20 + 2 + 1 + 2 = 25.
        foreach (var seconds in new[] { 1.0, 3.0, 11.0, 23.0 })
        {
            stage.Host.RunUntil(() => stage.World.Time.Time >= start + seconds, 60 * 30);
            seen.Add(drops.Placed);
        }
        // Burst boxes 0.1 s apart from 0 and 12 s; kind 1 every 4 s, kind 4 every 6 s, kinds 6 and 7 every 8 s.
        Assert.Equal([10 + 1, 20, 20 + 2 + 1 + 2, 40 + 5 + 3 + 2 + 2], seen);
    }

    [Fact]
    public void A_count_held_at_the_limit_for_five_seconds_fails_the_stage()
    {
        using var stage = DoorStageOf();
        stage.Play(settleSeconds: 0);
        var door = stage.Door;
        door.boxCount = 1000;
        stage.Host.RunSeconds(3);
        // One frame below the limit sets the danger clock back to zero. Were the first 3 seconds
        // kept, the next 4.9 would make 7.9 and end the stage too early; instead it ends between
        // 4.9 and 5.1.
        door.boxCount = 0;
        stage.Host.RunFrames(1);
        Assert.Equal(0f, door.DangerSeconds);
        door.boxCount = 1000;
        stage.Host.RunSeconds(4.9);
        Assert.Equal(IngameState.Play, door.ingameState);
        stage.Host.RunSeconds(0.2);
        Assert.Equal(IngameState.End, door.ingameState);
        Assert.True(door.failCanvas!.IsOpen);
        Assert.False(door.clearCanvas!.IsOpen);
    }

    [Fact]
    public void The_clock_at_the_limit_stands_still_while_paused()
    {
        using var stage = DoorStageOf();
        stage.Play(settleSeconds: 0);
        stage.Door.boxCount = 1000;
        stage.Host.RunSeconds(2);
        stage.Door.Pause();
        // Ten more seconds on a running clock would pass the five-second limit, so both the Stop
        // state and the reading near 2 show that the pause holds it.
        stage.Host.RunSeconds(10);
        Assert.Equal(IngameState.Stop, stage.Door.ingameState);
        Assert.InRange(stage.Door.DangerSeconds, 1.9f, 2.1f);
    }

    [Fact]
    public void Breaking_the_door_clears_the_stage_and_moves_the_frontier_to_the_next_map()
    {
        using var stage = DoorStageOf();
        // Puts the player's frontier on the door stage, so that clearing it has to carry the
        // frontier over to map 1.
        DataMap.CurrentMap.ChallengeStageIndex = DoorStage;
        stage.Play(settleSeconds: 1);
        Assert.True(StagePlayer.BreakTheDoor(stage, 60 * 60), $"door left at {stage.Door.door!.hp}");
        Assert.True(stage.Door.clearCanvas!.IsOpen, $"door {stage.Door.door!.hp}/{stage.Door.door.maxhp} at {stage.Door.door.Transform.Position}, hero {stage.Hero.charactor.Position}, count {stage.Door.boxCount}");
        Assert.Equal(1, DataMap.ChallengeableMapIndex);
        // The next button of a door stage leads to the cartoon, so it stays.
        Assert.True(stage.World.FindByName("Next")!.ActiveSelf);
    }

    /// <summary>
    /// Of these cases, only stage 80 of map 29 gives a cartoon number, 29 + 1 = 30; the others give
    /// -1. Stage 79 of the same map shows that the map index alone does not decide it, and
    /// IsLastStage must agree in each case.
    /// </summary>
    [Theory]
    [InlineData(0, 80, -1)]
    [InlineData(9, 80, -1)]
    [InlineData(29, 79, -1)]
    [InlineData(29, 80, 30)]
    public void The_cartoon_after_a_door_is_the_next_map_s_or_the_map_count_after_the_last(int map, int stage, int expected)
    {
        BattleTables.Load();
        DataMap.SetCurrentMap(map);
        DataMap.CurrentMap.CurrentStageIndex = stage;
        Assert.Equal(expected, BreakDoorBoxManager.CartoonAfterThisStage());
        Assert.Equal(map == 29 && stage == 80, IngameManagerBase.IsLastStage());
    }

    /// <summary>Counts the boxes placed, standing in for the mode's own counter.</summary>
    private sealed class DropRecorder : IBoxCounter
    {
        private int _count;

        public int Placed { get; private set; }

        public int boxCount
        {
            get => _count;
            set
            {
                // Only rises are added, so boxes that leave do not lower Placed: a count going 0,
                // 3, 1, 2 gives 3 + 1 = 4.
                if (value > _count) Placed += value - _count;
                _count = value;
            }
        }
    }
}
