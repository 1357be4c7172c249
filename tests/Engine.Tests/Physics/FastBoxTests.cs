using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Boxes hit hard stay inside walls two units thick, as the stages build them, with static walls out of the
/// time-of-impact pass. A knock-back gives a box about 13 units/s; these go up to three times that.
/// </summary>
public class FastBoxTests
{
    private const float Inner = 8f;
    private const float Thickness = 2f;
    private const float BoxSize = 0.8f;

    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(-40f, 0f)]
    [InlineData(0f, 40f)]
    [InlineData(0f, -40f)]
    [InlineData(28f, -28f)]
    [InlineData(-20f, 35f)]
    public void A_small_box_thrown_at_a_wall_stays_inside(float vx, float vy)
    {
        var scene = WalledRoom();
        var box = scene.Body("box", new Vector2(0f, Inner / 2f), new Vector2(BoxSize));
        box.Velocity = new Vector2(vx, vy);
        box.AngularVelocity = 720f;

        for (var second = 0; second < 3; second++)
        {
            scene.Host.RunSeconds(1);
            AssertInside(box);
        }
    }

    [Fact]
    public void A_pile_knocked_about_again_and_again_stays_inside()
    {
        var scene = WalledRoom();
        var boxes = new List<Rigidbody2D>();
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector2(-6f + i % 10 * 1.3f, 0.5f + i / 10 * 1.1f);
            boxes.Add(scene.Body($"box{i}", at, new Vector2(BoxSize + i % 3 * 0.4f)));
        }
        var random = new Random(7);

        for (var round = 0; round < 20; round++)
        {
            foreach (var box in boxes) box.Velocity = new Vector2(random.Next(-40, 41), random.Next(-40, 41));
            scene.Host.RunSeconds(0.5);
            Assert.All(boxes, AssertInside);
        }
    }

    /// <summary>A closed room, floor at 0, walls at ±8 and a ceiling at 16, each wall two units thick.</summary>
    private static PhysicsScene WalledRoom()
    {
        var scene = new PhysicsScene();
        var outer = Inner + Thickness / 2f;
        var length = 2f * Inner + 2f * Thickness;
        scene.Wall("floor", new Vector2(0f, -Thickness / 2f), new Vector2(length, Thickness));
        scene.Wall("ceiling", new Vector2(0f, 2f * Inner + Thickness / 2f), new Vector2(length, Thickness));
        scene.Wall("left", new Vector2(-outer, Inner), new Vector2(Thickness, length));
        scene.Wall("right", new Vector2(outer, Inner), new Vector2(Thickness, length));
        return scene;
    }

    private static void AssertInside(Rigidbody2D box)
    {
        var at = box.Transform.Position;
        Assert.True(at.X > -Inner && at.X < Inner && at.Y > 0f && at.Y < 2f * Inner, $"{box.GameObject.Name} left the room at {at}");
    }
}
