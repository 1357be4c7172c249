namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set from code or by pressing and dragging
/// along it (left to right). The fill rectangle's right anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : UiBehaviour, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public UiValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>Clamped to the range (rounded when whole numbers); NaN is taken as the minimum. Listeners hear changes only.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var next = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MathF.Max(MinValue, MaxValue));
            if (WholeNumbers) next = MathF.Round(next);
            if (next == _value) return;
            _value = next;
            OnValueChanged.Invoke(next);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public void OnPointerDown(PointerEvent pointer) => SetFromPointer(pointer);

    public void OnDrag(PointerEvent pointer) => SetFromPointer(pointer);

    protected override void OnLateUpdate()
    {
        var at = NormalizedValue;
        if (FillRect is not null) FillRect.AnchorMax = FillRect.AnchorMax with { X = at };
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = at };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = at };
        }
    }

    private void SetFromPointer(PointerEvent pointer)
    {
        if (!Interactable || !FadingGroup.AllowsInteraction(GameObject) || Rect.Size.X <= 0) return;
        NormalizedValue = Rect.CanvasToLocal(pointer.CanvasPosition).X / Rect.Size.X;
    }
}
