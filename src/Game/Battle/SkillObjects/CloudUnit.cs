using System.Numerics;
using Engine.Core;

namespace Game.Battle.SkillObjects;

/// <summary>A poison puff: it swells and rises a little while shown, then hides itself for its cloud to reuse.</summary>
public sealed class CloudUnit : Component
{
    public const float PuffSeconds = 1.2f;
    private const float Rise = 0.4f, Swell = 0.5f;
    private Vector2 _home, _scale;
    private float _age;

    protected override void OnCreated() => _home = Transform.LocalScale;

    // The size it came out at (a randomiser before it may have drawn one) is what it swells from.
    protected override void OnShown()
    {
        _age = 0f;
        _scale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        _age += dt;
        if (_age + 1e-6f >= PuffSeconds)
        {
            SetFalse();
            return;
        }
        Transform.LocalPosition += new Vector2(0f, Rise / PuffSeconds * dt);
        Transform.LocalScale = _scale * (1f + Swell * _age / PuffSeconds);
    }

    /// <summary>Hides the puff.</summary>
    public void SetFalse()
    {
        Transform.LocalScale = _home;
        GameObject.SetActive(false);
    }
}
