using Engine.Core;
using Engine.UI;

namespace Game.Battle.Modes;

/// <summary>One of the training field's two hold buttons: held down, it tells the mode; lifted, it lets go.</summary>
public sealed class TrainingHoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public TrainingManager? mode { get; set; }

    /// <summary>The left button removes boxes; the right one asks for more.</summary>
    public bool isLeft { get; set; }

    public void OnPointerDown(PointerEvent pointer) => mode?.BtnDown(isLeft);

    public void OnPointerUp(PointerEvent pointer) => mode?.BtnUp(isLeft);

    protected override void OnHidden() => mode?.BtnUp(isLeft);
}
