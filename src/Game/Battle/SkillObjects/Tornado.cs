using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>A tornado that wanders sideways, turning once a second seven times, then winds down and goes.</summary>
public sealed class Tornado : Component
{
    public const int Turns = 7;
    public const float MaxSpeed = 1.5f, EndSeconds = 0.4f;
    private const float SpinPerSecond = 9f;
    private static readonly Wait TurnGap = Wait.Seconds(1f);
    private Routine? _routine;
    private Rigidbody2D? _body;
    private Transform? _look;
    private Vector2 _scale;
    private float _spin;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody2D>();
        // Only the look twists and shrinks: a collider whose object changes size is rebuilt.
        _look = GameObject.GetComponentInChildren<SpriteRenderer>()?.Transform ?? Transform;
        _scale = _look.LocalScale;
    }

    protected override void OnShown()
    {
        Turn();
        _routine = StartRoutine(Wander());
        SkillObjectCensus.Of(World)?.AddTornado(this);
    }

    protected override void OnHidden()
    {
        StopRoutine(_routine);
        SkillObjectCensus.Of(World)?.RemoveTornado(this);
    }

    // The funnel twists: its width swings while it stands.
    protected override void OnUpdate()
    {
        _spin += Time.DeltaTime * SpinPerSecond;
        _look!.LocalScale = new Vector2(_scale.X * (0.85f + 0.15f * MathF.Cos(_spin)), _look.LocalScale.Y);
    }

    private IEnumerator Wander()
    {
        for (var i = 0; i < Turns; i++)
        {
            Turn();
            yield return TurnGap;
        }
        yield return End();
    }

    // Shrinks to nothing, then the object goes.
    private IEnumerator End()
    {
        for (var left = EndSeconds; left > 0f; left -= Time.DeltaTime)
        {
            var k = left / EndSeconds;
            _look!.LocalScale = new Vector2(_look.LocalScale.X, _scale.Y * k);
            yield return null;
        }
        GameObject.Destroy();
    }

    private void Turn()
    {
        if (_body is not null) _body.Velocity = new Vector2(BattleLinks.Of(World).Random.Range(-MaxSpeed, MaxSpeed), 0f);
    }
}
