/*
 * Plays a whole stage through the key input, from the ready screen to the clear screen, and checks
 * that the win sends one save request and moves the map's challenge stage on to 1.
 */
using Engine.Input;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public sealed class TimeattackSceneTests
{
    [Fact]
    public void Breaking_every_box_with_the_keys_clears_and_sends_the_rewards()
    {
        using var stage = new StageFixture().Start().Play();
        var expected = DataMap.CurrentMap.CurrentStage.boxNum.Sum();
        Assert.Equal(expected, stage.Mode.boxCount);

        // The limit is thirty seconds of game time at 60 frames a second, so a stuck run fails
        // instead of hanging.
        Assert.True(StagePlayer.BreakEveryBox(stage, 60 * 30));

        Assert.Equal(IngameState.End, stage.Mode.ingameState);
        Assert.True(stage.Mode.clearCanvas!.IsOpen);
        Assert.False(stage.Mode.failCanvas!.IsOpen);
        stage.Host.RunFrames(2);
        var save = Assert.Single(stage.Client.Http.SentTo("stage/save.php"));
        Assert.Contains("rewardCoin=" + DataMap.CurrentMap.CurrentStage.coin, save.BodyText);
        Assert.Equal(1, DataMap.CurrentMap.ChallengeStageIndex);
    }
}
