using Engine.Core;

namespace Engine.UI;

/// <summary>A UI component: it lives on an object with a <see cref="RectTransform"/>, added when missing.</summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnCreated() => _ = Rect;
}
