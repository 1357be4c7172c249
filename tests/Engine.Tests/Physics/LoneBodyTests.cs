using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Bodies with nothing but triggers are stepped beside the solver, not in its islands. The same scene run both ways
/// must agree to the bit at every frame: poses, speeds, sleep and the trigger contacts heard.
/// </summary>
public class LoneBodyTests
{
    private const int Frames = 420;

    [Fact]
    public void Bodies_with_only_triggers_move_sleep_and_wake_to_the_bit_as_the_solver_moves_them()
    {
        var beside = new Run(stepsLoneBodies: true);
        var inSolver = new Run(stepsLoneBodies: false);
        var mismatches = new List<string>();
        var sleptAt = -1;
        for (var frame = 0; frame < Frames; frame++)
        {
            beside.Frame(frame);
            inSolver.Frame(frame);
            var (a, b) = (beside.State(), inSolver.State());
            for (var i = 0; i < a.Count; i++)
            {
                if (a[i] != b[i]) mismatches.Add($"frame {frame}, {beside.Bodies[i].GameObject.Name}: {a[i]} against {b[i]}");
            }
            if (!beside.Heard.SequenceEqual(inSolver.Heard)) mismatches.Add($"frame {frame}: heard {string.Join(", ", beside.Heard)} against {string.Join(", ", inSolver.Heard)}");
            if (sleptAt < 0 && beside.Drifter.Body is { Awake: false }) sleptAt = frame;
        }

        Assert.Empty(mismatches);
        // The paths that matter were taken: the slow drifter fell asleep before it was woken again.
        Assert.InRange(sleptAt, 1, Run.WakeFrame - 1);
        Assert.True(beside.Drifter.Body!.Awake);
        Assert.Contains(beside.Heard.Concat(beside.AllHeard), entry => entry.Contains(".enter:", StringComparison.Ordinal));
    }

    /// <summary>One world: a solid pile, and trigger-only bodies of every kind the step treats differently.</summary>
    private sealed class Run
    {
        public const int WakeFrame = 300;
        private readonly PhysicsScene _scene = new();
        private readonly Rigidbody2D _pushed, _floater, _spun, _blinker;

        public Run(bool stepsLoneBodies)
        {
            _scene.Physics.StepsLoneBodies = stepsLoneBodies;
            _scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(30f, 1f));
            for (var i = 0; i < 12; i++) Bodies.Add(_scene.Body($"box{i}", new Vector2(-3f + (i % 4) * 1.1f, 0.5f + (i / 4) * 1.05f), Vector2.One));
            var falling = Trigger("falling", new Vector2(-6f, 8f));
            falling.Velocity = new Vector2(3f, 5f);
            falling.AngularVelocity = 90f;
            falling.LinearDrag = 0.3f;
            falling.AngularDrag = 0.5f;
            Drifter = Trigger("drifter", new Vector2(6f, 6f));
            Drifter.GravityScale = 0f;
            Drifter.Velocity = new Vector2(0.3f, 0f);
            Drifter.LinearDrag = 2f;
            // Beyond the solver's largest move and turn in one step.
            var fast = Trigger("fast", new Vector2(-10f, 12f));
            fast.GravityScale = 2.5f;
            fast.Velocity = new Vector2(150f, 0f);
            fast.AngularVelocity = 6000f;
            _spun = Trigger("spun", new Vector2(2f, 10f));
            _spun.FreezeRotation = true;
            _spun.GravityScale = 0.2f;
            var sweeper = Trigger("sweeper", new Vector2(-8f, 1f), RigidbodyType2D.Kinematic);
            sweeper.Velocity = new Vector2(2f, 0f);
            sweeper.AngularVelocity = -45f;
            // Two triggers, one off centre: the body's centre of mass is not its origin.
            var pair = Trigger("pair", new Vector2(0f, 9f));
            pair.GameObject.AddComponent(new CircleCollider2D { Radius = 0.4f, Offset = new Vector2(0.8f, 0.3f), IsTrigger = true });
            pair.Mass = 3f;
            pair.AngularVelocity = 30f;
            _pushed = Trigger("pushed", new Vector2(-2f, 5f));
            _pushed.GravityScale = 0.5f;
            _floater = Trigger("floater", new Vector2(-4f, 6f));
            _floater.GravityScale = 0f;
            _floater.Mass = 0.7f;
            _blinker = Trigger("blinker", new Vector2(3f, 4f));
            _blinker.Velocity = new Vector2(-1f, 2f);
            // A solid body carrying a trigger stays in the solver.
            var carrier = _scene.Body("carrier", new Vector2(-1f, 7f), new Vector2(0.8f, 0.8f));
            carrier.GameObject.AddComponent(new CircleCollider2D { Radius = 0.7f, IsTrigger = true });
            Bodies.Add(carrier);
            foreach (var body in Bodies) _scene.Record(body, AllHeard);
        }

        public List<Rigidbody2D> Bodies { get; } = new();
        public Rigidbody2D Drifter { get; }
        public List<string> AllHeard { get; } = new();
        public List<string> Heard { get; } = new();

        // Between frames: forces, torques, impulses, a teleport, a hide and show, a change of gravity, a wake-up.
        public void Frame(int frame)
        {
            _pushed.AddForce(new Vector2(MathF.Sin(frame * 0.1f) * 4f, 1f));
            _floater.AddForce(new Vector2(0.3f, MathF.Cos(frame * 0.07f)));
            _spun.AddTorque(2f);
            if (frame % 50 == 25) _pushed.AddForce(new Vector2(-3f, 6f), ForceMode2D.Impulse);
            if (frame % 70 == 10) _pushed.AddTorque(0.7f, ForceMode2D.Impulse);
            if (frame == 120) _pushed.Transform.Position = new Vector2(1f, 3f);
            if (frame == 150) _blinker.GameObject.SetActive(false);
            if (frame == 180) _blinker.GameObject.SetActive(true);
            if (frame == 200) _scene.Physics.Gravity = new Vector2(1f, -5f);
            if (frame == WakeFrame) Drifter.Velocity = new Vector2(-0.5f, 0.2f);
            var before = AllHeard.Count;
            _scene.Host.RunFrames(1);
            Heard.Clear();
            Heard.AddRange(AllHeard.Skip(before));
        }

        public List<(Vector2 Position, float Rotation, Vector2 Velocity, float Spin, bool Awake)> State() =>
            Bodies.Select(b => (b.Transform.Position, b.Transform.Rotation, b.Velocity, b.AngularVelocity, b.Body?.Awake ?? false)).ToList();

        private Rigidbody2D Trigger(string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic)
        {
            var body = _scene.Body(name, at, new Vector2(0.6f, 0.6f), type, trigger: true);
            Bodies.Add(body);
            return body;
        }
    }
}
