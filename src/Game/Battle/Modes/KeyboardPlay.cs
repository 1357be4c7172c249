/*
 * Polls InputState from a single routine and turns it into calls on the hero and the mode's skill
 * buttons. StartInputUpdate begins the loop; StopInputUpdate ends it and releases what was held.
 * The direction is sent only when it differs from _dir, and a button is called only on its key's
 * press or release.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Game.Battle.Hero;
using Game.Battle.Hero.Joystick;
using Game.Data;

namespace Game.Battle.Modes;

/// <summary>
/// The desktop's keys as the stage's touch controls: the arrow or WASD keys hold the stick's direction, Space
/// holds the normal-attack button, 1 to 5 press the buttons of deck slots 0 to 4. Reads only while play runs.
/// </summary>
public sealed class KeyboardPlay : Component
{
    private static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    private JoystickHelper.Direction _dir = JoystickHelper.Direction.Middle;
    private Routine? _routine;

    public IngameManagerBase? mode { get; set; }

    public void StartInputUpdate()
    {
        // Two loops running at once would each send the same press to the buttons.
        StopInputUpdate();
        _routine = StartRoutine(RoutineKeyUpdate());
    }

    /// <summary>Stops reading and lets go of what the keys held, so nothing stays held through a pause.</summary>
    public void StopInputUpdate()
    {
        if (_routine is not { IsRunning: true }) return;
        _routine.Stop();
        Steer(JoystickHelper.Direction.Middle);
        Button(0)?.OnTouchUp();
        for (var slot = 0; slot < SlotKeys.Length; slot++) SlotButton(slot)?.OnTouchUp();
    }

    private IEnumerator RoutineKeyUpdate()
    {
        var input = World.Services.Get<InputState>();
        while (true)
        {
            Steer(DirectionOf(input));
            Follow(input, Key.Space, Button(0));
            for (var slot = 0; slot < SlotKeys.Length; slot++) Follow(input, SlotKeys[slot], SlotButton(slot));
            yield return null;
        }
    }

    private static JoystickHelper.Direction DirectionOf(InputState input)
    {
        var left = input.IsKeyHeld(Key.Left) || input.IsKeyHeld(Key.A);
        var right = input.IsKeyHeld(Key.Right) || input.IsKeyHeld(Key.D);
        // Both sides held cancel out to the middle, the same as neither.
        if (left == right) return JoystickHelper.Direction.Middle;
        return left ? JoystickHelper.Direction.Left : JoystickHelper.Direction.Right;
    }

    private void Steer(JoystickHelper.Direction next)
    {
        // _dir changes only when a hero is there to take the direction, so without one the change
        // is tried again on the next pass.
        if (next == _dir || MainManager.Instance is not { } hero) return;
        _dir = next;
        switch (next)
        {
            case JoystickHelper.Direction.Left: hero.OnLeft(); break;
            case JoystickHelper.Direction.Right: hero.OnRight(); break;
            default: hero.OnMiddle(); break;
        }
    }

    private static void Follow(InputState input, Key key, BtnSkill? button)
    {
        if (button is null || !button.GameObject.ActiveInHierarchy) return;
        // A button without a collider counts as enabled. A disabled collider refuses the press but
        // not the release, so a button already held can still be let go.
        if (input.WasKeyPressed(key) && button.col is not { Enabled: false }) button.OnTouchDown();
        else if (input.WasKeyReleased(key)) button.OnTouchUp();
    }

    private BtnSkill? Button(int entry) => mode is { } m && entry < m.BtnSkills.Count ? m.BtnSkills[entry] : null;

    /// <summary>
    /// Entry 0 is the one Space uses, and the slots run backwards behind it: with an UnlockLevel of
    /// 5, slot 0 is entry 5 and slot 4 is entry 1.
    /// </summary>
    private BtnSkill? SlotButton(int slot) => slot < DataSkill.UnlockLevel ? Button(DataSkill.UnlockLevel - slot) : null;
}
