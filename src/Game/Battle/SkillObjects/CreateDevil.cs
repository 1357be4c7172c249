using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>
/// A money devil: it flies up swaying at its own speed, drawn at random when it comes, which also runs its clip;
/// the clip drops its spawn from under it and ends it.
/// </summary>
public sealed class CreateDevil : Component
{
    public const string speedName = "speed";
    public const float MinSpeed = 1f, MaxSpeed = 1.5f;
    private const float Climb = 2f, Sway = 0.6f, SwayPerSecond = 6f;
    private float _age;

    /// <summary>Where its spawn is placed.</summary>
    public Transform? createTrs { get; init; }

    /// <summary>What it drops.</summary>
    public Prefab? createObj { get; init; }

    /// <summary>The devil's speed factor.</summary>
    public float speed { get; private set; } = MinSpeed;

    protected override void OnCreated() => SetRandomSpeed();

    public void SetRandomSpeed()
    {
        speed = BattleLinks.Of(World).Random.Range(MinSpeed, MaxSpeed);
        GetComponent<Animator>()?.SetFloat(speedName, speed);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        _age += dt * speed;
        Transform.Position += new Vector2(MathF.Cos(_age * SwayPerSecond) * Sway * dt, Climb * speed * dt);
    }

    /// <summary>Called by its clip: a copy of the spawn at the spawn point.</summary>
    public void Create()
    {
        if (createObj is null) return;
        World.Instantiate(createObj).Transform.Position = (createTrs ?? Transform).Position;
    }

    /// <summary>Called at the end of its clip. A devil is made per use and never shown again, so it goes.</summary>
    public void Hide() => GameObject.Destroy();
}
