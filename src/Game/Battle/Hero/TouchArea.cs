using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Battle.Hero;

/// <summary>
/// The touchable rectangle of an in-play button, found by <see cref="SkillTouch"/> under a finger; switched off
/// while the button cools down.
/// </summary>
public sealed class TouchArea : Component
{
    private RectTransform? _rect;

    /// <summary>Whether the canvas point lies on this live, shown and enabled area.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        _rect ??= GetComponent<RectTransform>();
        return IsActiveAndEnabled && _rect is not null && _rect.CanvasBounds.Contains(canvasPoint);
    }
}
