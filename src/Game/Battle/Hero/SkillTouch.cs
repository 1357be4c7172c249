using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.UI;

namespace Game.Battle.Hero;

/// <summary>
/// Follows every finger: one that goes down on a button sends it "OnTouchDown", and the same finger's lift sends
/// that button "OnTouchUp", so several buttons can be held at once and each held skill ends with its own finger.
/// </summary>
public sealed class SkillTouch : Component
{
    public const string TouchDownNotice = "OnTouchDown";
    public const string TouchUpNotice = "OnTouchUp";

    private readonly List<TouchArea> _areas = new();
    private Routine? _routineKeyUpdate;

    /// <summary>The buttons held down, one entry per finger that went down on one.</summary>
    public List<GameObject> tList { get; } = new();

    /// <summary>The finger id of each entry of <see cref="tList"/>, same order.</summary>
    public List<int> tIdList { get; } = new();

    /// <summary>While set, fingers that go down reach no button; fingers already down still lift.</summary>
    public bool isPaused { get; set; }

    public void StartInputUpdate()
    {
        StopInputUpdate();
        _routineKeyUpdate = StartRoutine(RoutineKeyUpdate());
    }

    public void StopInputUpdate() => _routineKeyUpdate?.Stop();

    private IEnumerator RoutineKeyUpdate()
    {
        var input = World.Services.Get<InputState>();
        var screen = World.Services.Get<UiScreen>();
        while (true)
        {
            var touches = input.Touches;
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                switch (touch.Phase)
                {
                    case TouchPhase.Began when !isPaused:
                        Down(touch.FingerId, screen.ScreenToCanvas(touch.Position));
                        break;
                    // A cancelled finger never ends, so its button is let go as well.
                    case TouchPhase.Ended or TouchPhase.Cancelled:
                        Up(touch.FingerId);
                        break;
                }
            }
            yield return null;
        }
    }

    private void Down(int fingerId, Vector2 canvasPoint)
    {
        _areas.Clear();
        World.FindObjectsOfType(_areas);
        foreach (var area in _areas)
        {
            if (!area.Contains(canvasPoint)) continue;
            area.GameObject.SendNotice(TouchDownNotice);
            tList.Add(area.GameObject);
            tIdList.Add(fingerId);
            return;
        }
    }

    private void Up(int fingerId)
    {
        var index = tIdList.IndexOf(fingerId);
        if (index < 0) return;
        var button = tList[index];
        tList.RemoveAt(index);
        tIdList.RemoveAt(index);
        if (button.IsAlive) button.SendNotice(TouchUpNotice);
    }
}
