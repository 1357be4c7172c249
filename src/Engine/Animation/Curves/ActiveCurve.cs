using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>Shows and hides the target object.</summary>
public sealed class ActiveCurve(string path, IEnumerable<Keyframe<bool>> keys) : SteppedCurve<bool>(path, keys)
{
    protected override void Set(GameObject target, bool value) => target.SetActive(value);
}
