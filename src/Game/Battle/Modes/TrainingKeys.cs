using Engine.Core;
using Engine.Input;
using Game.Lobby.UI;

namespace Game.Battle.Modes;

/// <summary>
/// The desktop's keys for the training field's own controls: Enter starts from the ready screen (unless the keyboard
/// focus ring is on a button, whose Enter it is), Down and Up hold the fewer and more boxes buttons, Page Down and
/// Page Up step the box level by 1 (by 10 with Shift).
/// </summary>
public sealed class TrainingKeys : Component
{
    public const int LevelStep = 1, ShiftLevelStep = 10;

    public TrainingManager? mode { get; set; }

    protected override void OnUpdate()
    {
        if (mode is null || !World.Services.TryGet<InputState>(out var input)) return;
        if (input.WasKeyPressed(Key.Enter) && mode.readyCanvas is { IsOpen: true } && !KeyboardFocus.HoldsEnter(World)) mode.PlayStart();
        Hold(input, Key.Down, isLeft: true);
        Hold(input, Key.Up, isLeft: false);
        var step = input.IsKeyHeld(Key.LeftShift) ? ShiftLevelStep : LevelStep;
        if (input.WasKeyPressed(Key.PageUp)) mode.ModifyDiffLevel(step);
        if (input.WasKeyPressed(Key.PageDown)) mode.ModifyDiffLevel(-step);
    }

    // Only the key's own press and release, so a finger holding the same button is left alone.
    private void Hold(InputState input, Key key, bool isLeft)
    {
        if (input.WasKeyPressed(key)) mode!.BtnDown(isLeft);
        else if (input.WasKeyReleased(key)) mode!.BtnUp(isLeft);
    }
}
