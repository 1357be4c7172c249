namespace Game.Core;

/// <summary>
/// The header's level label and gauge as they animate towards a total's level and rate: filling level by
/// level (one level-up each), then closing on the rate by a fifth per step. Stepped every 0.05 s by its owner.
/// </summary>
public sealed class ExpGauge
{
    private const float FillLimit = 0.99f;
    private const float CloseEnough = 0.004f;
    private const float StepShare = 0.2f;

    private int _targetLevel;
    private float _targetRate;

    public int LevelView { get; private set; }
    public float RateView { get; private set; }
    public bool IsRunning { get; private set; }

    /// <summary>Shows the values at once (while loading).</summary>
    public void Snap(int level, float rate)
    {
        LevelView = level;
        RateView = rate;
        IsRunning = false;
    }

    public void Start(int level, float rate)
    {
        _targetLevel = level;
        _targetRate = rate;
        IsRunning = true;
    }

    /// <summary>One step; returns true when this step passed a level (the owner plays the level-up).</summary>
    public bool Step()
    {
        if (!IsRunning) return false;
        if (LevelView < _targetLevel)
        {
            if (RateView < FillLimit)
            {
                RateView += (1f - RateView) * StepShare;
                return false;
            }
            LevelView++;
            RateView = 0f;
            return LevelView < _targetLevel;
        }
        if (_targetRate - RateView >= CloseEnough)
        {
            RateView += (_targetRate - RateView) * StepShare;
            return false;
        }
        RateView = _targetRate;
        IsRunning = false;
        return false;
    }

    /// <summary>True when the first fill of a run begins with a level to gain.</summary>
    public bool StartsWithLevelUp => IsRunning && LevelView < _targetLevel;
}
