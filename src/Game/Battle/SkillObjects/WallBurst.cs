using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Battle.SkillObjects;

/// <summary>A thrown skill object that bursts where it meets a wall: it stops there, swells and goes.</summary>
public abstract class WallBurst : Component, ITriggerEnterHandler
{
    public const string WallTag = "wall";
    public const float BurstSeconds = 0.3f, BurstGrowth = 1.8f;
    private bool _burst;

    protected Rigidbody2D? Body { get; private set; }

    /// <summary>Burst and no longer moving.</summary>
    public bool IsBurst => _burst;

    protected override void OnCreated() => Body = GetComponent<Rigidbody2D>();

    public void OnTriggerEnter(Collider2D other)
    {
        if (_burst || other.GameObject.Tag != WallTag) return;
        _burst = true;
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.GravityScale = 0f;
            body.FreezeRotation = true;
        }
        OnWall();
        StartRoutine(Swell());
    }

    /// <summary>What the object does as it bursts.</summary>
    protected abstract void OnWall();

    private IEnumerator Swell()
    {
        var start = Transform.LocalScale;
        for (var t = 0f; t < BurstSeconds; t += Time.DeltaTime)
        {
            Transform.LocalScale = start * (1f + (BurstGrowth - 1f) * t / BurstSeconds);
            yield return null;
        }
        GameObject.Destroy();
    }
}
