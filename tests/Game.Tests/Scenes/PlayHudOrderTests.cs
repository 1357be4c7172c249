/*
 * Runs a stage until boxes reach the height of the clock, then reads the frame's draw list and
 * checks that the last box command comes before the first clock command.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

/// <summary>The play scene's screen canvas draws over the world, boxes passing behind the clock included.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PlayHudOrderTests
{
    [Fact]
    public void Boxes_falling_through_the_clock_are_drawn_before_it()
    {
        using var stage = new StageFixture().Start();
        stage.Host.RunSeconds(0.5);

        var gauge = stage.Mode.timeGage!;
        var band = gauge.GetComponent<RectTransform>()!.CanvasBounds;
        var boxImages = stage.LiveBoxes().Select(box => box.GetComponent<SpriteRenderer>()!.Sprite!.Image).ToHashSet();
        // Without a box near the clock's height the order check would show little.
        Assert.Contains(stage.LiveBoxes(), box => stage.ScreenOf(box.Transform.Position).Y >= band.Y - 60);

        var commands = stage.World.Services.Get<DrawList>().Commands.ToArray();
        var lastBox = Array.FindLastIndex(commands, command => command.Image is { } image && boxImages.Contains(image));
        var firstHud = Array.FindIndex(commands, command => command.Image == gauge.Sprite!.Image);
        // The lower bound also fails when no box was drawn, as FindLastIndex then gives -1; a
        // missing clock makes the upper bound -2.
        Assert.InRange(lastBox, 0, firstHud - 1);
    }
}
