using System.Numerics;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>A money devil: it flies up at its own speed, drawn at random when it comes, swaying as it goes.</summary>
public sealed class CreateDevil : Component
{
    public const float MinSpeed = 1f, MaxSpeed = 1.5f;
    private const float Climb = 2f, Sway = 0.6f, SwayPerSecond = 6f;
    private float _age;

    /// <summary>The devil's speed factor.</summary>
    public float speed { get; private set; } = MinSpeed;

    protected override void OnCreated() => SetRandomSpeed();

    public void SetRandomSpeed() => speed = BattleLinks.Of(World).Random.Range(MinSpeed, MaxSpeed);

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        _age += dt * speed;
        Transform.Position += new Vector2(MathF.Cos(_age * SwayPerSecond) * Sway * dt, Climb * speed * dt);
    }
}
