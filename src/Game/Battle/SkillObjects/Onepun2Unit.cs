using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Battle.SkillObjects;

/// <summary>
/// The reinforced one punch's wave: back to its laid-out size each time it comes out, then it grows by 0.3 of that
/// size per second on each axis while it stays out.
/// </summary>
public sealed class Onepun2Unit : Component, ISwitchable
{
    public const float GrowthPerSecond = 0.3f;
    private Vector2 _one;
    private bool _out;

    public bool SwitchedOn
    {
        get => _out;
        set
        {
            if (value && !_out) Transform.LocalScale = _one;
            _out = value;
        }
    }

    protected override void OnCreated() => _one = Transform.LocalScale;

    protected override void OnShown() => Transform.LocalScale = _one;

    protected override void OnUpdate()
    {
        if (_out) Transform.LocalScale += _one * (GrowthPerSecond * Time.DeltaTime);
    }
}
