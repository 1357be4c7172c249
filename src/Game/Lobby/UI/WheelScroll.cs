using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>
/// Lets the mouse wheel move a scroll view while the pointer is over it, and gives the keyboard's buttons a step:
/// <see cref="Step"/> moves the content by a share of the visible window.
/// </summary>
public sealed class WheelScroll : Component
{
    public const float UnitsPerNotch = 60f;

    public ScrollView? scroll { get; set; }

    /// <summary>Up (positive) or down by that many visible windows, kept inside the content.</summary>
    public void Step(float windows) => Move((scroll?.Viewport.Size.Y ?? 0f) * windows);

    protected override void OnUpdate()
    {
        if (scroll is null || !World.Services.TryGet<InputState>(out var input) || input.WheelDelta == 0f) return;
        if (PointerOver(input.PrimaryPosition)) Move(input.WheelDelta * UnitsPerNotch);
    }

    // The content is dragged up to show what lies below, so a turn away from the user (up) moves it down.
    private void Move(float up)
    {
        if (scroll?.Content is not { } content) return;
        content.AnchoredPosition -= new Vector2(0f, up);
        scroll.Velocity = Vector2.Zero;
    }

    private bool PointerOver(Vector2 screenPoint)
    {
        if (scroll is null || !World.Services.TryGet<UiDisplayList>(out var display) || !World.Services.TryGet<UiScreen>(out var screen)) return false;
        for (var node = display.FindTarget(screen.ScreenToCanvas(screenPoint))?.Transform; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, scroll.Transform)) return true;
        }
        return false;
    }
}
