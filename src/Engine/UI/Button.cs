using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Calls its click listeners when a finger goes down and lifts over it, while it is interactable. Its target
/// graphic (the graphic on its object unless set) shows the pressed and the disabled look.
/// </summary>
public sealed class Button : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private int _fingersDown;

    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    public bool IsPressed => _fingersDown > 0;

    /// <summary>Interactable, and no fading group above it says otherwise.</summary>
    public bool IsInteractable => Interactable && FadingGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable) _fingersDown++;
    }

    public void OnPointerUp(PointerEvent pointer) => _fingersDown = Math.Max(0, _fingersDown - 1);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnHidden() => _fingersDown = 0;

    protected override void OnLateUpdate()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
