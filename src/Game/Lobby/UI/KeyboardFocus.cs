using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>
/// Makes a scene's buttons and text fields reachable from the keyboard: Tab and Shift+Tab move a focus ring over
/// the ones that can be used now (not covered by a pop-up), in reading order; Enter or Space clicks the one in focus,
/// or starts typing into a text field. While a field takes typed text, Enter and Space are its own (Tab moves on).
/// In the play scenes Space is the attack, so there only Enter clicks. Rows of a list scrolled out of view are in the
/// order too: the ring scrolls the list to show the row it moves to.
/// </summary>
public sealed class KeyboardFocus : Component
{
    // Centres this close in height count as one row of the reading order.
    private const float RowTolerance = 40f;
    private const float RingThickness = 4f;

    private readonly List<Component> _candidates = new();
    private Component? _focused;
    private bool _typedLastFrame;
    private TextField? _typeNext;

    /// <summary>The ring's four edges (bottom, top, left, right), on a canvas above everything they frame.</summary>
    public RectTransform[] ringEdges { get; set; } = [];

    public Component? Focused => _focused;

    public bool SpaceClicks { get; set; } = true;

    /// <summary>True while the world's ring is on something usable: Enter then belongs to it, not to a scene's own key.</summary>
    public static bool HoldsEnter(World world) =>
        world.FindObjectOfType<KeyboardFocus>() is { _focused: { } focused } ring && ring.IsReachable(focused);

    protected override void OnUpdate()
    {
        if (!World.Services.TryGet<InputState>(out var input)) return;
        var typing = _typedLastFrame || IsTyping;
        if (input.WasKeyPressed(Key.Tab))
        {
            if (IsTyping) World.Services.Get<UiFocus>().Focus(null);
            Move(input.IsKeyHeld(Key.LeftShift) ? -1 : 1);
        }
        else if (!typing && (input.WasKeyPressed(Key.Enter) || (SpaceClicks && input.WasKeyPressed(Key.Space)))) Activate();
    }

    private bool IsTyping => World.Services.TryGet<UiFocus>(out var focus) && focus.Focused is TextField;

    protected override void OnLateUpdate()
    {
        if (_typeNext is { IsAlive: true } field) World.Services.Get<UiFocus>().Focus(field);
        _typeNext = null;
        _typedLastFrame = IsTyping;
        var shown = _focused is not null && IsReachable(_focused);
        foreach (var edge in ringEdges) edge.GameObject.SetActive(shown);
        if (!shown) return;
        var bounds = _focused!.GetComponent<RectTransform>()!.CanvasBounds;
        Place(0, bounds.X, bounds.Y - RingThickness, bounds.Width, RingThickness);
        Place(1, bounds.X, bounds.Y + bounds.Height, bounds.Width, RingThickness);
        Place(2, bounds.X - RingThickness, bounds.Y - RingThickness, RingThickness, bounds.Height + RingThickness * 2);
        Place(3, bounds.X + bounds.Width, bounds.Y - RingThickness, RingThickness, bounds.Height + RingThickness * 2);
    }

    private void Move(int step)
    {
        Collect();
        if (_candidates.Count == 0)
        {
            _focused = null;
            return;
        }
        var at = _focused is null ? -1 : _candidates.IndexOf(_focused);
        at = at < 0 ? (step > 0 ? 0 : _candidates.Count - 1) : (at + step + _candidates.Count) % _candidates.Count;
        _focused = _candidates[at];
        ListOf(_focused)?.Reveal(_focused.GetComponent<RectTransform>()!.CanvasBounds);
    }

    private void Activate()
    {
        if (_focused is null || !IsReachable(_focused)) return;
        switch (_focused)
        {
            case Button button when button.IsInteractable:
                button.OnClick.Invoke();
                break;
            case TextField field when field.Interactable:
                // Given at the frame's end, so the key that chose the field is not read by it as typing or as its end.
                _typeNext = field;
                break;
            case BtnAnim anim:
                var pointer = new PointerEvent(0, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
                anim.OnPointerDown(pointer);
                anim.OnPointerUp(pointer);
                break;
        }
    }

    private void Collect()
    {
        _candidates.Clear();
        var buttons = new List<Button>();
        World.FindObjectsOfType(buttons);
        var anims = new List<BtnAnim>();
        World.FindObjectsOfType(anims);
        foreach (var button in buttons)
        {
            if (button.GetComponent<BtnAnim>() is null && CanReach(button)) _candidates.Add(button);
        }
        foreach (var anim in anims)
        {
            if (CanReach(anim)) _candidates.Add(anim);
        }
        var fields = new List<TextField>();
        World.FindObjectsOfType(fields);
        foreach (var field in fields)
        {
            if (field.Interactable && CanReach(field)) _candidates.Add(field);
        }
        var ordered = _candidates.OrderBy(static c => -MathF.Round(Centre(c).Y / RowTolerance)).ThenBy(static c => Centre(c).X).ToList();
        _candidates.Clear();
        _candidates.AddRange(ordered);
    }

    // Reachable now, or a row of a list that can be used now, scrolled out of its view.
    private bool CanReach(Component target) =>
        IsReachable(target) || (target.IsActiveAndEnabled && ListOf(target) is { } list && IsReachable(list));

    // The up-and-down list whose content holds the target, if any (sideways rows step by their own keys).
    private static ScrollView? ListOf(Component target)
    {
        for (var node = target.Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<ScrollView>() is not { Vertical: true, Horizontal: false, Content: { } content } list) continue;
            for (var inner = target.Transform; inner is not null && !ReferenceEquals(inner, node); inner = inner.Parent)
            {
                if (ReferenceEquals(inner, content.Transform)) return list;
            }
            return null;
        }
        return null;
    }

    // Reachable: shown, inside the screen, and the top-most thing under its centre belongs to it.
    private bool IsReachable(Component target)
    {
        if (!target.IsActiveAndEnabled || target.GetComponent<RectTransform>() is not { } rect) return false;
        if (!World.Services.TryGet<UiDisplayList>(out var display) || !World.Services.TryGet<UiScreen>(out var screen)) return false;
        var centre = Centre(target);
        var size = screen.CanvasSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > size.X || centre.Y > size.Y) return false;
        for (var node = display.FindTarget(centre)?.Transform; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, rect.Transform)) return true;
        }
        return false;
    }

    private static Vector2 Centre(Component target)
    {
        var bounds = target.GetComponent<RectTransform>()!.CanvasBounds;
        return new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }

    private void Place(int edge, float x, float y, float width, float height)
    {
        if (edge >= ringEdges.Length) return;
        var rect = ringEdges[edge];
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
    }
}
