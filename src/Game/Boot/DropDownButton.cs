using Engine.Core;
using Engine.UI;

namespace Game.Boot;

/// <summary>One entry of a title drop-down: a button with a selection arrow.</summary>
public abstract class DropDownButton : Component
{
    public GameObject? arrowObj { get; set; }

    public RectTransform Rect => GetComponent<RectTransform>() ?? throw new InvalidOperationException("A drop-down entry needs a rectangle.");

    /// <summary>The button's click.</summary>
    public abstract void Btn();
}
