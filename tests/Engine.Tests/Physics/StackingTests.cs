/*
 * Drops a grid of 300 boxes into a walled pit, simulates ten seconds and checks that each box ends
 * inside, above the floor and nearly still.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class StackingTests
{
    private const float FloorTop = 0f;
    private const float WallInner = 6f;
    private const float BoxSize = 0.5f;

    [Fact]
    public void Three_hundred_boxes_dropped_into_a_walled_floor_settle_inside_it()
    {
        var scene = new PhysicsScene();
        // Spans -7 to 7, so the floor also runs under both 1-unit walls and leaves no gap at the
        // corners.
        scene.Wall("floor", new Vector2(0f, FloorTop - 0.5f), new Vector2(2f * WallInner + 2f, 1f));
        scene.Wall("left", new Vector2(-WallInner - 0.5f, 20f), new Vector2(1f, 40f));
        scene.Wall("right", new Vector2(WallInner + 0.5f, 20f), new Vector2(1f, 40f));
        var boxes = new List<Rigidbody2D>();
        for (var i = 0; i < 300; i++)
        {
            var column = i % 20;
            var row = i / 20;
            // Leaves gaps of 0.1 sideways and 0.2 upwards between boxes.
            var position = new Vector2(-5.7f + column * 0.6f + (row % 2) * 0.1f, 1f + row * 0.7f);
            boxes.Add(scene.Body($"box{i}", position, new Vector2(BoxSize)));
        }

        scene.Host.RunSeconds(10);

        // 0.25 - 0.05 = 0.2, which lets a box sink 0.05 units into floor or wall.
        var resting = BoxSize / 2f - 0.05f;
        Assert.All(boxes, box =>
        {
            var at = box.Transform.Position;
            Assert.True(at.Y >= FloorTop + resting, $"{box.GameObject.Name} sank to {at}");
            Assert.InRange(at.X, -WallInner + resting, WallInner - resting);
            Assert.True(box.Velocity.Length() < 0.5f, $"{box.GameObject.Name} still moves at {box.Velocity}");
        });
    }
}
