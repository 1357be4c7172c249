using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> (a child of <see cref="Viewport"/>) by dragging, keeps it inside the viewport, and
/// lets it glide on after release, slowing by <see cref="DecelerationRate"/> per second. Content smaller than the
/// viewport stays at the top-left. Swipe lists snap through <see cref="DragEnded"/>, <see cref="Velocity"/> and
/// <see cref="NormalizedPosition"/>. Put a <see cref="RectMask"/> on the viewport to clip what lies outside it.
/// </summary>
public sealed class ScrollView : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _dragStartContent;
    private Vector2 _previousPosition;
    private RectTransform? _viewport;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? Rect;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public UiEvent DragStarted { get; } = new();
    public UiEvent DragEnded { get; } = new();

    /// <summary>0..1 per axis: x 0 shows the left end, y 0 the bottom end. 0 on an axis the content does not overflow.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var placed = Content.RectInParent(Viewport.Size);
            var range = placed.Size - Viewport.Size;
            return new Vector2(range.X > 0 ? -placed.X / range.X : 0f, range.Y > 0 ? -placed.Y / range.Y : 0f);
        }
        set
        {
            if (Content is null) return;
            var placed = Content.RectInParent(Viewport.Size);
            var range = Vector2.Max(Vector2.Zero, placed.Size - Viewport.Size);
            var wanted = -Vector2.Clamp(value, Vector2.Zero, Vector2.One) * range;
            Content.AnchoredPosition += new Vector2(range.X > 0 ? wanted.X - placed.X : 0f, range.Y > 0 ? wanted.Y - placed.Y : 0f);
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>
    /// Moves the content the least that shows the canvas rectangle inside the viewport, along the axes the view
    /// scrolls; a rectangle taller or wider than the viewport shows its top or left edge.
    /// </summary>
    public void Reveal(Rect bounds)
    {
        if (Content is null) return;
        var view = Viewport.CanvasBounds;
        var x = bounds.X < view.X ? view.X - bounds.X : bounds.XMax > view.XMax ? Math.Max(view.XMax - bounds.XMax, view.X - bounds.X) : 0f;
        var y = bounds.YMax > view.YMax ? view.YMax - bounds.YMax : bounds.Y < view.Y ? Math.Min(view.Y - bounds.Y, view.YMax - bounds.YMax) : 0f;
        Content.AnchoredPosition += Along(new Vector2(x, y));
        Content.AnchoredPosition += ClampShift();
        Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition - Along(pointer.CanvasPosition - pointer.PressCanvasPosition);
        DragStarted.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Content is null || !IsDragging) return;
        Content.AnchoredPosition = _dragStartContent + Along(pointer.CanvasPosition - pointer.PressCanvasPosition);
        Content.AnchoredPosition += ClampShift();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;
        IsDragging = false;
        DragEnded.Invoke();
    }

    protected override void OnHidden()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Content is null) return;
        var seconds = Time.UnscaledDeltaTime;
        if (seconds <= 0f) return;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            var measured = (position - _previousPosition) / seconds;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, seconds * 10f));
        }
        else if (Velocity != Vector2.Zero)
        {
            Velocity = Inertia ? Velocity * MathF.Pow(DecelerationRate, seconds) : Vector2.Zero;
            if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
            Content.AnchoredPosition += Velocity * seconds;
        }
        var shift = ClampShift();
        Content.AnchoredPosition += shift;
        if (!IsDragging) Velocity = new Vector2(shift.X != 0 ? 0 : Velocity.X, shift.Y != 0 ? 0 : Velocity.Y);
        _previousPosition = Content.AnchoredPosition;
    }

    private Vector2 Along(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    /// <summary>How far the content must move to lie inside the viewport.</summary>
    private Vector2 ClampShift()
    {
        var view = Viewport.Size;
        if (Content is null || view.X <= 0 || view.Y <= 0) return Vector2.Zero;
        var placed = Content.RectInParent(view);
        var x = placed.Width <= view.X ? -placed.X : placed.X > 0 ? -placed.X : placed.XMax < view.X ? view.X - placed.XMax : 0f;
        var y = placed.Height <= view.Y ? view.Y - placed.YMax : placed.YMax < view.Y ? view.Y - placed.YMax : placed.Y > 0 ? -placed.Y : 0f;
        return Along(new Vector2(x, y));
    }
}
