namespace Engine.Animation;

/// <summary>
/// A component an animation clip can switch on and off (a collider, say) through a <see cref="Curves.SwitchCurve"/>,
/// without the animation knowing its kind.
/// </summary>
public interface ISwitchable
{
    bool SwitchedOn { get; set; }
}
