namespace Game.Core;

/// <summary>
/// The coin counter that rolls from the shown value to a new balance. Small targets close half the gap per
/// frame (at most 60 steps, then a snap); targets above half the limit follow a 0.5-second curve.
/// The caller starts it, then calls <see cref="Step"/> at once and again after each frame until it finishes.
/// </summary>
public sealed class CoinRollUp
{
    private const float CurveSeconds = 0.5f;
    private const int MaxHalvingSteps = 60;
    private const long CloseEnough = 5;

    private long _target;
    private long _previous;
    private int _steps;
    private float _elapsed;
    private bool _onCurve;
    private bool _showAtOnce;

    /// <summary>The value the counter shows now; kept across roll-ups.</summary>
    public long View { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Starts rolling towards <paramref name="target"/>; while loading the value shows at once.</summary>
    public void Start(long target, bool isLoading)
    {
        _target = target;
        _previous = View;
        _steps = 0;
        _elapsed = 0;
        _onCurve = (float)target > (float)Balances.coinMaxValue / 2;
        _showAtOnce = isLoading;
        IsRunning = true;
    }

    /// <param name="scaledDeltaSeconds">The frame's scaled delta; only the curve uses it.</param>
    public CounterStep Step(float scaledDeltaSeconds)
    {
        if (!IsRunning) return new CounterStep(View, false, true);
        if (_showAtOnce) return Finish();
        return _onCurve ? CurveStep(scaledDeltaSeconds) : HalvingStep();
    }

    private CounterStep CurveStep(float scaledDeltaSeconds)
    {
        if (_steps > 0 && _elapsed >= CurveSeconds) return Finish();
        _elapsed += scaledDeltaSeconds;
        float t = Math.Clamp(_elapsed / CurveSeconds, 0f, 1f);
        View = (long)((float)View + ((float)_target - (float)View) * t);
        return Advance();
    }

    private CounterStep HalvingStep()
    {
        if (_previous == _target) return Finish();
        if (Math.Abs(_target - View) <= CloseEnough || _steps >= MaxHalvingSteps) return Finish();
        _previous = View;
        // The sum is rounded to single precision on purpose (it caps the steps of huge gaps); Int128 keeps it from wrapping.
        float sum = Math.Clamp((float)((Int128)View + _target), 0f, (float)Balances.coinMaxValue);
        View = Math.Min((long)sum, Balances.coinMaxValue) / 2;
        return Advance();
    }

    private CounterStep Advance()
    {
        bool beep = _steps % 5 == 3;
        _steps++;
        return new CounterStep(View, beep, false);
    }

    private CounterStep Finish()
    {
        View = _target;
        IsRunning = false;
        return new CounterStep(View, false, true);
    }
}
