using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.UI;

namespace Game.Battle.Hero.Joystick;

/// <summary>
/// The on-screen stick of the lower-left corner: a finger that begins there holds it, the ball follows it along
/// the bar, and the receiver hears left, right or middle when the held direction changes.
/// </summary>
public sealed class JoystickHelper : Component
{
    public enum Direction
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    /// <summary>The zone, in screen pixels from the lower-left corner, where a finger takes the stick.</summary>
    public const float ZoneWidth = 400f, ZoneHeight = 250f;
    public const float BallReach = 100f;
    private const float ReturnShare = 0.25f;

    private bool _isDown;
    private Direction _dir = Direction.Middle;
    private int _fingerId;
    private Routine? _routineKeyUpdate;

    public RectTransform? joystickBar { get; set; }
    public RectTransform? joystickBall { get; set; }

    /// <summary>Set at creation to the live hero; a scene may set another.</summary>
    public IJoystickReceiver? receiver { get; set; }

    public bool IsDown => _isDown;
    public Direction Dir => _dir;

    protected override void OnCreated() => receiver ??= MainManager.Instance;

    public void StartInputUpdate()
    {
        StopInputUpdate();
        _routineKeyUpdate = StartRoutine(RoutineKeyUpdate());
    }

    public void StopInputUpdate() => _routineKeyUpdate?.Stop();

    /// <summary>Lets go of the stick as a lifted finger would (used for keys and lost fingers).</summary>
    public void Release()
    {
        _isDown = false;
        if (_dir != Direction.Middle) receiver?.OnMiddle();
        _dir = Direction.Middle;
    }

    private IEnumerator RoutineKeyUpdate()
    {
        var input = World.Services.Get<InputState>();
        while (true)
        {
            if (!_isDown) TryTake(input.Touches);
            else Follow(input.Touches);
            if (!_isDown && joystickBall is not null)
                joystickBall.AnchoredPosition = Vector2.Lerp(joystickBall.AnchoredPosition, Vector2.Zero, ReturnShare);
            yield return null;
        }
    }

    private void TryTake(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Position.X >= ZoneWidth || touch.Position.Y >= ZoneHeight || touch.Phase != TouchPhase.Began) continue;
            _fingerId = touch.FingerId;
            _isDown = true;
            Decide(PlaceBall(touch.Position));
            return;
        }
    }

    private void Follow(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId != _fingerId) continue;
            switch (touch.Phase)
            {
                case TouchPhase.Moved:
                    Decide(PlaceBall(touch.Position));
                    return;
                // A cancelled finger never ends, so it lets go as well.
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    Release();
                    return;
                default:
                    return;
            }
        }
        // The finger was lifted while the stick was not reading (paused): it no longer holds it.
        Release();
    }

    /// <summary>Puts the ball under the finger on the bar's axis; returns its anchored x.</summary>
    private float PlaceBall(Vector2 screenPoint)
    {
        var x = Math.Clamp(BarLocalX(screenPoint), -BallReach, BallReach);
        if (joystickBall is not null) joystickBall.AnchoredPosition = new Vector2(x, 0f);
        return x;
    }

    private float BarLocalX(Vector2 screenPoint)
    {
        if (joystickBar is null || !World.Services.TryGet<UiScreen>(out var screen)) return screenPoint.X;
        var bounds = joystickBar.CanvasBounds;
        return screen.ScreenToCanvas(screenPoint).X - (bounds.X + bounds.Width / 2f);
    }

    private void Decide(float ballX)
    {
        var next = ballX > 0f ? Direction.Right : Direction.Left;
        if (next == _dir) return;
        _dir = next;
        if (next == Direction.Right) receiver?.OnRight();
        else receiver?.OnLeft();
    }
}
