using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>Switches every <see cref="ISwitchable"/> component of the target (a collider, say) on and off.</summary>
public sealed class SwitchCurve(string path, IEnumerable<Keyframe<bool>> keys) : SteppedCurve<bool>(path, keys)
{
    protected override void Set(GameObject target, bool value)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISwitchable switchable && components[i].IsAlive) switchable.SwitchedOn = value;
        }
    }
}
