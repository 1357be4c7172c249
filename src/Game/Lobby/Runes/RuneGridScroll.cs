using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Lobby.Runes;

/// <summary>
/// Scrolls a grid of rune cards a row at a time: by the wheel while the pointer is over the grid, and by its two
/// arrow buttons (which the keyboard reaches), besides dragging.
/// </summary>
public sealed class RuneGridScroll : Component
{
    public ScrollView? view { get; set; }

    /// <summary>The height of one row of cards with its gap.</summary>
    public float rowHeight { get; set; } = 100f;

    /// <summary>Moves the grid by whole rows; positive shows rows further down.</summary>
    public void Step(int rows)
    {
        if (view?.Content is not { } content) return;
        var range = content.Size.Y - view.Viewport.Size.Y;
        if (range <= 0f) return;
        var y = view.NormalizedPosition.Y - rows * rowHeight / range;
        view.NormalizedPosition = new Vector2(0f, Math.Clamp(y, 0f, 1f));
    }

    protected override void OnUpdate()
    {
        if (view is null || !World.Services.TryGet<InputState>(out var input) || input.WheelDelta == 0f || !PointerOnGrid(input.PrimaryPosition)) return;
        Step(input.WheelDelta < 0f ? 1 : -1);
    }

    private bool PointerOnGrid(Vector2 screenPoint)
    {
        if (!World.Services.TryGet<UiDisplayList>(out var display) || !World.Services.TryGet<UiScreen>(out var screen)) return false;
        var grid = view!.Viewport.Transform;
        for (var node = display.FindTarget(screen.ScreenToCanvas(screenPoint))?.Transform; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, grid)) return true;
        }
        return false;
    }
}
