using Engine.Core;
using Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Tests.Physics;

/// <summary>
/// The trigger pass written the slow, obvious way, run after each physics step: every trigger (in the order the
/// colliders joined) against every other collider (in joining order) by the solver's distance test, the pair of two
/// triggers once, from the earlier; enter or stay against the last step, then the exits in the order they were found.
/// It writes what the recorders should have heard in this step, for the test to compare.
/// </summary>
internal sealed class NaiveTriggerPass(LayerCollisionMatrix layers) : IFixedStepSystem
{
    private const float Margin = 10f * nkast.Aether.Physics2D.Settings.Epsilon;
    private readonly List<Collider2D> _colliders = new();
    private List<(Collider2D Trigger, Collider2D Other, int TriggerId, int OtherId)> _previous = new();

    public List<string> Expected { get; } = new();

    /// <summary>Runs after the step's own checks, so a test can move, hide or show objects between steps.</summary>
    public Action? AfterStep { get; set; }

    public void Step(World world, float stepSeconds)
    {
        Expected.Clear();
        _colliders.Clear();
        world.FindObjectsOfType(_colliders);
        var live = _colliders.Where(c => c.IsSimulated).OrderBy(c => c.Id).ToList();
        // A collider that left the world since (and maybe came back) was forgotten without an exit.
        var previous = _previous.Where(p => Current(p.Trigger, p.TriggerId) && Current(p.Other, p.OtherId)).ToList();
        var found = new List<(Collider2D, Collider2D, int, int)>();
        foreach (var trigger in live.Where(c => c.IsTrigger))
        {
            foreach (var other in live)
            {
                if (ReferenceEquals(other, trigger) || (other.IsTrigger && other.Id < trigger.Id)) continue;
                if (!Meets(trigger, other)) continue;
                var phase = previous.Any(p => Same(p, trigger, other)) ? "stay" : "enter";
                Heard(phase, trigger, other);
                found.Add((trigger, other, trigger.Id, other.Id));
            }
        }
        foreach (var pair in previous.Where(p => !found.Any(f => Same(f, p.Trigger, p.Other))))
        {
            Heard("exit", pair.Trigger, pair.Other);
        }
        _previous = found;
        AfterStep?.Invoke();
    }

    private static bool Current(Collider2D collider, int id) => collider.IsInWorld && collider.Id == id;

    private static bool Same((Collider2D A, Collider2D B, int, int) pair, Collider2D a, Collider2D b) =>
        (ReferenceEquals(pair.A, a) && ReferenceEquals(pair.B, b)) || (ReferenceEquals(pair.A, b) && ReferenceEquals(pair.B, a));

    // Delivered only while both still take part, first to the trigger's object.
    private void Heard(string phase, Collider2D first, Collider2D second)
    {
        if (!first.IsSimulated || !second.IsSimulated) return;
        Expected.Add($"{first.GameObject.Name}.{phase}:{second.GameObject.Name}");
        Expected.Add($"{second.GameObject.Name}.{phase}:{first.GameObject.Name}");
    }

    private bool Meets(Collider2D trigger, Collider2D other)
    {
        if (ReferenceEquals(trigger.GameObject, other.GameObject)) return false;
        if (trigger.IsStatic && other.IsStatic) return false;
        if (!layers.Collides(trigger.GameObject.Layer, other.GameObject.Layer)) return false;
        trigger.Fixture!.Body.GetTransform(out AetherTransform triggerPose);
        other.Fixture!.Body.GetTransform(out AetherTransform otherPose);
        var input = new DistanceInput
        {
            ProxyA = trigger.Proxy, ProxyB = other.Proxy, TransformA = triggerPose, TransformB = otherPose, UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Margin;
    }
}
