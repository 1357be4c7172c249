using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using SolverSettings = nkast.Aether.Physics2D.Settings;

namespace Engine.Physics;

/// <summary>
/// Steps the moving bodies whose every collider is a trigger. Triggers never make solver contacts, so such a body
/// meets nothing there and is an island of its own, and the solver's work per island costs many times the body's
/// motion. They are held out of the solver's step (marked resting for its length, their forces kept, as the step
/// clears every force) and moved after it by the island step's own sums in its own order, so their poses, speeds
/// and sleep come out to the bit as the solver's would.
/// </summary>
internal sealed class LoneBodies
{
    private readonly List<(Body Body, AetherVector2 Force, float Torque)> _held = new();

    /// <summary>Before the solver's step: takes the awake, moving bodies with nothing but triggers out of it.</summary>
    public void Hold(List<Rigidbody2D> bodies)
    {
        foreach (var rigidbody in bodies)
        {
            if (rigidbody.Body is not { Awake: true, Enabled: true } body || body.BodyType == BodyType.Static || !OnlyTriggers(body)) continue;
            _held.Add((body, SolverBodyState.Force(body), SolverBodyState.Torque(body)));
            SolverBodyState.Awake(body) = false;
        }
    }

    /// <summary>After the solver's step of <paramref name="dt"/> seconds: moves the held bodies as it would have.</summary>
    public void Advance(float dt, AetherVector2 gravity)
    {
        foreach (var (body, force, torque) in _held)
        {
            SolverBodyState.Awake(body) = true;
            Step(body, force, torque, dt, gravity);
            SolverBodyState.SynchronizeFixtures(body);
        }
        _held.Clear();
    }

    private static bool OnlyTriggers(Body body)
    {
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (!fixtures[i].IsSensor) return false;
        }
        return true;
    }

    /// <summary>The island step for an island of one body and no contacts: integrate, clamp, move, maybe sleep.</summary>
    private static void Step(Body body, AetherVector2 force, float torque, float dt, AetherVector2 gravity)
    {
        ref var sweep = ref SolverBodyState.Sweep(body);
        var c = sweep.C;
        var a = sweep.A;
        var v = SolverBodyState.LinearVelocity(body);
        var w = SolverBodyState.AngularVelocity(body);
        sweep.C0 = sweep.C;
        sweep.A0 = sweep.A;
        if (body.BodyType == BodyType.Dynamic)
        {
            var inverseMass = SolverBodyState.InverseMass(body);
            v += body.IgnoreGravity ? dt * (inverseMass * force) : dt * (gravity + inverseMass * force);
            w += dt * SolverBodyState.InverseInertia(body) * torque;
            v *= MathUtils.Clamp(1f - dt * body.LinearDamping, 0f, 1f);
            w *= MathUtils.Clamp(1f - dt * body.AngularDamping, 0f, 1f);
        }
        var translation = dt * v;
        if (translation.LengthSquared() > SolverSettings.MaxTranslationSquared) v *= SolverSettings.MaxTranslation / translation.Length();
        var rotation = dt * w;
        if (rotation * rotation > SolverSettings.MaxRotationSquared) w *= SolverSettings.MaxRotation / Math.Abs(rotation);
        c += dt * v;
        a += dt * w;
        sweep.C = c;
        sweep.A = a;
        SolverBodyState.LinearVelocity(body) = v;
        SolverBodyState.AngularVelocity(body) = w;
        SolverBodyState.SynchronizeTransform(body);
        if (SolverSettings.AllowSleep) CountRest(body, v, w, dt);
    }

    // A body slower than the tolerances for long enough falls asleep, as the solver's islands do.
    private static void CountRest(Body body, AetherVector2 v, float w, float dt)
    {
        ref var sleepTime = ref SolverBodyState.SleepTime(body);
        if (!body.SleepingAllowed
            || w * w > SolverSettings.AngularSleepTolerance * SolverSettings.AngularSleepTolerance
            || v.LengthSquared() > SolverSettings.LinearSleepTolerance * SolverSettings.LinearSleepTolerance)
        {
            sleepTime = 0f;
            return;
        }
        sleepTime += dt;
        if (sleepTime >= SolverSettings.TimeToSleep) body.Awake = false;
    }
}
