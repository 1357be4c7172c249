using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CrowdedTriggerTests
{
    private const int Steps = 300;
    private const int SolidLayer = 3, SweeperLayer = 4;
    private readonly PhysicsScene _scene = new();
    private readonly List<string> _heard = new();
    private readonly Random _random = new(24);

    /// <summary>
    /// A pile of turned boxes and balls, sweeping and spinning kinematic triggers, fixed trigger areas, triggers
    /// falling through the pile, a trigger on a solid's own object, a pair of layers that never meet, boxes hidden
    /// and shown again and bodies switched off and on: every step hears exactly what the slow pass finds, in its order.
    /// </summary>
    [Fact]
    public void A_crowded_scene_hears_every_step_exactly_what_the_all_pairs_pass_finds_in_its_order()
    {
        var naive = new NaiveTriggerPass(_scene.Physics.Layers);
        _scene.Physics.Layers.SetCollides(SolidLayer, SweeperLayer, false);
        _scene.World.AddFixedStepSystem(naive);
        Build(out var sweepers, out var boxes);
        var step = 0;
        var mismatches = new List<string>();
        var tally = new Dictionary<string, int>();
        naive.AfterStep = () =>
        {
            if (!naive.Expected.SequenceEqual(_heard)) mismatches.Add($"step {step}: expected {string.Join(", ", naive.Expected)}; heard {string.Join(", ", _heard)}");
            foreach (var entry in _heard) tally[entry.Split('.', ':')[1]] = tally.GetValueOrDefault(entry.Split('.', ':')[1]) + 1;
            _heard.Clear();
            Stir(++step, sweepers, boxes);
        };

        _scene.RunSteps(Steps);

        Assert.Equal(Steps, step);
        Assert.Empty(mismatches);
        // Crowded enough to mean something: many contacts of every phase.
        Assert.True(tally.GetValueOrDefault("enter") > 200, $"enters {tally.GetValueOrDefault("enter")}");
        Assert.True(tally.GetValueOrDefault("stay") > 5000, $"stays {tally.GetValueOrDefault("stay")}");
        Assert.True(tally.GetValueOrDefault("exit") > 200, $"exits {tally.GetValueOrDefault("exit")}");
    }

    private void Build(out List<Rigidbody2D> sweepers, out List<Rigidbody2D> boxes)
    {
        _scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(14f, 1f));
        _scene.Wall("left", new Vector2(-7f, 5f), new Vector2(1f, 12f));
        _scene.Wall("right", new Vector2(7f, 5f), new Vector2(1f, 12f));
        boxes = new List<Rigidbody2D>();
        for (var i = 0; i < 90; i++)
        {
            var at = new Vector2(-6f + (i % 15) * 0.8f + Next(-0.1f, 0.1f), 0.6f + (i / 15) * 0.9f);
            var body = i % 9 == 0 ? Ball($"ball{i}", at, Next(0.15f, 0.35f)) : _scene.Body($"box{i}", at, new Vector2(Next(0.3f, 0.7f), Next(0.3f, 0.7f)));
            body.Transform.Rotation = Next(0f, 90f);
            if (i % 8 == 0) body.GameObject.Layer = SolidLayer;
            boxes.Add(body);
        }
        sweepers = new List<Rigidbody2D>();
        for (var i = 0; i < 20; i++)
        {
            var sweeper = _scene.Body($"sweeper{i}", new Vector2(Next(-5f, 5f), Next(0.5f, 5f)), new Vector2(Next(0.4f, 1.6f), Next(0.4f, 1.6f)), RigidbodyType2D.Kinematic, trigger: true);
            if (i < 5) sweeper.GameObject.Layer = SweeperLayer;
            sweepers.Add(sweeper);
        }
        _scene.Wall("area0", new Vector2(-3f, 1f), new Vector2(2f, 2f), trigger: true);
        _scene.Wall("area1", new Vector2(3f, 2f), new Vector2(1f, 4f), trigger: true);
        var round = _scene.World.CreateObject("area2");
        round.Transform.Position = new Vector2(0f, 1.5f);
        round.AddComponent(new CircleCollider2D { Radius = 1.2f, IsTrigger = true });
        for (var i = 0; i < 6; i++) _scene.Body($"faller{i}", new Vector2(-5f + i * 2f, 9f), new Vector2(0.5f, 0.5f), trigger: true);
        // A solid carrying its own trigger, which must never meet its own object.
        var carrier = _scene.Body("carrier", new Vector2(0.3f, 7f), new Vector2(0.6f, 0.6f));
        carrier.GameObject.AddComponent(new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        var colliders = new List<Collider2D>();
        _scene.World.FindObjectsOfType(colliders);
        foreach (var collider in colliders.DistinctBy(c => c.GameObject)) _scene.Record(collider, _heard);
        foreach (var s in sweepers) s.Velocity = new Vector2(Next(-3f, 3f), Next(-1f, 1f));
    }

    // Between steps: sweepers turn back and spin, a box hides for a while, a body is switched off for a while.
    private void Stir(int step, List<Rigidbody2D> sweepers, List<Rigidbody2D> boxes)
    {
        if (step % 40 == 0)
        {
            foreach (var s in sweepers)
            {
                s.Velocity = -s.Velocity;
                s.AngularVelocity = Next(-180f, 180f);
            }
        }
        var hidden = boxes[step / 10 % boxes.Count].GameObject;
        if (step % 10 == 0) hidden.SetActive(false);
        if (step % 10 == 5) hidden.SetActive(true);
        var paused = boxes[(step / 20 * 7 + 3) % boxes.Count];
        if (step % 20 == 0) paused.Simulated = false;
        if (step % 20 == 10) paused.Simulated = true;
    }

    private Rigidbody2D Ball(string name, Vector2 at, float radius)
    {
        var ball = _scene.World.CreateObject(name);
        ball.Transform.Position = at;
        ball.AddComponent(new CircleCollider2D { Radius = radius });
        return ball.AddComponent(new Rigidbody2D());
    }

    private float Next(float from, float to) => from + (float)_random.NextDouble() * (to - from);
}
