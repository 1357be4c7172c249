using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>A panel that follows the finger while held: its pivot sits under the pointer, anchored by screen share.</summary>
public sealed class MoveablePanel : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The rectangle moved; its own when not set.</summary>
    public RectTransform? rect { get; set; }
    public bool isDown { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => isDown = true;

    public void OnPointerUp(PointerEvent pointer) => isDown = false;

    protected override void OnUpdate()
    {
        if (!isDown || !World.Services.TryGet<InputState>(out var input) || !World.Services.TryGet<UiScreen>(out var screen)) return;
        var target = rect ??= GetComponent<RectTransform>();
        if (target is null) return;
        var viewport = input.PrimaryPosition / screen.Size;
        target.AnchorMin = target.AnchorMax = Vector2.Clamp(viewport, Vector2.Zero, Vector2.One);
        target.AnchoredPosition = Vector2.Zero;
    }
}
