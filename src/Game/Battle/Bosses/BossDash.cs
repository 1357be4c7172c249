/*
 * Boss.OnDamaged calls Do on each positive hit, and every dashPerDamaged-th call moves the boss
 * inside a rectangle worked out at creation.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.Bosses;

/// <summary>Every few positive hits the boss jumps to a random place in the upper middle of the view.</summary>
public sealed class BossDash : Component
{
    public const string AnimDash = "dash";

    public int dashPerDamaged { get; set; } = 5;
    public int damagedCount { get; private set; }
    public Vector2 a { get; private set; }
    public Vector2 b { get; private set; }
    private Animator? _anim;

    protected override void OnCreated()
    {
        _anim = GetComponent<Animator>();
        // Converted to world points only here, so later camera movement does not shift the area.
        a = Boss.ViewportPoint(World, new Vector2(0.15f, 0.5f));
        b = Boss.ViewportPoint(World, new Vector2(0.85f, 0.9f));
    }

    public void Do()
    {
        damagedCount += 1;
        // With 5, hits 5 and 10 dash; zero or less disables dashing, tested first because a
        // remainder by zero throws.
        if (dashPerDamaged <= 0 || damagedCount % dashPerDamaged != 0) return;
        var random = BattleLinks.Of(World).Random;
        Transform.Position = new Vector2(random.Range(a.X, b.X), random.Range(a.Y, b.Y));
        _anim?.Play(AnimDash);
    }
}
