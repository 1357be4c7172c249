using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>
/// One animated property of the animated object or of a descendant named by <see cref="Path"/>
/// (slash-separated child names; empty for the object itself).
/// </summary>
public abstract class AnimationCurve(string path)
{
    public string Path { get; } = path;

    /// <summary>Sets the property to its value at <paramref name="timeSeconds"/> into the clip.</summary>
    public abstract void Apply(GameObject target, float timeSeconds);
}
