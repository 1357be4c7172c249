/*
 * Checks that the layer matrix decides which objects touch, for solid contacts and triggers alike,
 * and that a change takes effect on bodies already in contact.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class LayerMatrixTests
{
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(10, 3, false, true)]
    [InlineData(10, 3, true, false)]
    [InlineData(31, 31, true, false)]
    public void Only_allowed_layer_pairs_touch(int boxLayer, int floorLayer, bool forbid, bool touch)
    {
        var scene = new PhysicsScene();
        // The floor's layer is passed first here, though the box is the one that moves: the rule
        // is for the pair, whichever way round.
        if (forbid) scene.Physics.Layers.SetCollides(floorLayer, boxLayer, false);
        var floor = scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        floor.GameObject.Layer = floorLayer;
        var sensor = scene.Wall("sensor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), trigger: true);
        sensor.GameObject.Layer = floorLayer;
        var box = scene.Body("box", new Vector2(0f, 1f), Vector2.One);
        box.GameObject.Layer = boxLayer;
        var heard = scene.Record(box);

        scene.Host.RunSeconds(2);

        // A held box rests at 0.5, while one let through falls well below 0 in two seconds. The
        // sensor fills the same space as the floor, so the trigger rule is tested by the same
        // fall.
        Assert.Equal(touch, box.Transform.Position.Y > 0f);
        Assert.Equal(touch, heard.Journal.Contains("box.enter:sensor"));
    }

    [Fact]
    public void Forbidding_a_pair_at_run_time_releases_a_resting_body()
    {
        var scene = new PhysicsScene();
        scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var box = scene.Body("box", new Vector2(0f, 0.5f), Vector2.One);
        box.GameObject.Layer = 4;
        scene.Host.RunSeconds(1);
        Assert.True(box.Transform.Position.Y > 0f);

        scene.Physics.Layers.SetCollides(0, 4, false);
        scene.Host.RunSeconds(1);
        // One second of free fall covers about 4.9 units, far past -1, provided the resting body
        // starts moving again.
        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new LayerCollisionMatrix().SetCollides(layer, 0, false));
}
