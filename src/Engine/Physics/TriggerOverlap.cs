using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics;

/// <summary>
/// When two shapes count as overlapping for triggers: within a margin of touching, by the solver's distance test.
/// Pairs that clearly overlap or clearly stand apart are settled by a separating-axis check on their outlines first, which gives the
/// distance test's answer for a fraction of its cost; only pairs near touching run the distance test itself.
/// </summary>
internal static class TriggerOverlap
{
    public const float Margin = 10f * nkast.Aether.Physics2D.Settings.Epsilon;

    // Far beyond the distance test's rounding, and well inside any shape worth a trigger.
    private const float Sure = 1e-3f;

    private enum Verdict
    {
        Touching,
        Apart,
        Unsure,
    }

    /// <summary>The upright half of the bounds test; the sweep has already checked the sideways half.</summary>
    public static bool NearlyOverlapUpright(in AABB a, in AABB b) =>
        a.LowerBound.Y - Margin <= b.UpperBound.Y && b.LowerBound.Y - Margin <= a.UpperBound.Y;

    /// <summary>The distance test's answer for the colliders' kept shapes at the poses the sweep read.</summary>
    public static bool Touches(in SweepEntry a, in SweepEntry b) => Settle(a, b) switch
    {
        Verdict.Touching => true,
        Verdict.Apart => false,
        _ => DistanceTouches(a, b),
    };

    /// <summary>The solver's own test: the distance between the shapes, their skins included, under the margin.</summary>
    public static bool DistanceTouches(in SweepEntry a, in SweepEntry b)
    {
        var input = new DistanceInput
        {
            ProxyA = a.Collider.Proxy, ProxyB = b.Collider.Proxy, TransformA = a.Pose, TransformB = b.Pose, UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Margin;
    }

    private static Verdict Settle(in SweepEntry a, in SweepEntry b)
    {
        ref readonly var first = ref a.Outline;
        ref readonly var second = ref b.Outline;
        if (first.Kind == TriggerOutline.Form.Other || second.Kind == TriggerOutline.Form.Other) return Verdict.Unsure;
        // The shapes touch when their cores come within both skins and the margin.
        var reach = first.Radius + second.Radius + Margin;
        if (first.Kind == TriggerOutline.Form.Circle && second.Kind == TriggerOutline.Form.Circle)
        {
            var distance = TriggerOutline.CentreDistance(first, second);
            if (distance >= reach + Sure) return Verdict.Apart;
            return distance < reach - Sure ? Verdict.Touching : Verdict.Unsure;
        }
        // No more than the cores' distance, and below zero exactly when they overlap.
        var separation = TriggerOutline.Separation(first, second);
        if (separation >= reach + Sure) return Verdict.Apart;
        return separation < -Sure ? Verdict.Touching : Verdict.Unsure;
    }
}
