namespace Game.Core;

/// <summary>
/// The diamond or troll-token counter: each step moves 20% of the way to the target and snaps to it when
/// that no longer changes the shown value. The caller waits 0.01 s of scaled time between steps.
/// </summary>
public sealed class CountRollUp
{
    // The value shown one step earlier; -1 before the first roll-up, and kept across roll-ups.
    private int _previousView = -1;
    private int _target;
    private bool _showAtOnce;

    public int View { get; private set; }

    public bool IsRunning { get; private set; }

    public void Start(int target, bool isLoading)
    {
        _target = target;
        _showAtOnce = isLoading;
        IsRunning = true;
    }

    public CounterStep Step()
    {
        if (!IsRunning) return new CounterStep(View, false, true);
        if (_showAtOnce || View == _target)
        {
            View = _target;
            IsRunning = false;
            return new CounterStep(View, false, true);
        }

        int next = (int)((float)View + ((float)_target - (float)View) * 0.2f);
        if (next == _previousView) next = _target;
        View = next;
        _previousView = next;
        return new CounterStep(View, View % 10 <= 3, false);
    }
}
