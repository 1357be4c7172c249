using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades everything under its object and can switch it off for pointers. <see cref="Alpha"/> multiplies with
/// groups above it; a group that does not block lets pointers through to what lies beneath, at any alpha.
/// </summary>
public sealed class FadingGroup : UiBehaviour
{
    private float _alpha = 1f;

    /// <summary>0..1; out-of-range values are clamped and NaN is taken as 0.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons, sliders and fields under the group ignore pointers (and buttons look disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing under the group is hit by pointers.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>False when any shown group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject target)
    {
        for (var node = target.Transform; node is not null; node = node.Parent)
        {
            var group = node.GameObject.GetComponent<FadingGroup>();
            if (group is { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
